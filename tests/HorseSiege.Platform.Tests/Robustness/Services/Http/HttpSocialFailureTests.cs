/*
 * Each test sets the server's answer under a "METHOD /path" key, makes a call on Social, waits for
 * it to settle and then looks at the replies, the log or the requests received. Replies are
 * collected in a list, so a missing or repeated callback fails as surely as a wrong one. Tests
 * that need another timeout or a dead server swap the rig's Social or Server for their own.
 */
using HorseSiege.Platform.Services;
using HorseSiege.Platform.Tests.Behavior.Services.Http;
using Microsoft.AspNetCore.Http;

namespace HorseSiege.Platform.Tests.Robustness.Services.Http;

/// <summary>The HTTP social provider against a real server that fails: errors, hangs, bad replies, no server.</summary>
public sealed class HttpSocialFailureTests : HttpSocialRig
{
    /// <summary>How the server fails, the error expected, and the client's timeout in milliseconds.</summary>
    public static TheoryData<string, Func<HttpContext, Task>, int> BrokenFriends => new()
    {
        { "HTTP 500", c => SocialServer.Json(c, 500, "<html>oops</html>"), 20_000 },
        { "did not answer within", c => Task.Delay(Timeout.Infinite, c.RequestAborted), 300 },
        { "maximum buffer size", c => SocialServer.Json(c, 200, "{\"data\":\"" + new string('x', HttpSocial.MaxReplyBytes + 10) + "\"}"), 20_000 },
    };

    [Theory]
    [MemberData(nameof(BrokenFriends))]
    public async Task Friends_ServerFails_TheResultCarriesTheError(string error, Func<HttpContext, Task> answer, int timeout)
    {
        Server.Answers["GET /me/friends"] = answer;
        // The timeout is fixed at construction, so the rig's client is replaced. Only the row that
        // hangs uses 300 ms; the others get 20 seconds so that a timeout does not hide the error
        // they expect.
        Social.Dispose();
        Social = new HttpSocial(Rig.Host, Server.Address, TimeSpan.FromMilliseconds(timeout));
        var replies = new List<GraphResult>();

        Social.GraphQuery("/me/friends", GraphMethod.Get, replies.Add);
        await Settle();

        Assert.Contains(error, Assert.Single(replies).Error, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public async Task Dispose_WithARequestStillOut_EndsItQuietly()
    {
        // The handler waits until its request is aborted, so it cannot answer by itself and the
        // request is still out when Dispose runs.
        Server.Answers["GET /me/friends"] = c => Task.Delay(Timeout.Infinite, c.RequestAborted);
        var replies = new List<GraphResult>();
        Social.GraphQuery("/me/friends", GraphMethod.Get, replies.Add);
        // Taken before Dispose so that the task covers the request in flight.
        var pending = Social.WhenIdle();

        Social.Dispose();
        await pending.WaitAsync(TimeSpan.FromSeconds(60));
        // Runs frames so that a callback still waiting for one would show up in the list.
        Rig.Frames(2);

        Assert.Empty(replies);
        Assert.DoesNotContain(Rig.Host.Log.Lines, l => l.Contains("failed", StringComparison.Ordinal));
    }

    [Fact]
    public async Task Friends_MalformedJsonFromTheServer_PassedOnAsTheRawText()
    {
        Server.Answers["GET /me/friends"] = c => SocialServer.Json(c, 200, "{\"data\":[{\"name\":");
        var replies = new List<GraphResult>();

        Social.GraphQuery("/me/friends", GraphMethod.Get, replies.Add);
        await Settle();

        var reply = Assert.Single(replies);
        // A graph reply with status 200 is not parsed here: cut-off JSON counts as success, and
        // the caller must cope with the text.
        Assert.Null(reply.Error);
        Assert.Equal("{\"data\":[{\"name\":", reply.RawResult);
    }

    /// <summary>
    /// The rows cover a body that is not JSON, missing fields, a profile without a name, a token
    /// with a space, a token that is a number, and a good body under status 500, which must still
    /// fail.
    /// </summary>
    [Theory]
    [InlineData(200, "not json")]
    [InlineData(200, "{}")]
    [InlineData(200, """{"profile":{"id":"1"},"token":"abc"}""")]
    [InlineData(200, """{"profile":{"id":"1","name":"Ann"},"token":"two words"}""")]
    [InlineData(200, """{"profile":{"id":"1","name":"Ann"},"token":5}""")]
    [InlineData(500, """{"profile":{"id":"1","name":"Ann"},"token":"abc"}""")]
    public async Task Login_BadReply_StaysLoggedOutWithOneLogLine(int status, string reply)
    {
        Server.Answers["POST /login"] = c => SocialServer.Json(c, status, reply);
        // Starts counting here, so lines logged during set-up do not disturb the check for exactly
        // one.
        var lines = Rig.LinesFromNow();

        await LogIn();

        Assert.False(Social.IsLoggedIn);
        Assert.Null(Social.Profile);
        Assert.Single(lines(), l => l.StartsWith("Social login failed", StringComparison.Ordinal));
    }

    /// <summary>
    /// The rows are a parent step, a path without a leading slash, a query string, a double slash
    /// that URI resolution reads as another host, and "%2e%2e", which decodes to "..".
    /// </summary>
    [Theory]
    [InlineData("/../admin")]
    [InlineData("me/friends")]
    [InlineData("/me/friends?all=1")]
    [InlineData("//elsewhere.example/x")]
    [InlineData("/me/%2e%2e/x")]
    public async Task GraphPath_ThatCouldLeaveTheApi_IsRefusedWithoutARequest(string path)
    {
        var replies = new List<GraphResult>();

        Social.GraphQuery(path, GraphMethod.Get, replies.Add);
        await Settle();

        Assert.NotNull(Assert.Single(replies).Error);
        Assert.Empty(Server.Requests);
    }

    [Theory]
    [InlineData("file:///tmp/social")]
    [InlineData("ftp://example.org/")]
    [InlineData("/relative/path")]
    public void Server_NotHttp_IsRefused(string address)
    {
        // RelativeOrAbsolute keeps Uri itself from rejecting the third row, so the
        // ArgumentException has to come from HttpSocial.
        Assert.Throws<ArgumentException>(() => new HttpSocial(Rig.Host, new Uri(address, UriKind.RelativeOrAbsolute)));
    }

    [Fact]
    public async Task Initialize_NoServerListening_NotReadyWithALogLine()
    {
        // Keeps the address of a server that is then shut down, so the client is aimed at a place
        // that was valid but no longer listens. The new server leaves the rig with a running one.
        var gone = Server.Address;
        await Server.DisposeAsync();
        Server = await SocialServer.StartAsync();
        using var social = new HttpSocial(Rig.Host, gone, TimeSpan.FromSeconds(20));
        bool completed = false;

        social.Initialize(() => completed = true, null);
        await social.WhenIdle().WaitAsync(TimeSpan.FromSeconds(60));
        Rig.Frame();

        // The completion callback means that the attempt is over, not that it worked; callers must
        // look at IsInitialized.
        Assert.True(completed);
        Assert.False(social.IsInitialized);
        Assert.Contains(Rig.Host.Log.Lines, l => l.StartsWith("Social server", StringComparison.Ordinal));
    }

    [Fact]
    public async Task Token_IsNeverLoggedOrWritten_EvenWhenTheServerEchoesIt()
    {
        // Both answers send the Authorization header back in an error body, the text a client is
        // likely to copy into its log. Logging in first is what puts the token in that header.
        Server.Answers["POST /share"] = c => SocialServer.Json(c, 500, "{\"error\":\"" + c.Request.Headers.Authorization + "\"}");
        Server.Answers["GET /me/friends"] = c => SocialServer.Json(c, 503, "token was " + c.Request.Headers.Authorization);
        await LogIn();

        Social.ShareLink("https://store.example/app", "t", "d", "https://store.example/p.png");
        Social.GraphQuery("/me/friends", GraphMethod.Get, _ => { });
        // Logs out while the share and the query may still be out, so their failures can arrive
        // after the session has ended.
        Social.LogOut();
        await Settle();

        Assert.Contains(Rig.Host.Log.Lines, l => l.StartsWith("Social share failed", StringComparison.Ordinal));
        Assert.DoesNotContain(Rig.Host.Log.Lines, l => l.Contains(Server.Token, StringComparison.Ordinal));
        foreach (var file in Directory.EnumerateFiles(Rig.Folder, "*", SearchOption.AllDirectories))
            Assert.DoesNotContain(Server.Token, File.ReadAllText(file), StringComparison.Ordinal);
    }
}

/*
 * Scripts one route of a local test server to redirect or to label its reply with a chosen
 * charset, then issues a social call and checks how it ends. Each test installs its answer in
 * Server.Answers before the call, because the request may go out at once, and asserts only after
 * Settle has been awaited. Where the target must stay untouched, a second server is started and
 * its request list has to remain empty.
 */
using HorseSiege.Platform.Services;
using HorseSiege.Platform.Tests.Behavior.Services.Http;
using Microsoft.AspNetCore.Http;

namespace HorseSiege.Platform.Tests.Robustness.Services.Http;

/// <summary>
/// A server that redirects elsewhere or answers in a form the client cannot decode: the request
/// fails through its own failure path (one log line where the call logs), never reaching
/// another server and never left without an end.
/// </summary>
public sealed class HttpSocialRedirectTests : HttpSocialRig
{
    private static Func<HttpContext, Task> RedirectTo(string address, int status = 302) => c =>
    {
        c.Response.StatusCode = status;
        c.Response.Headers.Location = address;
        return Task.CompletedTask;
    };

    /// <summary>
    /// The string overload of WriteAsync encodes as UTF-8 whatever the header claims, so only the
    /// charset label varies here, not the bytes.
    /// </summary>
    private static Func<HttpContext, Task> InCharset(string charset) => async c =>
    {
        c.Response.StatusCode = 200;
        c.Response.ContentType = "application/json; charset=" + charset;
        await c.Response.WriteAsync("""{"data":[{"name":"Ann"}]}""");
    };

    [Theory]
    [InlineData(302)]
    [InlineData(307)]
    public async Task Friends_RedirectedToAnotherServer_FailWithoutAskingIt(int status)
    {
        await using var other = await SocialServer.StartAsync();
        Server.Answers["GET /me/friends"] = RedirectTo(new Uri(other.Address, "me/friends").AbsoluteUri, status);
        var replies = new List<GraphResult>();

        Social.GraphQuery("/me/friends", GraphMethod.Get, replies.Add);
        await Settle();

        // Assert.Single also proves that the callback ran exactly once, so a request that fails
        // twice or never ends breaks the test too.
        Assert.Contains("redirect", Assert.Single(replies).Error, StringComparison.OrdinalIgnoreCase);
        Assert.Empty(other.Requests);
    }

    [Fact]
    public async Task Share_RedirectedToAnotherServer_IsNotSentThereAndFailsWithOneLogLine()
    {
        await using var other = await SocialServer.StartAsync();
        // 307 keeps the method and body, so a client that followed it would repeat the POST,
        // shared content included, at the other server.
        Server.Answers["POST /share"] = RedirectTo(new Uri(other.Address, "share").AbsoluteUri, 307);
        await LogIn();
        // Taken after LogIn so that lines logged during login stay out of the count below.
        var lines = Rig.LinesFromNow();
        var results = new List<SocialResult>();

        Social.ShareLink("https://store.example/app", "t", "d", "https://store.example/p.png", results.Add);
        await Settle();

        Assert.Empty(other.Requests);
        Assert.False(Assert.Single(results).Succeeded);
        Assert.Single(lines(), l => l.StartsWith("Social share failed", StringComparison.Ordinal));
    }

    public static TheoryData<string, Func<HttpContext, Task>> BrokenStatus => new()
    {
        { "redirect to file", RedirectTo("file:///etc/passwd") },
        { "redirect to another server", RedirectTo("http://127.0.0.1:9/status") },
        { "unknown charset", InCharset("x-no-such-charset") },
    };

    [Theory]
    [MemberData(nameof(BrokenStatus))]
    public async Task Initialize_StatusFailsOddly_EndsNotReadyWithTheCallbackAndALogLine(string how, Func<HttpContext, Task> answer)
    {
        Server.Answers["GET /status"] = answer;
        bool completed = false;

        Social.Initialize(() => completed = true, null);
        await Settle();

        // The callback must run even on failure, or a caller waiting for it would hang; how names
        // the failing case in the assertion message.
        Assert.True(completed, how);
        Assert.False(Social.IsInitialized);
        Assert.Contains(Rig.Host.Log.Lines, l => l.StartsWith("Social server", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("iso-8859-1")]
    [InlineData("utf-16")]
    [InlineData("UTF-8")]
    public async Task Friends_InAKnownCharset_ReadAsSent(string charset)
    {
        const string text = """{"data":[{"name":"Zoë"}]}""";
        Server.Answers["GET /me/friends"] = async c =>
        {
            c.Response.StatusCode = 200;
            c.Response.ContentType = "application/json; charset=" + charset;
            // Raw bytes are written so that the body matches its label: ë is the single byte EB in
            // iso-8859-1 but C3 AB in UTF-8. A client that ignored the charset would fail the
            // comparison of RawResult with the text.
            await c.Response.Body.WriteAsync(System.Text.Encoding.GetEncoding(charset).GetBytes(text));
        };
        var replies = new List<GraphResult>();

        Social.GraphQuery("/me/friends", GraphMethod.Get, replies.Add);
        await Settle();

        var reply = Assert.Single(replies);
        Assert.Null(reply.Error);
        Assert.Equal(text, reply.RawResult);
    }
}

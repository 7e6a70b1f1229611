using HorseSiege.Platform.Services;
using Microsoft.AspNetCore.Http;

namespace HorseSiege.Platform.Tests.Behavior.Services.Http;

/// <summary>The HTTP social provider against a real server: the documented calls, and the server failing.</summary>
public sealed class HttpSocialTests : IAsyncLifetime
{
    private static readonly string[] _permissions = ["public_profile", "email", "user_friends"];
    private readonly ServiceRig _rig = new();
    private readonly List<bool> _shown = new();
    private SocialServer _server = null!;
    private HttpSocial _social = null!;

    public async Task InitializeAsync()
    {
        _server = await SocialServer.StartAsync();
        _social = new HttpSocial(_rig.Host, _server.Address, TimeSpan.FromSeconds(20));
    }

    public async Task DisposeAsync()
    {
        _social.Dispose();
        _rig.Dispose();
        await _server.DisposeAsync();
    }

    /// <summary>Waits for every reply to come in, then runs the frame that delivers them.</summary>
    private async Task Settle()
    {
        await _social.WhenIdle().WaitAsync(TimeSpan.FromSeconds(60));
        _rig.Frame();
    }

    private async Task LogIn(string name = "Ann")
    {
        _social.Initialize(null, _shown.Add);
        await Settle();
        _social.LogInWithReadPermissions(_permissions);
        _rig.Frame();
        for (int i = 0; i < 5; i++)
        {
            _rig.Host.Input.PressKey("backspace");
            _rig.Frame();
            _rig.Host.Input.ReleaseKey("backspace");
            _rig.Frame();
        }
        _rig.Host.Input.TypeText(name);
        _rig.Frame();
        _rig.Click("SocialLoginOkButton");
        await Settle();
    }

    [Fact]
    public async Task Login_SendsTheNameAndPermissions_KeepsTheProfile_GameHiddenMeanwhile()
    {
        await LogIn();

        Assert.True(_social.IsLoggedIn);
        Assert.Equal(new SocialProfile("u-1", "Ann"), _social.Profile);
        var login = Assert.Single(_server.Seen("POST", "/login")).Json;
        Assert.Equal("Ann", login.GetProperty("name").GetString());
        Assert.Equal(_permissions, login.GetProperty("permissions").EnumerateArray().Select(p => p.GetString()));
        Assert.Equal([false, true], _shown);
    }

    [Fact]
    public async Task Friends_AfterLogin_SendsTheTokenAndPassesTheReplyTextAsItCame()
    {
        await LogIn();
        var replies = new List<GraphResult>();

        _social.GraphQuery("/me/friends", GraphMethod.Get, replies.Add);
        await Settle();

        var reply = Assert.Single(replies);
        Assert.Null(reply.Error);
        Assert.Equal(SocialServer.FriendsReply, reply.RawResult);
        Assert.Equal("Bearer " + _server.Token, Assert.Single(_server.Seen("GET", "/me/friends")).Authorization);
    }

    [Fact]
    public async Task ShareAndAppRequest_PostTheirFieldsWithTheToken()
    {
        await LogIn();
        var results = new List<SocialResult>();

        _social.ShareLink("https://store.example/app", "Check it out!", "Good", "https://store.example/p.png", results.Add);
        _social.AppRequest("Hey!", null, null, null, null, "", "Tamberlin Tutorial", results.Add);
        await Settle();

        Assert.Equal([SocialResult.Success, SocialResult.Success], results);
        var share = Assert.Single(_server.Seen("POST", "/share"));
        Assert.Equal("Bearer " + _server.Token, share.Authorization);
        Assert.Equal("https://store.example/app", share.Json.GetProperty("link").GetString());
        Assert.Equal("https://store.example/p.png", share.Json.GetProperty("picture").GetString());
        var request = Assert.Single(_server.Seen("POST", "/app-requests")).Json;
        Assert.Equal("Tamberlin Tutorial", request.GetProperty("title").GetString());
        Assert.Equal(System.Text.Json.JsonValueKind.Null, request.GetProperty("to").ValueKind);
    }

    [Fact]
    public async Task Logout_TellsTheServerThenSendsNoTokenAgain()
    {
        await LogIn();

        _social.LogOut();
        Assert.False(_social.IsLoggedIn);
        var replies = new List<GraphResult>();
        _social.GraphQuery("/me/friends", GraphMethod.Get, replies.Add);
        await Settle();

        Assert.Equal("Bearer " + _server.Token, Assert.Single(_server.Seen("POST", "/logout")).Authorization);
        Assert.Equal("", Assert.Single(_server.Seen("GET", "/me/friends")).Authorization);
        Assert.Contains("401", Assert.Single(replies).Error, StringComparison.Ordinal);
    }

    [Fact]
    public async Task Token_IsNeverLoggedOrWritten_EvenWhenTheServerEchoesIt()
    {
        _server.Answers["POST /share"] = c => SocialServer.Json(c, 500, "{\"error\":\"" + c.Request.Headers.Authorization + "\"}");
        _server.Answers["GET /me/friends"] = c => SocialServer.Json(c, 503, "token was " + c.Request.Headers.Authorization);
        await LogIn();

        _social.ShareLink("https://store.example/app", "t", "d", "https://store.example/p.png");
        _social.GraphQuery("/me/friends", GraphMethod.Get, _ => { });
        _social.LogOut();
        await Settle();

        Assert.Contains(_rig.Host.Log.Lines, l => l.StartsWith("Social share failed", StringComparison.Ordinal));
        Assert.DoesNotContain(_rig.Host.Log.Lines, l => l.Contains(_server.Token, StringComparison.Ordinal));
        foreach (var file in Directory.EnumerateFiles(_rig.Folder, "*", SearchOption.AllDirectories))
            Assert.DoesNotContain(_server.Token, File.ReadAllText(file), StringComparison.Ordinal);
    }

    [Fact]
    public async Task Replies_ArriveOnTheGameThreadBetweenFrames()
    {
        await LogIn();
        int? thread = null;
        var frame = _rig.Host.Time.Frame;

        _social.GraphQuery("/me/friends", GraphMethod.Get, _ => thread = Environment.CurrentManagedThreadId);
        await _social.WhenIdle().WaitAsync(TimeSpan.FromSeconds(60));
        Assert.Null(thread);
        _rig.Frame();

        Assert.Equal(Environment.CurrentManagedThreadId, thread);
        Assert.Equal(frame + 1, _rig.Host.Time.Frame);
    }

    [Theory]
    [InlineData(200, true)]
    [InlineData(500, false)]
    public async Task Initialize_ReadyOnlyWhenTheServerAnswersItsStatus(int status, bool ready)
    {
        _server.Answers["GET /status"] = c => SocialServer.Json(c, status, "{}");
        bool completed = false;
        var lines = _rig.LinesFromNow();

        _social.Initialize(() => completed = true, null);
        await Settle();

        Assert.True(completed);
        Assert.Equal(ready, _social.IsInitialized);
        Assert.Equal(ready ? 0 : 1, lines().Count(l => l.StartsWith("Social server", StringComparison.Ordinal)));
    }

    [Fact]
    public async Task Initialize_NoServerListening_NotReadyWithALogLine()
    {
        var gone = _server.Address;
        await _server.DisposeAsync();
        _server = await SocialServer.StartAsync();
        using var social = new HttpSocial(_rig.Host, gone, TimeSpan.FromSeconds(20));
        bool completed = false;

        social.Initialize(() => completed = true, null);
        await social.WhenIdle().WaitAsync(TimeSpan.FromSeconds(60));
        _rig.Frame();

        Assert.True(completed);
        Assert.False(social.IsInitialized);
        Assert.Contains(_rig.Host.Log.Lines, l => l.StartsWith("Social server", StringComparison.Ordinal));
    }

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
        _server.Answers["GET /me/friends"] = answer;
        _social.Dispose();
        _social = new HttpSocial(_rig.Host, _server.Address, TimeSpan.FromMilliseconds(timeout));
        var replies = new List<GraphResult>();

        _social.GraphQuery("/me/friends", GraphMethod.Get, replies.Add);
        await Settle();

        Assert.Contains(error, Assert.Single(replies).Error, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public async Task Dispose_WithARequestStillOut_EndsItQuietly()
    {
        _server.Answers["GET /me/friends"] = c => Task.Delay(Timeout.Infinite, c.RequestAborted);
        var replies = new List<GraphResult>();
        _social.GraphQuery("/me/friends", GraphMethod.Get, replies.Add);
        var pending = _social.WhenIdle();

        _social.Dispose();
        await pending.WaitAsync(TimeSpan.FromSeconds(60));
        _rig.Frames(2);

        Assert.Empty(replies);
        Assert.DoesNotContain(_rig.Host.Log.Lines, l => l.Contains("failed", StringComparison.Ordinal));
    }

    [Fact]
    public async Task Friends_MalformedJsonFromTheServer_PassedOnAsTheRawText()
    {
        _server.Answers["GET /me/friends"] = c => SocialServer.Json(c, 200, "{\"data\":[{\"name\":");
        var replies = new List<GraphResult>();

        _social.GraphQuery("/me/friends", GraphMethod.Get, replies.Add);
        await Settle();

        var reply = Assert.Single(replies);
        Assert.Null(reply.Error);
        Assert.Equal("{\"data\":[{\"name\":", reply.RawResult);
    }

    [Theory]
    [InlineData(200, "not json")]
    [InlineData(200, "{}")]
    [InlineData(200, """{"profile":{"id":"1"},"token":"abc"}""")]
    [InlineData(200, """{"profile":{"id":"1","name":"Ann"},"token":"two words"}""")]
    [InlineData(200, """{"profile":{"id":"1","name":"Ann"},"token":5}""")]
    [InlineData(500, """{"profile":{"id":"1","name":"Ann"},"token":"abc"}""")]
    public async Task Login_BadReply_StaysLoggedOutWithOneLogLine(int status, string reply)
    {
        _server.Answers["POST /login"] = c => SocialServer.Json(c, status, reply);
        var lines = _rig.LinesFromNow();

        await LogIn();

        Assert.False(_social.IsLoggedIn);
        Assert.Null(_social.Profile);
        Assert.Single(lines(), l => l.StartsWith("Social login failed", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("/../admin")]
    [InlineData("me/friends")]
    [InlineData("/me/friends?all=1")]
    [InlineData("//elsewhere.example/x")]
    [InlineData("/me/%2e%2e/x")]
    public async Task GraphPath_ThatCouldLeaveTheApi_IsRefusedWithoutARequest(string path)
    {
        var replies = new List<GraphResult>();

        _social.GraphQuery(path, GraphMethod.Get, replies.Add);
        await Settle();

        Assert.NotNull(Assert.Single(replies).Error);
        Assert.Empty(_server.Requests);
    }

    [Theory]
    [InlineData("file:///tmp/social")]
    [InlineData("ftp://example.org/")]
    [InlineData("/relative/path")]
    public void Server_NotHttp_IsRefused(string address)
    {
        Assert.Throws<ArgumentException>(() => new HttpSocial(_rig.Host, new Uri(address, UriKind.RelativeOrAbsolute)));
    }

    [Fact]
    public async Task Server_WithAPath_CallsLandBelowIt()
    {
        _social.Dispose();
        _social = new HttpSocial(_rig.Host, new Uri(_server.Address, "/api/v1"));

        _social.Initialize(null, null);
        await Settle();

        Assert.Equal("/api/v1/status", Assert.Single(_server.Requests).Path);
    }
}

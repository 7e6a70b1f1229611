/*
 * Checks the HTTP social provider end to end against a loopback server. A test logs in or
 * initialises through the base rig, makes its calls on Social, then settles: replies come in first
 * and one frame hands them to the callbacks. It then compares what the callbacks got with the
 * requests the server recorded. xUnit builds a new instance for each test, so the server, its
 * token and the Shown list start fresh.
 */
using HorseSiege.Platform.Services;

namespace HorseSiege.Platform.Tests.Behavior.Services.Http;

/// <summary>The HTTP social provider against a real server: the documented calls.</summary>
public sealed class HttpSocialTests : HttpSocialRig
{
    [Fact]
    public async Task Login_SendsTheNameAndPermissions_KeepsTheProfile_GameHiddenMeanwhile()
    {
        await LogIn();

        Assert.True(Social.IsLoggedIn);
        Assert.Equal(new SocialProfile("u-1", "Ann"), Social.Profile);
        var login = Assert.Single(Server.Seen("POST", "/login")).Json;
        Assert.Equal("Ann", login.GetProperty("name").GetString());
        Assert.Equal(Permissions, login.GetProperty("permissions").EnumerateArray().Select(p => p.GetString()));
        // Initialize was given Shown.Add, so the exact pair proves one hide followed by one show,
        // with no repeat of either.
        Assert.Equal([false, true], Shown);
    }

    [Fact]
    public async Task Friends_AfterLogin_SendsTheTokenAndPassesTheReplyTextAsItCame()
    {
        await LogIn();
        var replies = new List<GraphResult>();

        Social.GraphQuery("/me/friends", GraphMethod.Get, replies.Add);
        await Settle();

        var reply = Assert.Single(replies);
        Assert.Null(reply.Error);
        Assert.Equal(SocialServer.FriendsReply, reply.RawResult);
        // The token is random for each server, so a match can only come from the login reply.
        Assert.Equal("Bearer " + Server.Token, Assert.Single(Server.Seen("GET", "/me/friends")).Authorization);
    }

    [Fact]
    public async Task ShareAndAppRequest_PostTheirFieldsWithTheToken()
    {
        await LogIn();
        var results = new List<SocialResult>();

        Social.ShareLink("https://store.example/app", "Check it out!", "Good", "https://store.example/p.png", results.Add);
        Social.AppRequest("Hey!", null, null, null, null, "", "Tamberlin Tutorial", results.Add);
        // Both calls are under way at once; a single Settle covers them because WhenIdle waits for
        // the two replies.
        await Settle();

        Assert.Equal([SocialResult.Success, SocialResult.Success], results);
        var share = Assert.Single(Server.Seen("POST", "/share"));
        Assert.Equal("Bearer " + Server.Token, share.Authorization);
        Assert.Equal("https://store.example/app", share.Json.GetProperty("link").GetString());
        Assert.Equal("https://store.example/p.png", share.Json.GetProperty("picture").GetString());
        var request = Assert.Single(Server.Seen("POST", "/app-requests")).Json;
        Assert.Equal("Tamberlin Tutorial", request.GetProperty("title").GetString());
        // GetProperty throws on a missing name, so this also proves that a null recipient list is
        // sent as an explicit JSON null.
        Assert.Equal(System.Text.Json.JsonValueKind.Null, request.GetProperty("to").ValueKind);
    }

    [Fact]
    public async Task Logout_TellsTheServerThenSendsNoTokenAgain()
    {
        await LogIn();

        Social.LogOut();
        // Checked before Settle: the login state is dropped at once, without waiting for the
        // server's reply.
        Assert.False(Social.IsLoggedIn);
        var replies = new List<GraphResult>();
        Social.GraphQuery("/me/friends", GraphMethod.Get, replies.Add);
        await Settle();

        Assert.Equal("Bearer " + Server.Token, Assert.Single(Server.Seen("POST", "/logout")).Authorization);
        // A missing header is recorded as an empty string. Without the token the server answers
        // 401, and that status must reach the caller in Error.
        Assert.Equal("", Assert.Single(Server.Seen("GET", "/me/friends")).Authorization);
        Assert.Contains("401", Assert.Single(replies).Error, StringComparison.Ordinal);
    }

    [Fact]
    public async Task Replies_ArriveOnTheGameThreadBetweenFrames()
    {
        await LogIn();
        int? thread = null;
        var frame = Rig.Host.Time.Frame;

        Social.GraphQuery("/me/friends", GraphMethod.Get, _ => thread = Environment.CurrentManagedThreadId);
        // Settle is not used here because it would also run the frame; the reply must be in while
        // the callback has still not run.
        await Social.WhenIdle().WaitAsync(TimeSpan.FromSeconds(60));
        Assert.Null(thread);
        Rig.Frame();

        // No await stands between the frame and this line, so the current thread is the one that
        // ran the frame.
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
        Assert.Equal(frame + 1, Rig.Host.Time.Frame);
    }

    [Theory]
    [InlineData(200, true)]
    [InlineData(500, false)]
    public async Task Initialize_ReadyOnlyWhenTheServerAnswersItsStatus(int status, bool ready)
    {
        // With 500 the completion callback still runs, but the provider stays uninitialised and
        // logs one line.
        Server.Answers["GET /status"] = c => SocialServer.Json(c, status, "{}");
        bool completed = false;
        var lines = Rig.LinesFromNow();

        Social.Initialize(() => completed = true, null);
        await Settle();

        Assert.True(completed);
        Assert.Equal(ready, Social.IsInitialized);
        Assert.Equal(ready ? 0 : 1, lines().Count(l => l.StartsWith("Social server", StringComparison.Ordinal)));
    }

    [Fact]
    public async Task Server_WithAPath_CallsLandBelowIt()
    {
        Social.Dispose();
        // The base path has no trailing slash, so plain relative URI resolution of "status" would
        // give /api/status and lose "v1". The rig disposes this replacement, which is why the
        // first provider is disposed here.
        Social = new HttpSocial(Rig.Host, new Uri(Server.Address, "/api/v1"));

        Social.Initialize(null, null);
        await Settle();

        Assert.Equal("/api/v1/status", Assert.Single(Server.Requests).Path);
    }
}

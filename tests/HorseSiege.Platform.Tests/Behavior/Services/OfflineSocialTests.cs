/*
 * Drives the offline social provider through its on-screen dialog and checks what it leaves in the
 * data folder. Start builds the provider on a rig and registers it with the host; LoggedIn goes on
 * to complete the dialog as "Ann" for tests that need a profile. Graph replies arrive in a later
 * frame, so those tests run a frame before looking at their lists. The profile, friends and outbox
 * files are read or written directly to check both directions. The rig, the recording browser and
 * the show/hide list are fields, new for each test.
 */
using System.Text.Json;
using HorseSiege.Platform.Services;
using HorseSiege.Platform.Services.Fakes;

namespace HorseSiege.Platform.Tests.Behavior.Services;

/// <summary>The offline social network: the login dialog, the profile, friends, shares and the outbox, all in the data folder.</summary>
public sealed class OfflineSocialTests : IDisposable
{
    private static readonly string[] _permissions = ["public_profile", "email", "user_friends"];
    private readonly ServiceRig _rig = new();
    private readonly RecordingBrowser _browser = new();
    private readonly List<bool> _shown = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Takes another rig so that a test can play a second run on the same folder. The browser and
    /// the _shown list are still shared with the first provider.
    /// </summary>
    private OfflineSocial Start(ServiceRig? rig = null)
    {
        rig ??= _rig;
        var social = new OfflineSocial(rig.Host, _browser);
        rig.Host.Services.Set<ISocialNetwork>(social);
        social.Initialize(null, _shown.Add);
        return social;
    }

    [Fact]
    public void Login_NameTypedAndConfirmed_HidesTheGameThenKeepsTheProfile()
    {
        var social = Start();
        var results = new List<SocialResult>();
        social.LogInWithReadPermissions(_permissions, results.Add);
        // The dialog can be looked up only after a frame has run; the game must already be hidden
        // by then.
        _rig.Frame();
        Assert.NotNull(_rig.Host.Find("SocialLoginDialog"));
        Assert.Equal([false], _shown);

        // The bell character must be dropped by the field and the backspace must remove the "e":
        // the text goes from "Anne" to "Ann". Had the bell been kept, the saved name would differ
        // from "Ann".
        _rig.Retype("Ann\u0007e");
        _rig.Press("backspace");
        _rig.Click("SocialLoginOkButton");

        Assert.Null(_rig.Host.Find("SocialLoginDialog"));
        Assert.Equal([false, true], _shown);
        Assert.Equal([SocialResult.Success], results);
        Assert.Equal("Ann", social.Profile!.Name);
        Assert.Equal("Logged in as Ann", NoticeText());
        using var saved = JsonDocument.Parse(File.ReadAllText(_rig.PathOf(OfflineSocial.ProfileFile)));
        Assert.Equal("Ann", saved.RootElement.GetProperty("name").GetString());
        Assert.Equal(_permissions, saved.RootElement.GetProperty("permissions").EnumerateArray().Select(p => p.GetString()));
    }

    [Fact]
    public void Login_EnterInTheField_ConfirmsTheSuggestedName()
    {
        var social = Start();
        social.LogInWithReadPermissions(_permissions);
        _rig.Frame();

        // Nothing is typed, so the name that comes out is the one the dialog suggested.
        _rig.Press("enter");

        Assert.True(social.IsLoggedIn);
        Assert.Equal("Rider", social.Profile!.Name);
    }

    [Fact]
    public void Login_Cancelled_ShowsTheGameAgainAndStaysLoggedOut()
    {
        var social = Start();
        var results = new List<SocialResult>();
        social.LogInWithReadPermissions(_permissions, results.Add);
        _rig.Frame();

        _rig.Click("SocialLoginCancelButton");

        Assert.False(social.IsLoggedIn);
        // Cancelling must bring the game back just as confirming does, or the player would be left
        // with a hidden game.
        Assert.Equal([false, true], _shown);
        Assert.Equal([SocialResult.Cancel], results);
        Assert.False(File.Exists(_rig.PathOf(OfflineSocial.ProfileFile)));
    }

    [Fact]
    public void Profile_KeptBetweenRuns_UntilLogout()
    {
        var first = Start();
        first.LogInWithReadPermissions(_permissions);
        _rig.Frame();
        _rig.Click("SocialLoginOkButton");

        // A second host on the same folder stands for the next run of the game. It never opens the
        // dialog, so its profile can only come from the saved file.
        using (var again = new ServiceRig(_rig.Folder))
        {
            var second = Start(again);
            Assert.Equal(first.Profile, second.Profile);
            second.LogOut();
            Assert.False(second.IsLoggedIn);
        }
        // The logout in the second run must delete the file, or a third run would be logged in
        // again.
        Assert.False(File.Exists(_rig.PathOf(OfflineSocial.ProfileFile)));
    }

    [Fact]
    public void Friends_FirstUse_WritesTheSampleAndRepliesWithItsText_BetweenFrames()
    {
        var social = LoggedIn();
        var replies = new List<GraphResult>();

        social.GraphQuery("/me/friends", GraphMethod.Get, replies.Add);
        // The callback must not run inside GraphQuery itself, so callers can rely on it coming
        // later, with a frame.
        Assert.Empty(replies);
        _rig.Frame();

        var reply = Assert.Single(replies);
        Assert.Null(reply.Error);
        Assert.Equal(OfflineSocial.SampleFriends, reply.RawResult);
        // The file ends with a newline that the reply leaves out, so the two are compared
        // separately.
        Assert.Equal(OfflineSocial.SampleFriends + "\n", File.ReadAllText(_rig.PathOf(OfflineSocial.FriendsFile)));
    }

    [Fact]
    public void Friends_EditedFile_IsTheRawReplyAsItStands()
    {
        var social = LoggedIn();
        // The uneven spacing, the missing id and the extra "note" would be likely to change if the
        // reply were parsed and written out again, so an exact match shows the text is passed
        // through.
        const string mine = """{"data":[{"name":"Zed"}], "note": "edited by hand"}""";
        File.WriteAllText(_rig.PathOf(OfflineSocial.FriendsFile), mine);
        var replies = new List<GraphResult>();

        social.GraphQuery("/me/friends", GraphMethod.Get, replies.Add);
        _rig.Frame();

        Assert.Equal(mine, Assert.Single(replies).RawResult);
    }

    /// <summary>
    /// Each row breaks one condition: no login, the wrong method, the wrong path.
    /// </summary>
    [Theory]
    [InlineData("/me/friends", GraphMethod.Get, false)]
    [InlineData("/me/friends", GraphMethod.Post, true)]
    [InlineData("/me", GraphMethod.Get, true)]
    public void Friends_LoggedOutOrAnotherQuery_RepliesWithAnError(string path, GraphMethod method, bool loggedIn)
    {
        var social = loggedIn ? LoggedIn() : Start();
        var replies = new List<GraphResult>();

        social.GraphQuery(path, method, replies.Add);
        _rig.Frame();

        Assert.NotNull(Assert.Single(replies).Error);
        // A refused query must not create the sample friends file as a side effect.
        Assert.False(File.Exists(_rig.PathOf(OfflineSocial.FriendsFile)));
    }

    [Fact]
    public void Friends_HugeFile_IsRefusedNotRead()
    {
        var social = LoggedIn();
        // The padding is blanks inside an array, so the JSON is valid and only its size can be the
        // reason for refusal: the file is 11 bytes over the limit.
        File.WriteAllText(_rig.PathOf(OfflineSocial.FriendsFile), "{\"data\":[" + new string(' ', OfflineSocial.MaxFriendsBytes) + "]}");
        var replies = new List<GraphResult>();

        social.GraphQuery("/me/friends", GraphMethod.Get, replies.Add);
        _rig.Frame();

        Assert.Contains("larger than", Assert.Single(replies).Error, StringComparison.Ordinal);
    }

    [Fact]
    public void Share_OpensTheLinkAndKeepsItInTheOutbox()
    {
        var social = LoggedIn();

        social.ShareLink("https://store.example/app", "Check it out!", "Good", "https://store.example/p.png");

        Assert.Equal(["https://store.example/app"], _browser.Opened);
        // Sharing takes effect at once: the browser, the notice and the outbox are checked without
        // running a frame.
        Assert.Equal("Shared: Check it out!", NoticeText());
        var line = Assert.Single(Outbox());
        Assert.Equal("share", line.GetProperty("kind").GetString());
        Assert.Equal("Ann", line.GetProperty("from").GetString());
        Assert.Equal("https://store.example/p.png", line.GetProperty("picture").GetString());
    }

    [Fact]
    public void Share_LinkTheBrowserRefuses_FailsAndWritesNothing()
    {
        var social = LoggedIn();
        var results = new List<SocialResult>();

        // The link has to be accepted before anything is recorded, so a refused one gives a failed
        // result and leaves no outbox line.
        social.ShareLink("file:///etc/passwd", "t", "d", "p", results.Add);
        _rig.Frame();

        Assert.False(Assert.Single(results).Succeeded);
        Assert.Empty(Outbox());
    }

    [Fact]
    public void AppRequests_AreAppendedToTheOutboxInOrder()
    {
        var social = LoggedIn();

        social.AppRequest("Hey!", null, null, null, null, "", "Title one");
        // The first request has no recipients and the second has one, so the lines below cover
        // "to" both as JSON null and as an array.
        social.AppRequest("Again", ["f1"], null, null, 3, "d", "Title two");

        var lines = Outbox();
        Assert.Equal(["Title one", "Title two"], lines.Select(l => l.GetProperty("title").GetString()));
        Assert.Equal(JsonValueKind.Null, lines[0].GetProperty("to").ValueKind);
        Assert.Equal("f1", lines[1].GetProperty("to")[0].GetString());
        Assert.Equal("app-request", lines[1].GetProperty("kind").GetString());
        Assert.StartsWith("Invitation saved", NoticeText(), StringComparison.Ordinal);
    }

    [Fact]
    public void Notice_GoesAwayAfterItsSeconds()
    {
        var social = LoggedIn();
        social.LogOut();
        Assert.Equal("Logged out", NoticeText());

        // The limit is the notice's time in frames at 60 a second, plus 5 to spare; a notice of 3
        // seconds would get 185 frames.
        Assert.True(_rig.Host.RunUntil(() => NoticeText() is null, (int)(SocialScreens.NoticeSeconds * 60) + 5));
    }

    [Fact]
    public void UnreadableProfile_IsSetAside_LoggedOut()
    {
        // This is valid JSON but an array, so parsing alone is not enough to accept a profile. The
        // file must be renamed rather than deleted, which keeps its content for the user.
        File.WriteAllText(_rig.PathOf(OfflineSocial.ProfileFile), "[1,2]");
        // Taken before Start, because the profile is loaded and the warning logged while the
        // provider starts.
        var lines = _rig.LinesFromNow();

        var social = Start();

        Assert.False(social.IsLoggedIn);
        Assert.Single(lines(), l => l.StartsWith("Social profile", StringComparison.Ordinal));
        Assert.Single(Directory.GetFiles(_rig.Folder, OfflineSocial.ProfileFile + ".unreadable-*"));
    }

    /// <summary>
    /// Goes through the real dialog rather than writing a profile file. The frame must come before
    /// typing so that the dialog is there, and the assertion stops a test early if the login itself
    /// breaks.
    /// </summary>
    private OfflineSocial LoggedIn()
    {
        var social = Start();
        social.LogInWithReadPermissions(_permissions);
        _rig.Frame();
        _rig.Retype("Ann");
        _rig.Click("SocialLoginOkButton");
        Assert.True(social.IsLoggedIn);
        return social;
    }

    /// <summary>
    /// Null when no notice is on screen, which is what the notice timeout test waits for.
    /// </summary>
    private string? NoticeText() => _rig.Host.Find("SocialNoticeText")?.GetComponent<HorseSiege.Platform.Interface.Text>()?.Value;

    /// <summary>
    /// A missing outbox counts as empty, so tests can assert that nothing was written. The parsed
    /// documents are not disposed, because the returned elements still read from them.
    /// </summary>
    private List<JsonElement> Outbox()
    {
        var path = _rig.PathOf(OfflineSocial.OutboxFile);
        return File.Exists(path)
            ? File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement).ToList()
            : [];
    }
}

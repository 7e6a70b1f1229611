/*
 * Runs the program headless on a temporary data folder and judges its services by the JSON dumps,
 * the log and the files left in that folder. Most tests go through Run, which returns the end
 * state; a state in the middle is written by a dump line in the script and loaded with Read. The
 * data folder is what carries consent from one run to the next, and files placed there before the
 * start set up the damaged consent and waiting message cases. The server address test only parses
 * options and starts no game.
 */
using System.Text.Json;
using HorseSiege.Content;
using HorseSiege.Desktop.Cli;
using HorseSiege.EndToEnd.Tests.Support;
using HorseSiege.Platform.Scenes;
using HorseSiege.Platform.Services;

namespace HorseSiege.EndToEnd.Tests.Behavior.Services;

/// <summary>The services in the real program, headless: consent once, the offline social panel, the push inbox, the test movers.</summary>
public class ServiceRunTests
{
    /// <summary>
    /// A non-zero exit fails here with the program's own error text, before the dump is taken as
    /// present. Callers that expect a failing run cannot use this helper.
    /// </summary>
    private static (RunResult Result, JsonDocument Dump) Run(TempFolder folder, string scene, params string[] lines)
    {
        var (result, dump) = ProgramRun.Script(folder, scene, lines);
        Assert.True(result.ExitCode == 0, result.Error);
        return (result, dump!);
    }

    /// <summary>
    /// Reads activeInHierarchy, not activeSelf, so a panel under an inactive parent counts as
    /// hidden.
    /// </summary>
    private static bool Shown(JsonDocument dump, string name) => dump.Object(name).GetProperty("activeInHierarchy").GetBoolean();

    private static JsonDocument Read(TempFolder folder, string name) => JsonDocument.Parse(File.ReadAllText(folder.File(name)));

    [Fact]
    public void FreshDataFolder_ConsentPanelShowsOnce_ThenNeverAgain()
    {
        using var folder = new TempFolder();
        // The dump at frame 3 catches the panel while it is open. The wait of 3.5 seconds, 210
        // frames, gives it time to go away before the final dump.
        var (_, first) = Run(folder, GameContent.FirstScene, "frames 3", $"dump {folder.File("first.json")}", "click NonPersonalizedButton", "wait 3.5");
        using var before = Read(folder, "first.json");
        Assert.True(Shown(before, "PrivacyPanel"));
        Assert.False(Shown(first, "PrivacyPanel"));

        // The second run uses the same folder, so it finds the answer that the first one stored.
        var (_, second) = Run(folder, GameContent.FirstScene, "frames 3");

        Assert.False(Shown(second, "PrivacyPanel"));
        Assert.Contains("false", File.ReadAllText(Path.Combine(folder.File("data"), HouseAds.ConsentFile)), StringComparison.Ordinal);
    }

    /// <summary>
    /// Well-formed JSON of the wrong kind and text that does not parse must end the same way: the
    /// question is asked again and the start does not fail.
    /// </summary>
    [Theory]
    [InlineData("[]")]
    [InlineData("5")]
    [InlineData("\"yes\"")]
    [InlineData("null")]
    [InlineData("{ garbage")]
    [InlineData("")]
    public void UnreadableConsentFile_TheGameStarts_AsksAgain_FileSetAside(string content)
    {
        using var folder = new TempFolder();
        var data = folder.File("data");
        // The program has not run yet, so the folder must be made here before a file can be put in
        // it.
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, HouseAds.ConsentFile), content);

        var (result, dump) = Run(folder, GameContent.FirstScene, "frames 3");

        Assert.Equal(0, result.ExitCode);
        Assert.True(Shown(dump, "PrivacyPanel"));
        // Exactly one log line and one renamed copy: the bad file is reported once and its content
        // is kept beside the new one's place.
        Assert.Single(File.ReadAllLines(folder.File("log.txt")), l => l.StartsWith("Ad consent file", StringComparison.Ordinal));
        Assert.Single(Directory.GetFiles(data, HouseAds.ConsentFile + ".unreadable-*"));
    }

    [Fact]
    public void SocialPanel_Offline_LogsInHidingTheGame_AndListsTheSampleFriends()
    {
        using var folder = new TempFolder();
        var (_, end) = Run(folder, GameContent.FirstScene,
            "frames 2", "click SocialButton", "click LoginButton", "frames 2", $"dump {folder.File("dialog.json")}",
            "click SocialLoginOkButton", "frames 2", "click FriendsButton", "frames 2");

        using var dialog = Read(folder, "dialog.json");
        Assert.True(Shown(dialog, "SocialLoginDialog"));
        // Time stands still while the login dialog is open, and must run at normal speed again
        // once OK has closed it.
        Assert.Equal(0, dialog.RootElement.GetProperty("timeScale").GetDouble());
        Assert.Equal(1, end.RootElement.GetProperty("timeScale").GetDouble());
        Assert.False(Shown(end, "SocialLoginDialog"));
        // The sample names follow each other in the label with nothing between them.
        Assert.Equal("AnnBoCato", end.Fields("FriendsText", "Text").GetProperty("text").GetString());
        var data = folder.File("data");
        Assert.True(File.Exists(Path.Combine(data, OfflineSocial.ProfileFile)));
        Assert.True(File.Exists(Path.Combine(data, OfflineSocial.FriendsFile)));
    }

    [Fact]
    public void PushMessage_InTheInboxAtStart_IsLoggedWithinTwoFrames_WithTheMaskedToken()
    {
        using var folder = new TempFolder();
        var inbox = Path.Combine(folder.File("data"), LocalPush.InboxFolder);
        Directory.CreateDirectory(inbox);
        // The message lies in the inbox before the program starts, so a run of just two frames
        // must be enough to find and log it.
        File.WriteAllText(Path.Combine(inbox, "hello.json"), """{"from":"horse-siege-news"}""");

        var result = ProgramRun.Start("--headless", "--frames", "2", "--data-dir", folder.File("data"), "--log", folder.File("log.txt"));

        Assert.Equal(0, result.ExitCode);
        var log = File.ReadAllLines(folder.File("log.txt"));
        Assert.Contains("Received a new message from: horse-siege-news", log);
        var token = File.ReadAllText(Path.Combine(folder.File("data"), LocalPush.TokenFile)).Trim();
        // All but the last four characters become stars: a token of 20 characters is logged as 16
        // stars and its last four. A token shorter than four would make this line throw.
        Assert.Contains("Received Registration Token: " + new string('*', token.Length - 4) + token[^4..], log);
        Assert.DoesNotContain(log, l => l.Contains(token, StringComparison.Ordinal));
        Assert.True(File.Exists(Path.Combine(inbox, LocalPush.ReadFolder, "hello.json")));
    }

    [Fact]
    public void TestMovers_OutsideTheBuildOrder_OpensWithSceneAndWalks()
    {
        // This host only answers whether the scene is registered, and is disposed before the real
        // run. Being outside the build order, the scene is opened by its name.
        using (var host = new GameHost())
        {
            GameContent.RegisterScenes(host);
            Assert.True(host.Scenes.Exists("TestMovers"));
            Assert.DoesNotContain(host.Scenes.BuildOrder, d => d.Name == "TestMovers");
        }
        using var folder = new TempFolder();

        var (_, dump) = Run(folder, "TestMovers", "frames 2", $"dump {folder.File("start.json")}", "key down w", "wait 1", "key up w");

        using var start = Read(folder, "start.json");
        Assert.Equal("TestMovers", dump.RootElement.GetProperty("scene").GetString());
        double Z(JsonDocument d) => d.Object("Walker").GetProperty("position")[2].GetDouble();
        // W is held for 60 frames, one second, so the walker must cover about one unit. The
        // absolute value leaves the direction along Z open.
        Assert.InRange(Math.Abs(Z(dump) - Z(start)), 0.8, 1.2);
        double Y(JsonDocument d) => d.Object("Circler").GetProperty("position")[1].GetDouble();
        // The heights must differ after rounding to two decimals, so a tiny drift does not pass
        // for circling.
        Assert.NotEqual(Y(start), Y(dump), 2);
    }

    /// <summary>
    /// The refused addresses either have a scheme other than http and https or have none at all, as
    /// in the last case.
    /// </summary>
    [Theory]
    [InlineData("https://social.example/api", true)]
    [InlineData("http://127.0.0.1:8080", true)]
    [InlineData("ftp://social.example/", false)]
    [InlineData("file:///tmp/social", false)]
    [InlineData("social.example", false)]
    public void SocialServerOption_TakesOnlyHttpAddresses(string address, bool accepted)
    {
        var error = new StringWriter();

        var outcome = CommandLineReader.Read(["--social-server", address], TextWriter.Null, error);

        // A refused address leaves Options null, and the reason goes to the error writer.
        Assert.Equal(accepted, outcome.Options is not null);
        if (accepted)
            Assert.Equal(new Uri(address), outcome.Options!.SocialServer);
        else
            Assert.Contains("--social-server needs an http or https address", error.ToString(), StringComparison.Ordinal);
    }
}

using HorseSiege.EndToEnd.Tests.Support;
using HorseSiege.Platform.Services;

namespace HorseSiege.EndToEnd.Tests.Regression.Services;

/// <summary>
/// A push message that arrived while a level played was moved to inbox/read/ without ever
/// being logged: the handler lives on the menu. It now waits in the inbox until the menu is up.
/// </summary>
public class PushDuringLevelTests
{
    [Fact]
    public void Message_InTheInboxDuringALevel_WaitsThere_AndIsLoggedWhenTheMenuOpens()
    {
        using var folder = new TempFolder();
        var data = folder.File("data");
        var inbox = Path.Combine(data, LocalPush.InboxFolder);
        Directory.CreateDirectory(inbox);
        File.WriteAllText(Path.Combine(inbox, "mid-level.json"), """{"from":"rider-club"}""");

        var level = ProgramRun.Start("--headless", "--scene", "Level0", "--frames", "30", "--data-dir", data, "--log", folder.File("level.log"));

        Assert.Equal(0, level.ExitCode);
        Assert.True(File.Exists(Path.Combine(inbox, "mid-level.json")), "the message left the inbox undelivered");
        Assert.Empty(Directory.GetFiles(Path.Combine(inbox, LocalPush.ReadFolder)));

        var menu = ProgramRun.Start("--headless", "--frames", "3", "--data-dir", data, "--log", folder.File("menu.log"));

        Assert.Equal(0, menu.ExitCode);
        Assert.Contains("Received a new message from: rider-club", File.ReadAllLines(folder.File("menu.log")));
        Assert.True(File.Exists(Path.Combine(inbox, LocalPush.ReadFolder, "mid-level.json")));
    }
}

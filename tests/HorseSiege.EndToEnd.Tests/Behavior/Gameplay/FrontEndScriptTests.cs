/*
 * Runs one script from the main menu to a paused and resumed Level0, then judges it by the JSON
 * dumps the script wrote along the way. The runner works in this process with its output captured,
 * and the dumps are read only after it has returned. Everything lives in a temporary folder, so
 * the run starts without a save and leaves nothing behind.
 */
using System.Text.Json;
using HorseSiege.Desktop.Cli;
using HorseSiege.Desktop.Running;
using HorseSiege.EndToEnd.Tests.Support;

namespace HorseSiege.EndToEnd.Tests.Behavior.Gameplay;

/// <summary>The menus driven by a script through the real program, headless, on a fresh data folder.</summary>
public class FrontEndScriptTests
{
    /// <summary>
    /// The caller owns the returned document and must dispose it.
    /// </summary>
    private static JsonDocument Read(TempFolder folder, string name) => JsonDocument.Parse(File.ReadAllText(folder.File(name)));

    private static string TimeText(JsonDocument dump) => dump.Fields("TimeText", "Text").GetProperty("text").GetString()!;

    [Fact]
    public void Script_MenuToLevelSelectToLevel0_LocksShow_CountdownStandsStillWhilePaused()
    {
        using var folder = new TempFolder();
        // The order matters: the help card has to be closed before the pause button is clicked,
        // and the two paused dumps need a wait between them to show that the countdown stands
        // still.
        var script = folder.Script(
            "wait 1",
            "click PlayButton",
            "wait 5.5",
            $"dump {folder.File("select.json")}",
            "click Level0",
            "wait 4",
            // A first start of Level0 opens the controls help.
            "click HelpCloseButton",
            "click PauseButton",
            $"dump {folder.File("paused-a.json")}",
            "wait 2",
            $"dump {folder.File("paused-b.json")}",
            "click ResumeButton",
            "wait 2.5",
            $"dump {folder.File("resumed.json")}",
            "quit");
        var output = new StringWriter();
        var error = new StringWriter();
        var options = CommandLineReader.Read(
            new[] { "--headless", "--data-dir", folder.File("data"), "--seed", "2", "--script", script, "--log", folder.File("log.txt") },
            output, error).Options!;

        int code = new GameRunner(options, output, error).Run();

        // Comes first because a failed script may not have written its dumps; the captured error
        // text then explains the failure.
        Assert.True(code == 0, error.ToString());
        using var select = Read(folder, "select.json");
        Assert.Equal("LevelGame", select.RootElement.GetProperty("scene").GetString());
        // With no earlier save only Level0 can be clicked, and Level1 shows its lock in place of
        // its number.
        Assert.True(select.Fields("Level0", "Button").GetProperty("interactable").GetBoolean());
        Assert.False(select.Fields("Level1", "Button").GetProperty("interactable").GetBoolean());
        Assert.True(select.Object("Level1 Lock").GetProperty("activeInHierarchy").GetBoolean());
        Assert.False(select.Object("Level1 Number").GetProperty("activeInHierarchy").GetBoolean());

        using var pausedA = Read(folder, "paused-a.json");
        using var pausedB = Read(folder, "paused-b.json");
        using var resumed = Read(folder, "resumed.json");
        Assert.Equal("Level0", pausedA.RootElement.GetProperty("scene").GetString());
        Assert.Equal(0, pausedA.RootElement.GetProperty("timeScale").GetDouble());
        Assert.True(pausedA.Object("PausePanel").GetProperty("activeInHierarchy").GetBoolean());
        Assert.Equal(TimeText(pausedA), TimeText(pausedB));
        // Guards the equality above: a countdown text that never changed would pass that check but
        // fail here.
        Assert.NotEqual(TimeText(pausedB), TimeText(resumed));
        Assert.Equal(1, resumed.RootElement.GetProperty("timeScale").GetDouble());
        Assert.True(File.Exists(Path.Combine(folder.File("data"), "DataGame.dat")));
    }
}

/*
 * Each test runs the program headless with --record, then starts a second run with --replay on the
 * recorded file and compares the state hashes the two runs print. Two tests cover won levels, one
 * reached through the menu by a script and one started directly. Another alters a recorded input
 * and expects the replay to end differently, and the last checks that a replay starts from the
 * save as it was when recorded. Every test works in its own TempFolder.
 */
using HorseSiege.EndToEnd.Tests.Support;

namespace HorseSiege.EndToEnd.Tests.Behavior.Recording;

/// <summary>Whole runs recorded and replayed through the program: the replay ends in the recorded state.</summary>
public class RecordReplayTests
{
    /// <summary>
    /// Autoplay is switched on only after the help panel is closed, so the menu clicks come from
    /// the script alone. The limit of 20000 frames turns a level that is not won into a failed run.
    /// </summary>
    private static readonly string[] _menuToLevel0Win =
        ["wait 1", "click PlayButton", "wait 5.5", "click Level0", "wait 4", "click HelpCloseButton", "autoplay on",
            "until LevelFinishedPanel 20000", "frames 60", "quit"];

    [Fact]
    public void Replay_Level0WonThroughTheMenuByScriptAndAutoplay_EndsWithTheRecordedHash()
    {
        using var folder = new TempFolder();
        var rec = folder.File("level0.rec");
        var recorded = ProgramRun.Start("--headless", "--data-dir", folder.File("data"), "--script", folder.Script(_menuToLevel0Win),
            "--record", rec, "--dump", folder.File("recorded.json"));

        // The replay is given no script, scene or data folder, so what it needs to reach the same
        // state has to come from the recording.
        var replayed = ProgramRun.Start("--headless", "--replay", rec, "--dump", folder.File("replayed.json"));

        Assert.True(recorded.ExitCode == 0, recorded.Error);
        Assert.True(replayed.ExitCode == 0, replayed.Error);
        Assert.Equal("Level0", Recorded.Scene(folder.File("recorded.json")));
        Assert.True(Recorded.Shows(folder.File("recorded.json"), "LevelFinishedPanel"), "the recorded run should win Level0");
        // Ties the printed hash to the content of the dump first, so that equal hashes below stand
        // for equal snapshots.
        Assert.Equal(Recorded.HashOfFile(folder.File("recorded.json")), Recorded.PrintedHash(recorded));
        Assert.Equal(Recorded.PrintedHash(recorded), Recorded.PrintedHash(replayed));
        Assert.Equal(File.ReadAllText(folder.File("recorded.json")), File.ReadAllText(folder.File("replayed.json")));
        Assert.Contains("Replay matches the recording", replayed.Output);
    }

    [Fact]
    public void Replay_Level1SiegeWonByAutoplay_EndsWithTheRecordedHash()
    {
        using var folder = new TempFolder();
        var rec = folder.File("level1.rec");
        var recorded = ProgramRun.Start("--headless", "--scene", "Level1", "--autoplay", "--data-dir", folder.File("data"),
            "--script", folder.Script("until LevelFinishedPanel 40000", "frames 60", "quit"), "--record", rec, "--dump", folder.File("recorded.json"));

        var replayed = ProgramRun.Start("--headless", "--replay", rec);

        Assert.True(recorded.ExitCode == 0, recorded.Error);
        Assert.True(Recorded.Shows(folder.File("recorded.json"), "LevelFinishedPanel"), "the recorded run should win Level1");
        // The catapult was worked: its stick held and let go, FIRE pressed and released.
        var lines = File.ReadAllLines(rec);
        // Without these two checks the replay could match although the recorded run had never
        // touched the catapult's controls.
        Assert.Contains(lines, l => l.Contains(" s:") && !l.Contains("=off"));
        Assert.Contains(lines, l => l.Contains(",hd"));
        Assert.True(replayed.ExitCode == 0, replayed.Error);
        Assert.Equal(Recorded.PrintedHash(recorded), Recorded.PrintedHash(replayed));
    }

    [Fact]
    public void Replay_WithOneAxisValueChanged_EndsElsewhereAndExitsFour()
    {
        using var folder = new TempFolder();
        var rec = folder.File("level0.rec");
        var recorded = ProgramRun.Start("--headless", "--scene", "Level0", "--autoplay", "--frames", "600", "--data-dir", folder.File("data"), "--record", rec);
        var lines = File.ReadAllLines(rec);
        // The space after the zero keeps a value such as 0.5 eligible, while a plain 0 followed by
        // another entry is passed over. If no line qualifies, the index is -1 and the next line
        // throws, which fails the test.
        int at = Array.FindIndex(lines, l => l.Contains(" a:Horizontal=") && !l.Contains("a:Horizontal=0 "));
        lines[at] = System.Text.RegularExpressions.Regex.Replace(lines[at], @"a:Horizontal=[^ ]+", "a:Horizontal=-1");
        var changed = folder.File("changed.rec");
        File.WriteAllLines(changed, lines);

        var replayed = ProgramRun.Start("--headless", "--replay", changed);

        Assert.Equal(0, recorded.ExitCode);
        Assert.Equal(4, replayed.ExitCode);
        Assert.NotEqual(Recorded.PrintedHash(recorded), Recorded.PrintedHash(replayed));
        Assert.Contains("ended in another state than the recorded run", replayed.Error);
    }

    [Fact]
    public void Replay_IntoAGivenDataFolder_StartsFromTheRecordedSaveAndLeavesThePlayersOwnAlone()
    {
        using var folder = new TempFolder();
        var data = folder.File("data");
        var rec = folder.File("menu.rec");
        // Leaves a DataGame.dat behind, so that the recording below starts from an existing save
        // whose bytes are known.
        ProgramRun.Start("--headless", "--data-dir", data, "--frames", "5", "--seed", "4");
        var save = File.ReadAllBytes(Path.Combine(data, "DataGame.dat"));
        var recorded = ProgramRun.Start("--headless", "--data-dir", data, "--frames", "30", "--record", rec);
        // A replay that wrote to this folder would destroy the text, which the last assertion
        // looks for.
        File.WriteAllText(Path.Combine(data, "DataGame.dat"), "changed after the recording");

        var replayed = ProgramRun.Start("--headless", "--replay", rec, "--data-dir", folder.File("replay-data"));

        Assert.True(replayed.ExitCode == 0, replayed.Error);
        Assert.Equal(Recorded.PrintedHash(recorded), Recorded.PrintedHash(replayed));
        // The test puts nothing into replay-data itself, so the save found there has to come from
        // the replay.
        Assert.Equal(save, File.ReadAllBytes(Path.Combine(folder.File("replay-data"), "DataGame.dat")));
        Assert.Equal("changed after the recording", File.ReadAllText(Path.Combine(data, "DataGame.dat")));
    }
}

/*
 * Records 240 frames of autoplay in a real window, replays them headless and compares the printed
 * state hashes.
 */
using HorseSiege.EndToEnd.Tests.Support;

namespace HorseSiege.EndToEnd.Tests.Behavior.Recording;

/// <summary>A run recorded in a window, where every frame takes its own measured time, replays headless; skips where no X server answers.</summary>
[Collection(WindowCollection.Name)]
public class WindowReplayTests(DisplayFixture display)
{
    [SkippableFact]
    public void Replay_HeadlessOfAWindowedRecording_EndsWithTheRecordedHash()
    {
        display.SkipWithout();
        using var folder = new TempFolder();
        var rec = folder.File("window.rec");

        var recorded = ProgramRun.Start("--scene", "Level0", "--autoplay", "--frames", "240", "--fps", "0", "--mute", "--data-dir", folder.File("data"), "--record", rec);
        var replayed = ProgramRun.Start("--headless", "--replay", rec);

        Assert.True(recorded.ExitCode == 0, recorded.Error);
        // Takes the first field of each line between "input" and the line starting with "end ".
        // There is one such line per frame, hence 240 entries.
        var steps = File.ReadLines(rec).SkipWhile(l => l != "input").Skip(1).TakeWhile(l => !l.StartsWith("end ")).Select(l => l.Split(' ')[0]).ToList();
        Assert.Equal(240, steps.Count);
        // If the frame times hardly varied, a match would say nothing about replaying measured
        // times.
        Assert.True(steps.Distinct().Count() > 10, "a window's frames should take times of their own");
        Assert.True(replayed.ExitCode == 0, replayed.Error);
        Assert.Equal(Recorded.PrintedHash(recorded), Recorded.PrintedHash(replayed));
    }
}

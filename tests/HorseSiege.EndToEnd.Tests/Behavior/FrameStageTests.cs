/*
 * Runs the program headless for five frames, recording or replaying a tape, and compares the
 * host's list of registered stage work with the expected one. The test reads that list from inside
 * a running frame, through a hook of its own, which therefore appears in the list too.
 */
using HorseSiege.Desktop.Cli;
using HorseSiege.Desktop.Running;
using HorseSiege.EndToEnd.Tests.Support;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.EndToEnd.Tests.Behavior;

/// <summary>What the program runs besides the scenes is hooked in at the named stages, and one list shows all of it.</summary>
public class FrameStageTests
{
    [Theory]
    [InlineData("--record", "input recorder", true)]
    [InlineData("--replay", "input replayer", false)]
    public void Program_RecordingOrReplaying_RegistersItsWorkUnderTheNamedStages(string tape, string tapeWork, bool notesSticks)
    {
        using var folder = new TempFolder();
        var recording = folder.File("run.rec");
        string[] run = ["--headless", "--frames", "5", "--data-dir", folder.File("data")];
        // A replay needs an existing tape, so a first run records one, with its own data folder to
        // keep its save apart.
        if (tape == "--replay")
            Assert.Equal(0, ProgramRun.Start("--headless", "--frames", "5", "--data-dir", folder.File("recorded"), "--scene", "Level0", "--record", recording).ExitCode);
        IReadOnlyList<(FrameStage, string)>? seen = null;
        // Only the recording names a scene; the replay is given just the tape.
        var outcome = CommandLineReader.Read(tape == "--record" ? [.. run, "--scene", "Level0", tape, recording] : [.. run, tape, recording],
            TextWriter.Null, TextWriter.Null);
        var error = new StringWriter();

        // The hook runs every frame, but ??= keeps the list from the first.
        int code = new GameRunner(outcome.Options!, TextWriter.Null, error)
        {
            Configure = host => host.Stages.Add(FrameStage.FrameEnd, "test", () => seen ??= host.Stages.Registered),
        }.Run();

        Assert.True(code == 0, error.ToString());
        // Order counts here: "test" comes before the recorder's sticks within FrameEnd.
        Assert.Equal(
        [
            (FrameStage.FeedInput, "autoplay"), (FrameStage.Tapes, tapeWork),
            (FrameStage.Ads, "house ads"), (FrameStage.SocialScreens, "social screens"), (FrameStage.QueuedWork, "Social network"),
            (FrameStage.PushMessages, "push messages"), (FrameStage.FrameEnd, "test"),
            .. notesSticks ? [(FrameStage.FrameEnd, "input recorder's sticks")] : Array.Empty<(FrameStage, string)>(),
        ], seen);
    }
}

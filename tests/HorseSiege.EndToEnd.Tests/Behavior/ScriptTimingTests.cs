/*
 * Runs short scripts, mostly in the test menu scene, and checks on which frame they go on, end or
 * fail. The frame number comes from a JSON snapshot, from a counter in a FrameEnd stage or from a
 * pilot that counts its feeds. Tests that need only the outcome go through ProgramRun. Those that
 * add a stage or pass a pilot read the options themselves and run a GameRunner, whose Configure
 * callback receives the host.
 */
using HorseSiege.Desktop.Cli;
using HorseSiege.Desktop.Running;
using HorseSiege.EndToEnd.Tests.Support;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.EndToEnd.Tests.Behavior;

public class ScriptTimingTests
{
    /// <summary>
    /// A headless frame lasts a sixtieth of a second, so "wait 1" takes 60 frames and "wait 0.5"
    /// takes 30. A wait of 0 still takes one frame.
    /// </summary>
    [Theory]
    [InlineData("wait 1", 60)]
    [InlineData("wait 0.5", 30)]
    [InlineData("frames 12", 12)]
    [InlineData("wait 0", 1)]
    public void Waits_RunThatManyFixedFrames(string command, long frames)
    {
        using var folder = new TempFolder();

        var (result, dump) = ProgramRun.Script(folder, TestScenes.Menu, command);

        Assert.Equal(0, result.ExitCode);
        Assert.Equal(frames, dump!.RootElement.GetProperty("frame").GetInt64());
    }

    [Fact]
    public void Until_ObjectShownLater_GoesOnOnTheFrameItShows()
    {
        using var folder = new TempFolder();
        var dump = folder.File("dump.json");
        var options = CommandLineReader.Read(["--headless", "--scene", TestScenes.Menu, "--data-dir", folder.Path, "--dump", dump,
            "--script", folder.Script("frames 2", "until HiddenButton 600", "quit")], TextWriter.Null, TextWriter.Null).Options!;

        int code = new GameRunner(options, TextWriter.Null, TextWriter.Null)
        {
            Configure = host =>
            {
                TestScenes.Register(host);
                // The menu's hidden button is shown at the end of frame 50.
                host.Stages.Add(FrameStage.FrameEnd, "hidden button shown", () =>
                {
                    if (host.Time.Frame == 50)
                        host.Objects.First(o => o.Name == "HiddenButton").SetActive(true);
                });
            },
        }.Run();

        Assert.Equal(0, code);
        using var snapshot = System.Text.Json.JsonDocument.Parse(File.ReadAllText(dump));
        // The button is activated at the end of frame 50 and the snapshot is of frame 50 too, so
        // "until" notices it in that same frame and "quit" adds no further one.
        Assert.Equal(50, snapshot.RootElement.GetProperty("frame").GetInt64());
    }

    [Fact]
    public void Until_ObjectNeverShown_FailsTheRunAfterTheLimitNamingTheLine()
    {
        using var folder = new TempFolder();
        // Counted by a stage, since this run writes no dump to take the frame number from.
        int frames = 0;
        var error = new StringWriter();
        var options = CommandLineReader.Read(["--headless", "--scene", TestScenes.Menu, "--data-dir", folder.Path,
            "--script", folder.Script("frames 2", "until NoSuchPanel 40", "quit")], TextWriter.Null, error).Options!;

        int code = new GameRunner(options, TextWriter.Null, error)
        {
            Configure = host =>
            {
                TestScenes.Register(host);
                host.Stages.Add(FrameStage.FrameEnd, "frames counted", () => frames++);
            },
        }.Run();

        Assert.Equal(CommandLineReader.UsageError, code);
        Assert.Equal(42, frames);
        Assert.Contains("line 2: no active object named 'NoSuchPanel' within 40 frames", error.ToString());
    }

    [Fact]
    public void Quit_EndsTheRunBeforeFramesRunOut()
    {
        using var folder = new TempFolder();
        var dump = folder.File("dump.json");

        // Neither the 500 frames of the command line nor the 100 after "quit" may run, which
        // leaves the first 4.
        var result = ProgramRun.Start("--headless", "--scene", TestScenes.Menu, "--data-dir", folder.Path, "--frames", "500",
            "--script", folder.Script("frames 4", "quit", "frames 100"), "--dump", dump);

        Assert.Equal(0, result.ExitCode);
        using var snapshot = System.Text.Json.JsonDocument.Parse(File.ReadAllText(dump));
        Assert.Equal(4, snapshot.RootElement.GetProperty("frame").GetInt64());
    }

    [Fact]
    public void ScriptEnd_WithFrames_KeepsRunningToTheFrameCount()
    {
        using var folder = new TempFolder();
        var dump = folder.File("dump.json");

        // The script is done after 4 frames and has no "quit", so the 40 frames of the command
        // line decide the end.
        var result = ProgramRun.Start("--headless", "--scene", TestScenes.Menu, "--data-dir", folder.Path, "--frames", "40",
            "--script", folder.Script("frames 4"), "--dump", dump);

        Assert.Equal(0, result.ExitCode);
        using var snapshot = System.Text.Json.JsonDocument.Parse(File.ReadAllText(dump));
        Assert.Equal(40, snapshot.RootElement.GetProperty("frame").GetInt64());
    }

    [Fact]
    public void DumpCommand_WritesASnapshotMidScript()
    {
        using var folder = new TempFolder();
        var middle = folder.File("middle.json");

        var (result, end) = ProgramRun.Script(folder, TestScenes.Menu, "frames 3", "click PlayButton", $"dump {middle}", "frames 5");

        Assert.Equal(0, result.ExitCode);
        using var snapshot = System.Text.Json.JsonDocument.Parse(File.ReadAllText(middle));
        // The 3 frames and 2 for the click make 5 at the dump. The 5 frames after it make 10, so
        // writing the snapshot takes no frame of its own.
        Assert.Equal(5, snapshot.RootElement.GetProperty("frame").GetInt64());
        Assert.Equal(10, end!.RootElement.GetProperty("frame").GetInt64());
    }

    /// <summary>
    /// The script runs 2 + 3 + 4 frames. Started without --autoplay, the pilot is fed only in the 3
    /// between on and off. With it, the first 2 count as well, which makes 5. The last 4 are not
    /// fed in either case.
    /// </summary>
    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 5)]
    public void Autoplay_FeedsThePilotOnlyWhileOn(bool fromCommandLine, int feeds)
    {
        using var folder = new TempFolder();
        var pilot = new CountingPilot();
        var args = new List<string> { "--headless", "--scene", TestScenes.Menu, "--data-dir", folder.Path, "--log", folder.File("log.txt"),
            "--script", folder.Script("frames 2", "autoplay on", "frames 3", "autoplay off", "frames 4") };
        if (fromCommandLine)
            args.Add("--autoplay");
        var options = CommandLineReader.Read(args, TextWriter.Null, TextWriter.Null).Options!;

        int code = new GameRunner(options, TextWriter.Null, TextWriter.Null) { Configure = TestScenes.Register, Pilot = pilot }.Run();

        Assert.Equal(0, code);
        Assert.Equal(feeds, pilot.Feeds);
        // Looks for a whole log line equal to this text, as the lines are searched as a collection
        // and not as one string.
        Assert.Contains("Autoplay off.", File.ReadAllLines(folder.File("log.txt")));
    }
}

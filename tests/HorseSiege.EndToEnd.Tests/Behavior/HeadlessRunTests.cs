/*
 * Starts the program with command-line options and no window, then checks its exit code, its
 * output and the files it leaves. Each test works in its own temporary folder, so saves, logs and
 * dumps do not mix between runs. Exit code 0 stands for a completed run and 2 for a scene name
 * that is not known.
 */
using HorseSiege.Content;
using HorseSiege.EndToEnd.Tests.Support;

namespace HorseSiege.EndToEnd.Tests.Behavior;

public class HeadlessRunTests
{
    [Fact]
    public void Run_HeadlessTenFrames_ExitsZeroAndLogsTheRun()
    {
        using var folder = new TempFolder();
        var data = folder.File("data");
        var log = folder.File("run.log");
        var dump = folder.File("end.json");

        var result = ProgramRun.Start("--headless", "--frames", "10", "--data-dir", data, "--log", log, "--dump", dump);

        Assert.Equal(0, result.ExitCode);
        Assert.Equal("", result.Error);
        Assert.True(Directory.Exists(data));
        var lines = File.ReadAllLines(log);
        // No scene was asked for, so the log must name the default first scene.
        Assert.Contains(lines, l => l.Contains($"scene '{GameContent.FirstScene}'"));
        Assert.Contains(lines, l => l.StartsWith("Frames: 10 run;"));
        using var snapshot = System.Text.Json.JsonDocument.Parse(File.ReadAllText(dump));
        // The dump is taken at the end of the run, so its frame number equals the ten frames asked
        // for.
        Assert.Equal(10, snapshot.RootElement.GetProperty("frame").GetInt64());
        Assert.Equal(GameContent.FirstScene, snapshot.RootElement.GetProperty("scene").GetString());
    }

    [Fact]
    public void Run_Measure_PrintsFrameRateAndAllocationPerFrame()
    {
        using var folder = new TempFolder();

        var result = ProgramRun.Start("--headless", "--frames", "200", "--scene", TestScenes.World, "--data-dir", folder.Path, "--measure");

        Assert.Equal(0, result.ExitCode);
        // Of the 200 frames, the figures cover the last 150, which leaves the first 50 out of the
        // average. The numbers vary by machine, so only their form is matched.
        Assert.Matches(@"Frames: 200 run; over the last 150: [\d.]+ frames per second, \d+ bytes allocated per frame\.", result.Output);
    }

    [Fact]
    public void Run_ScreenshotWithoutWindow_LogsAndStillExitsZero()
    {
        using var folder = new TempFolder();
        var log = folder.File("run.log");

        var result = ProgramRun.Start("--headless", "--frames", "2", "--data-dir", folder.Path, "--log", log, "--screenshot", folder.File("x.png"));

        // A screenshot that cannot be taken is logged and skipped; it does not turn the run into a
        // failure.
        Assert.Equal(0, result.ExitCode);
        Assert.False(File.Exists(folder.File("x.png")));
        Assert.Contains(File.ReadAllLines(log), l => l.Contains("skipped: there is no window"));
    }

    [Fact]
    public void Run_UnknownScene_ExitsTwoNamingTheSceneAndTheChoices()
    {
        using var folder = new TempFolder();

        var result = ProgramRun.Start("--headless", "--frames", "1", "--scene", "Atlantis", "--data-dir", folder.Path);

        Assert.Equal(2, result.ExitCode);
        Assert.Contains("unknown scene 'Atlantis'", result.Error);
        Assert.Contains(TestScenes.Menu, result.Error);
        Assert.Contains("TestMovers", result.Error); // opened only by name, so it must be named
    }
}

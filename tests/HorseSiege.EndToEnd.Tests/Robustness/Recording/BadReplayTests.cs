/*
 * Checks how the game refuses, or plays as far as it can, a recording that is malformed, cut
 * short, not a regular file or combined with clashing options. Tests that need a real recording
 * first make a short one with --record, then replay it with ProgramRun and read the exit code and
 * messages. An unusable or cut recording given here as a device or a torn file exits three, while
 * a clashing option or a filled data folder exits two. Two tests cover the recording side: odd
 * preferences and an unwritable target.
 */
using HorseSiege.EndToEnd.Tests.Support;

namespace HorseSiege.EndToEnd.Tests.Robustness.Recording;

public class BadReplayTests
{
    [Theory]
    [InlineData("not a recording at all", "is not a Horse Siege recording")]
    [InlineData("horse-siege-recording 1\ngame v\nseed 1\nscene TestMenu\nads shown\ninput\n0.016 z:1\n", "line 7: 'z:1' is not a key")]
    [InlineData("horse-siege-recording 1\ngame v\nseed 1\nscene Atlantis\nads shown\ninput\nend 0 " + "0000000000000000000000000000000000000000000000000000000000000000" + "\n", "unknown scene 'Atlantis'")]
    public void Replay_BadFile_ExitsWithAMessageAndNoRun(string text, string message)
    {
        using var folder = new TempFolder();
        var rec = folder.File("bad.rec");
        File.WriteAllText(rec, text);

        var result = ProgramRun.Start("--headless", "--replay", rec);

        Assert.NotEqual(0, result.ExitCode);
        Assert.Contains(message, result.Error);
        // The hash line would show that the replay had been played through.
        Assert.DoesNotContain("Final state hash", result.Output);
    }

    /// <summary>
    /// Reading either device to its end would never finish, so the refusal has to come before the
    /// content is read.
    /// </summary>
    [Theory]
    [InlineData("/dev/zero")]
    [InlineData("/dev/urandom")]
    public void Replay_Device_ExitsThreeSayingItIsNotAFile(string device)
    {
        var result = ProgramRun.Start("--headless", "--replay", device);

        Assert.Equal(3, result.ExitCode);
        Assert.Contains($"recording '{device}' cannot be used: '{device}' is not a regular file", result.Error);
    }

    [Theory]
    [InlineData("pipe")]
    [InlineData("folder")]
    public void Record_WithAPreferencesFileThatIsNotAFile_StartsWithoutIt_AndReplays(string shape)
    {
        using var folder = new TempFolder();
        var data = folder.File("data");
        Directory.CreateDirectory(data);
        var prefs = Path.Combine(data, "prefs.json");
        if (shape == "pipe")
            SaveFiles.MakeFifo(prefs);
        else
            Directory.CreateDirectory(prefs);
        var rec = folder.File("run.rec");

        // Its own process: a recorder that opened the pipe would wait for a writer for good.
        var (code, error) = ChildProcess.Run(["--headless", "--frames", "20", "--data-dir", data, "--record", rec]);
        var replayed = ProgramRun.Start("--headless", "--replay", rec);

        Assert.True(code == 0, $"exit code {code}: {error}");
        // A prefs.json that is no regular file must not be listed in the recording, and the replay
        // below must match without it.
        Assert.DoesNotContain("file prefs.json", File.ReadAllText(rec));
        Assert.True(replayed.ExitCode == 0, replayed.Error);
        Assert.Contains("Replay matches the recording", replayed.Output);
    }

    [Fact]
    public void Replay_CutOffRecording_PlaysItsFramesAndExitsThree()
    {
        using var folder = new TempFolder();
        var rec = folder.File("menu.rec");
        ProgramRun.Start("--headless", "--scene", TestScenes.Menu, "--frames", "40", "--data-dir", folder.File("data"), "--record", rec);
        var text = File.ReadAllText(rec);
        // Cuts the text before the "end" line and then four characters more, which tears the last
        // input line. Of the 40 recorded frames 39 stay whole, the number the message must give.
        File.WriteAllText(rec, text[..text.IndexOf("\nend ", StringComparison.Ordinal)][..^4]);

        var result = ProgramRun.Start("--headless", "--replay", rec, "--dump", folder.File("dump.json"));

        Assert.Equal(3, result.ExitCode);
        Assert.Contains("was cut off after 39 frames", result.Error);
        // The exit code is three, yet the frames that were whole are played and the dump is still
        // written.
        Assert.True(File.Exists(folder.File("dump.json")));
    }

    [Theory]
    [InlineData("--scene", "TestMenu")]
    [InlineData("--seed", "3")]
    [InlineData("--autoplay", null)]
    [InlineData("--no-ads", null)]
    [InlineData("--record", "again.rec")]
    public void Replay_WithAnOptionTheRecordingDecides_ExitsTwoNamingIt(string option, string? value)
    {
        using var folder = new TempFolder();
        var rec = folder.File("menu.rec");
        ProgramRun.Start("--headless", "--scene", TestScenes.Menu, "--frames", "3", "--data-dir", folder.File("data"), "--record", rec);
        // A null value marks a switch that takes no argument, so nothing may follow it on the
        // command line.
        string[] args = value is null ? ["--headless", "--replay", rec, option] : ["--headless", "--replay", rec, option, value];

        var result = ProgramRun.Start(args);

        Assert.Equal(2, result.ExitCode);
        Assert.Contains($"cannot be used with {option}", result.Error);
    }

    [Fact]
    public void Replay_IntoAFolderThatHoldsFiles_ExitsTwoAndTouchesNothing()
    {
        using var folder = new TempFolder();
        var rec = folder.File("menu.rec");
        ProgramRun.Start("--headless", "--scene", TestScenes.Menu, "--frames", "3", "--data-dir", folder.File("data"), "--record", rec);
        // Holds the bytes and not just the names, so a file rewritten in place is noticed as well.
        var before = Directory.GetFiles(folder.File("data")).Select(File.ReadAllBytes).ToList();

        var result = ProgramRun.Start("--headless", "--replay", rec, "--data-dir", folder.File("data"));

        Assert.Equal(2, result.ExitCode);
        Assert.Contains("is not empty", result.Error);
        Assert.Equal(before, Directory.GetFiles(folder.File("data")).Select(File.ReadAllBytes).ToList());
    }

    [Fact]
    public void Record_IntoAFolderThatIsAFile_ExitsOneWithAMessage()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("blocker"), "");

        // The folder of the recording is a regular file, so nothing can be created beneath it.
        var result = ProgramRun.Start("--headless", "--frames", "3", "--data-dir", folder.File("data"), "--record", Path.Combine(folder.File("blocker"), "x.rec"));

        Assert.Equal(1, result.ExitCode);
        Assert.Contains("cannot record to", result.Error);
    }
}

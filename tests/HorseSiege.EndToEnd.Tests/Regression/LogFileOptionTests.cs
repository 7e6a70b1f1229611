/*
 * Checks that logging does not destroy files it should leave alone. Pointing --log at the save or
 * the preferences must be refused with exit code 2, even when the path goes through a linked
 * folder. The default log must replace a link found in its place without writing through it, and
 * must keep the previous run's log under a numbered name.
 */
using HorseSiege.Desktop.Running;
using HorseSiege.EndToEnd.Tests.Support;
using HorseSiege.Game.State;
using HorseSiege.Platform.Storage;

namespace HorseSiege.EndToEnd.Tests.Regression;

public class LogFileOptionTests
{
    [Theory]
    [InlineData(MangerGame.SaveFileName)]
    [InlineData(PreferenceStore.FileName)]
    public void LogOption_AimedAtAFileTheGameKeeps_IsRefusedAndTheFileKept(string name)
    {
        using var folder = new TempFolder();
        var data = folder.File("data");
        var save = SaveFiles.WriteProgress(data);
        var target = Path.Combine(data, name);
        // WriteProgress has already made the save, so this fills in only a target that is still
        // missing, such as the preferences. Without a file there would be no bytes to compare
        // afterwards.
        if (!File.Exists(target))
            File.WriteAllText(target, """{ "core": {"int": 3} }""");
        var before = File.ReadAllBytes(target);

        var result = ProgramRun.Start("--headless", "--frames", "3", "--data-dir", data, "--log", target);

        Assert.Equal(2, result.ExitCode);
        var line = Assert.Single(result.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("--log", line);
        Assert.Contains(name, line);
        Assert.Equal(before, File.ReadAllBytes(target));
        Assert.Equal(save, SaveFiles.Read(data));
    }

    [Fact]
    public void LogOption_ThroughALinkedFolderAtTheSave_IsRefused()
    {
        using var folder = new TempFolder();
        var data = folder.File("data");
        var save = SaveFiles.WriteProgress(data);
        var alias = folder.File("alias");
        // The path through the alias differs as text from the one in the data folder but reaches
        // the same save, so comparing path strings alone would not catch it.
        Directory.CreateSymbolicLink(alias, data);

        var result = ProgramRun.Start("--headless", "--frames", "3", "--data-dir", data, "--log", Path.Combine(alias, MangerGame.SaveFileName));

        Assert.Equal(2, result.ExitCode);
        Assert.Equal(save, SaveFiles.Read(data));
    }

    [Fact]
    public void DefaultLog_ALinkNamedLikeIt_DoesNotTruncateItsTarget_AndTheLastRunIsKept()
    {
        using var folder = new TempFolder();
        var data = folder.File("data");
        Directory.CreateDirectory(data);
        var precious = folder.File("precious.txt");
        File.WriteAllText(precious, "not a log");
        File.CreateSymbolicLink(Path.Combine(data, GameRunner.LogFileName), precious);

        var first = ProgramRun.Start("--headless", "--frames", "2", "--data-dir", data);
        // The frame counts differ, 2 and then 3, so that the summary line tells which run wrote
        // which log: the current one must hold 3 and the numbered one 2.
        var second = ProgramRun.Start("--headless", "--frames", "3", "--data-dir", data);

        Assert.Equal((0, 0), (first.ExitCode, second.ExitCode));
        Assert.Equal("not a log", File.ReadAllText(precious));
        Assert.Contains(File.ReadAllLines(Path.Combine(data, GameRunner.LogFileName)), l => l.StartsWith("Frames: 3 run;"));
        Assert.Contains(File.ReadAllLines(Path.Combine(data, "horse-siege.1.log")), l => l.StartsWith("Frames: 2 run;"));
    }
}

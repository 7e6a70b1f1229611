/*
 * Gives the program paths it cannot use and checks how serious each one is. A dump that cannot be
 * written is only logged and the run still exits with 0, an unreadable script ends it with 2, and
 * a data folder that is really a file ends it with 1.
 */
using HorseSiege.EndToEnd.Tests.Support;

namespace HorseSiege.EndToEnd.Tests.Robustness;

public class BadPathsTests
{
    [Fact]
    public void Dump_IntoAFile_IsLoggedAndTheRunStillSucceeds()
    {
        using var folder = new TempFolder();
        var blocker = folder.File("blocker");
        // A regular file stands where the dump's parent folder should be, so the path below it can
        // be neither created nor written.
        File.WriteAllText(blocker, "not a folder");
        var log = folder.File("log.txt");

        var result = ProgramRun.Start("--headless", "--frames", "3", "--data-dir", folder.File("data"), "--log", log,
            "--dump", Path.Combine(blocker, "dump.json"));

        Assert.Equal(0, result.ExitCode);
        Assert.Contains(File.ReadAllLines(log), l => l.StartsWith($"Snapshot '{Path.Combine(blocker, "dump.json")}' could not be written"));
    }

    [Fact]
    public void Script_Missing_ExitsTwoWithAMessage()
    {
        using var folder = new TempFolder();

        var result = ProgramRun.Start("--headless", "--data-dir", folder.Path, "--script", folder.File("nowhere.txt"));

        Assert.Equal(2, result.ExitCode);
        Assert.Contains("nowhere.txt", result.Error);
        Assert.Contains("cannot be read", result.Error);
    }

    [Fact]
    public void DataDir_ThatIsAFile_ExitsOneWithAMessageNamingTheOption_AndLeavesTheFile()
    {
        using var folder = new TempFolder();
        var file = folder.File("occupied");
        File.WriteAllText(file, "mine");

        var result = ProgramRun.Start("--headless", "--frames", "1", "--data-dir", file);

        Assert.Equal(1, result.ExitCode);
        // The whole message is compared, with only trailing newlines removed, so extra output or a
        // change of wording fails the test.
        Assert.Equal($"horse-siege: cannot start: --data-dir '{file}' is a file, not a folder.", result.Error.TrimEnd('\n'));
        Assert.Equal("mine", File.ReadAllText(file));
    }
}

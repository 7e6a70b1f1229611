/*
 * Starts the game with a path it cannot use and checks what the player is told. Each test builds
 * the bad path in its own TempFolder, runs ProgramRun.Start and reads the exit code and stderr. A
 * failed write or an unusable data folder exits one, and a missing script exits two. What stood at
 * the bad path must survive.
 */
using HorseSiege.EndToEnd.Tests.Support;
using HorseSiege.Platform.Storage;

namespace HorseSiege.EndToEnd.Tests.Robustness;

public class BadPathsTests
{
    [Theory]
    [InlineData(UnwritablePath.UnderAFile)]
    [InlineData(UnwritablePath.NamedPipe)]
    [InlineData(UnwritablePath.Folder)]
    public void Dump_ThatCannotBeWritten_SaysSoOnStderrAndExitsOne_LeavingWhatWasThere(string shape)
    {
        using var folder = new TempFolder();
        var dump = UnwritablePath.Make(folder, shape, "dump.json", out var blocker);
        var log = folder.File("log.txt");

        var result = ProgramRun.Start("--headless", "--frames", "3", "--data-dir", folder.File("data"), "--log", log, "--dump", dump);

        Assert.Equal(1, result.ExitCode);
        Assert.StartsWith($"horse-siege: the snapshot could not be written to '{dump}': ", result.Error);
        Assert.Contains(File.ReadAllLines(log), l => l.StartsWith($"Snapshot '{dump}' could not be written"));
        // The blocker must keep its kind: a pipe stays special, a folder stays a directory, and
        // the file in the way of UnderAFile stays regular.
        Assert.Equal(shape == UnwritablePath.NamedPipe ? FileKind.Special : shape == UnwritablePath.Folder ? FileKind.Directory : FileKind.Regular,
            FileFacts.KindOf(blocker));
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
        // Only the trailing newline is trimmed, so this pins the whole of stderr to one message.
        Assert.Equal($"horse-siege: cannot start: --data-dir '{file}' is a file, not a folder.", result.Error.TrimEnd('\n'));
        Assert.Equal("mine", File.ReadAllText(file));
    }
}

using HorseSiege.EndToEnd.Tests.Support;
using HorseSiege.Platform.Storage;

namespace HorseSiege.EndToEnd.Tests.Robustness;

public class BadPathsTests
{
    [Theory]
    [InlineData("folder that is a file")]
    [InlineData("named pipe")]
    [InlineData("folder")]
    public void Dump_ThatCannotBeWritten_SaysSoOnStderrAndExitsOne_LeavingWhatWasThere(string shape)
    {
        using var folder = new TempFolder();
        var blocker = folder.File("blocker");
        string dump;
        switch (shape)
        {
            case "folder that is a file":
                File.WriteAllText(blocker, "not a folder");
                dump = Path.Combine(blocker, "dump.json");
                break;
            case "named pipe":
                SaveFiles.MakeFifo(dump = blocker);
                break;
            default:
                Directory.CreateDirectory(dump = blocker);
                break;
        }
        var log = folder.File("log.txt");

        var result = ProgramRun.Start("--headless", "--frames", "3", "--data-dir", folder.File("data"), "--log", log, "--dump", dump);

        Assert.Equal(1, result.ExitCode);
        Assert.StartsWith($"horse-siege: the snapshot could not be written to '{dump}': ", result.Error);
        Assert.Contains(File.ReadAllLines(log), l => l.StartsWith($"Snapshot '{dump}' could not be written"));
        Assert.Equal(shape == "named pipe" ? FileKind.Special : shape == "folder" ? FileKind.Directory : FileKind.Regular,
            FileFacts.KindOf(shape == "folder that is a file" ? blocker : dump));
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
        Assert.Equal($"horse-siege: cannot start: --data-dir '{file}' is a file, not a folder.", result.Error.TrimEnd('\n'));
        Assert.Equal("mine", File.ReadAllText(file));
    }
}

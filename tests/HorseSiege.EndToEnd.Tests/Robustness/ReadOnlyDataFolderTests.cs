using System.Runtime.Versioning;
using HorseSiege.EndToEnd.Tests.Support;

namespace HorseSiege.EndToEnd.Tests.Robustness;

[UnsupportedOSPlatform("windows")]
public class ReadOnlyDataFolderTests
{
    [SkippableFact]
    public void Start_InAReadOnlyDataFolderWithoutLog_RunsWithSavingOff_SaysSoOnce_KeepsTheSave()
    {
        using var folder = new TempFolder();
        var data = folder.File("data");
        var save = SaveFiles.WriteProgress(data);
        File.WriteAllText(Path.Combine(data, "prefs.json"), """{ "core": {"int": 3} }""");
        var before = Directory.GetFileSystemEntries(data).Order().ToArray();
        File.SetUnixFileMode(data, UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead
            | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);
        try
        {
            var run = UnprivilegedRun.Start("--headless", "--frames", "90", "--data-dir", data, "--verbose");

            Assert.Equal(0, run.Code);
            var line = Assert.Single(run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.Contains("read-only", line);
            Assert.Contains("saving is off", line);
            Assert.Contains(data, line);
            Assert.Single(run.Output.Split('\n'), l => l.Contains("read-only"));
            Assert.DoesNotContain("could not be written", run.Output);
        }
        finally
        {
            File.SetUnixFileMode(data, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        Assert.Equal(before, Directory.GetFileSystemEntries(data).Order().ToArray());
        Assert.Equal(save, SaveFiles.Read(data));
    }
}

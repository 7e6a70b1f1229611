/*
 * Runs the game on a data folder it may read but not write, once idling in the menu and once
 * winning a level. The test writes a save and preferences, takes the write permission away, runs
 * the game without --log and gives the permission back. It then compares the folder's entries and
 * the save with what was there before.
 */
using System.Runtime.Versioning;
using HorseSiege.EndToEnd.Tests.Support;

namespace HorseSiege.EndToEnd.Tests.Robustness;

[UnsupportedOSPlatform("windows")]
public class ReadOnlyDataFolderTests
{
    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)] // from the menu into Level0, which autoplay wins: the win saves
    public void Start_InAReadOnlyDataFolderWithoutLog_RunsWithSavingOff_SaysSoOnce_KeepsTheSave(bool winALevel)
    {
        using var folder = new TempFolder();
        var data = folder.File("data");
        var save = SaveFiles.WriteProgress(data);
        File.WriteAllText(Path.Combine(data, "prefs.json"), """{ "core": {"int": 3} }""");
        var before = Directory.GetFileSystemEntries(data).Order().ToArray();
        // Read and execute without write lets the game list the folder and open its files, but not
        // create, rename or delete any.
        File.SetUnixFileMode(data, UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead
            | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);
        try
        {
            string[] play = winALevel
                ? ["--script", folder.Script("wait 1", "click PlayButton", "wait 5.5", "click Level0", "wait 4", "click HelpCloseButton", "autoplay on",
                    "until LevelFinishedPanel 20000", "frames 60", "quit")]
                : ["--frames", "90"];
            // Root is not bound by mode bits, so the folder is read-only just for a run without
            // root's rights.
            var run = UnprivilegedRun.Start(["--headless", .. play, "--data-dir", data, "--verbose"]);

            Assert.True(run.Code == 0, $"exit code {run.Code}: {run.Error}");
            var line = Assert.Single(run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.Contains("read-only", line);
            Assert.Contains("saving is off", line);
            Assert.Contains(data, line);
            Assert.Single(run.Output.Split('\n'), l => l.Contains("read-only"));
            Assert.DoesNotContain("could not be written", run.Output);
            Assert.DoesNotContain("Save failed", run.Output);
            // Proves that the winning case really got as far as the win, and that the idle one did
            // not.
            Assert.Equal(winALevel, run.Output.Contains("Finish Level"));
        }
        finally
        {
            // In the finally, so a failed assertion does not leave behind a folder whose entries
            // cannot be deleted.
            File.SetUnixFileMode(data, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        Assert.Equal(before, Directory.GetFileSystemEntries(data).Order().ToArray());
        Assert.Equal(save, SaveFiles.Read(data));
    }
}

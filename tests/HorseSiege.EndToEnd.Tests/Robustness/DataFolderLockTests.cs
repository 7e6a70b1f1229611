using System.Diagnostics;
using HorseSiege.Desktop.Running;
using HorseSiege.EndToEnd.Tests.Support;
using HorseSiege.Platform.Storage;

namespace HorseSiege.EndToEnd.Tests.Robustness;

/// <summary>
/// Two games on one data folder each saved over the other's progress and rotated the other's
/// log. The first one holds the folder while it runs; a second start says so, exits one and
/// leaves every file as it was; the hold goes with the process, however it ends.
/// </summary>
public class DataFolderLockTests
{
    // Every file but the lock itself, which the holder keeps locked.
    private static Dictionary<string, byte[]> Files(string folder) =>
        Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
            .Where(f => Path.GetFileName(f) != DataFolderLock.FileName)
            .ToDictionary(f => f, File.ReadAllBytes);

    [Fact]
    public void SecondStart_OnAFolderInUse_ExitsOneSayingSo_AndChangesNothing()
    {
        using var folder = new TempFolder();
        var data = folder.File("data");
        SaveFiles.WriteProgress(data);
        File.WriteAllText(Path.Combine(data, PreferenceStore.FileName), """{ "coins": {"float": 250} }""");
        File.WriteAllText(Path.Combine(data, GameRunner.LogFileName), "the first game's log\n");
        Assert.Equal(DataFolderLock.Outcome.Taken, DataFolderLock.TryTake(data, DateTime.UtcNow, out var first, out _));
        using var held = first;
        var before = Files(data);

        var result = ProgramRun.Start("--headless", "--frames", "30", "--data-dir", data);

        Assert.Equal(1, result.ExitCode);
        Assert.Equal($"horse-siege: cannot start: another Horse Siege is running on the data folder '{data}'; "
            + "close it first, or give this one a folder of its own with --data-dir.", result.Error.TrimEnd('\n'));
        Assert.Equal(before, Files(data));
    }

    [Fact]
    public void GameRunningInAnotherProcess_KeepsTheSecondOut_ThenItsKillFreesTheFolderAtOnce()
    {
        using var folder = new TempFolder();
        var data = folder.File("data");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "HorseSiege.Desktop.dll"), "--headless", "--verbose", "--data-dir", data })
            start.ArgumentList.Add(a);
        using var other = Process.Start(start)!;
        try
        {
            // The first log line comes once the folder is held.
            string? line;
            while ((line = other.StandardOutput.ReadLine()) is not null && !line.StartsWith("Horse Siege: scene", StringComparison.Ordinal))
            {
            }
            Assert.NotNull(line);

            var refused = ProgramRun.Start("--headless", "--frames", "3", "--data-dir", data);
            Assert.Equal(1, refused.ExitCode);
            Assert.Contains("another Horse Siege is running", refused.Error);

            other.Kill(entireProcessTree: true);
            other.WaitForExit();

            var after = ProgramRun.Start("--headless", "--frames", "3", "--data-dir", data);
            Assert.True(after.ExitCode == 0, after.Error);
        }
        finally
        {
            if (!other.HasExited)
                other.Kill(entireProcessTree: true);
        }
    }
}

using System.Diagnostics;
using System.Runtime.InteropServices;
using HorseSiege.EndToEnd.Tests.Support;

namespace HorseSiege.EndToEnd.Tests.Regression;

public class QuitSignalTests
{
    [SkippableTheory]
    [InlineData(15)] // SIGTERM
    [InlineData(2)] // SIGINT
    [InlineData(1)] // SIGHUP
    public async Task Signal_DuringAHeadlessRun_EndsItLikeAQuit(int signal)
    {
        using var folder = new TempFolder();
        var log = folder.File("run.log");
        // As a player's terminal starts it, even when this test run was started with the signal ignored.
        var start = DefaultSignals.Program(signal, ["--headless", "--frames", "100000000", "--data-dir", folder.File("data"), "--log", log]);
        start.RedirectStandardError = true;
        start.RedirectStandardOutput = true;
        using var child = Process.Start(start)!;
        var errors = child.StandardError.ReadToEndAsync();
        _ = child.StandardOutput.ReadToEndAsync();
        // Waits for the first frame to be under way; the guard only stops a hung child.
        var guard = Stopwatch.StartNew();
        while (!StartedRunning(log) && !child.HasExited && guard.Elapsed < TimeSpan.FromMinutes(2))
            Thread.Sleep(20);

        Assert.Equal(0, NativeKill(child.Id, signal));
        if (!child.WaitForExit(TimeSpan.FromMinutes(2)))
            child.Kill();

        Assert.Equal(0, child.ExitCode);
        Assert.Equal("", await errors);
        // Written after the loop ends, before the host (and its preferences) is closed.
        Assert.Contains(File.ReadAllLines(log), l => l.StartsWith("Frames: ", StringComparison.Ordinal));
    }

    private static bool StartedRunning(string log)
    {
        try
        {
            return File.Exists(log) && File.ReadAllText(log).Contains("Horse Siege: scene", StringComparison.Ordinal);
        }
        catch (IOException)
        {
            // The log may be unreadable for a moment while the child is writing it; that counts as
            // not started, and the caller polls again.
            return false;
        }
    }

    /// <summary>
    /// Process.Kill cannot send a chosen signal, so libc's kill is called directly; it returns 0
    /// when the signal was sent.
    /// </summary>
    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int NativeKill(int pid, int signal);
}

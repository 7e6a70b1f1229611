using System.Diagnostics;
using HorseSiege.Desktop.Running;

namespace HorseSiege.EndToEnd.Tests.Robustness;

/// <summary>The display check before a window: a real connection, tried again while a server may still be coming up.</summary>
public class DisplayProbeTests
{
    [SkippableTheory]
    [InlineData(null, 0, "DISPLAY is not set")]
    [InlineData("", 0, "DISPLAY is not set")]
    [InlineData("unused", 5, "did not accept a connection in 6 tries")]
    public void Open_WithoutAServer_SaysWhyAfterItsTries(string? display, int pauses, string problem)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the display is checked on Linux only");
        var name = display == "unused" ? $":{UnusedDisplayNumber()}" : display;
        var waited = new List<int>();

        using var probe = DisplayProbe.Open(name, waited.Add);

        Assert.NotNull(probe.Problem);
        Assert.Contains(problem, probe.Problem);
        Assert.Contains("--headless", probe.Problem);
        Assert.Equal(pauses, waited.Count);
        // Each pause is longer than the last, so a slow server gets time without a quick one waiting long.
        Assert.True(waited.Zip(waited.Skip(1)).All(p => p.Second > p.First), string.Join(", ", waited));
    }

    [SkippableFact]
    public void Open_ServerStartedWhileItWaits_ConnectsOnTheNextTry()
    {
        Skip.IfNot(OperatingSystem.IsLinux() && File.Exists("/usr/bin/Xvfb"), "needs Xvfb");
        int number = UnusedDisplayNumber();
        Process? server = null;
        int pauses = 0;
        try
        {
            using var probe = DisplayProbe.Open($":{number}", _ =>
            {
                pauses++;
                if (server is null)
                    server = StartServer(number);
            });

            Assert.True(probe.Problem is null, probe.Problem);
            Assert.Equal(1, pauses);
        }
        finally
        {
            server?.Kill();
            server?.WaitForExit();
            server?.Dispose();
        }
    }

    /// <summary>Starts Xvfb on the display and returns once its socket is there (a guard stops a server that never comes up).</summary>
    private static Process StartServer(int number)
    {
        var start = new ProcessStartInfo("/usr/bin/Xvfb") { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in new[] { $":{number}", "-screen", "0", "64x64x24", "-nolisten", "tcp" })
            start.ArgumentList.Add(a);
        var server = Process.Start(start)!;
        _ = server.StandardError.ReadToEndAsync();
        _ = server.StandardOutput.ReadToEndAsync();
        var guard = Stopwatch.StartNew();
        while (!File.Exists(Socket(number)) && !server.HasExited && guard.Elapsed < TimeSpan.FromMinutes(1))
            Thread.Sleep(20);
        return server;
    }

    /// <summary>A display number no server uses, in a range clear of the ones xvfb-run and desktops pick.</summary>
    private static int UnusedDisplayNumber()
    {
        // Spread by process, so two test runs on one machine rarely try the same number.
        for (int n = 500 + Environment.ProcessId % 400; ; n++)
        {
            if (!File.Exists(Socket(n)) && !File.Exists($"/tmp/.X{n}-lock"))
                return n;
        }
    }

    private static string Socket(int number) => $"/tmp/.X11-unix/X{number}";
}

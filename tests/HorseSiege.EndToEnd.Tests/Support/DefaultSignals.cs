using System.Diagnostics;
using System.Globalization;

namespace HorseSiege.EndToEnd.Tests.Support;

/// <summary>
/// Starts the built program with the stop signals (SIGHUP, SIGINT, SIGTERM) at their default
/// dispositions, whatever this process inherited: a shell that starts a job in the background
/// or under nohup starts it with some of them ignored, a child inherits "ignored", and the
/// runtime then leaves them so. GNU env resets them just before the program starts.
/// </summary>
internal static class DefaultSignals
{
    private const string Env = "/usr/bin/env";
    private const string Reset = "--default-signal=HUP,INT,TERM";
    private const string Status = "/proc/self/status";

    private static readonly Lazy<bool> _envResets = new(() =>
    {
        if (!File.Exists(Env))
            return false;
        using var probe = Process.Start(new ProcessStartInfo(Env, [Reset, "true"]) { RedirectStandardError = true })!;
        probe.StandardError.ReadToEnd();
        probe.WaitForExit();
        return probe.ExitCode == 0;
    });

    /// <summary>
    /// How to start the program with <paramref name="args"/> so that <paramref name="signal"/>
    /// reaches it; skips the test, with the reason, when that signal is ignored here and cannot be reset.
    /// </summary>
    public static ProcessStartInfo Program(int signal, IEnumerable<string> args)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "HorseSiege.Desktop.dll");
        ProcessStartInfo start;
        if (_envResets.Value)
        {
            start = new ProcessStartInfo(Env);
            foreach (var a in new[] { Reset, "dotnet" })
                start.ArgumentList.Add(a);
        }
        else
        {
            Skip.If(IgnoredHere(signal), $"signal {signal} is ignored in this test run and {Env} cannot reset it for the child (GNU env 8.31 or later can)");
            start = new ProcessStartInfo("dotnet");
        }
        start.ArgumentList.Add(dll);
        foreach (var a in args)
            start.ArgumentList.Add(a);
        return start;
    }

    /// <summary>Whether this process ignores the signal (its children would too); Linux tells in /proc.</summary>
    private static bool IgnoredHere(int signal)
    {
        if (!File.Exists(Status))
            return false;
        var line = File.ReadLines(Status).FirstOrDefault(l => l.StartsWith("SigIgn:", StringComparison.Ordinal));
        if (line is null || !ulong.TryParse(line["SigIgn:".Length..].Trim(), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var mask))
            return false;
        return (mask & (1UL << (signal - 1))) != 0;
    }
}

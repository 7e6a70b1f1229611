using System.Diagnostics;

namespace HorseSiege.EndToEnd.Tests.Support;

/// <summary>
/// Starts the built program several times at once, each in a process of its own, and waits for
/// them all: what one process cannot show (a hash seed, the order the runtime hands things out)
/// differs between them as it does between two players' machines.
/// </summary>
internal static class ProgramProcesses
{
    public static RunResult[] RunAll(params IReadOnlyList<string>[] runs) =>
        Task.WhenAll(runs.Select(RunAsync)).GetAwaiter().GetResult();

    private static async Task<RunResult> RunAsync(IReadOnlyList<string> args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "HorseSiege.Desktop.dll"));
        foreach (var a in args)
            start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        // A guard against a run that hangs, not a timing check: these runs take seconds.
        using var guard = new CancellationTokenSource(TimeSpan.FromMinutes(5));
        try
        {
            await process.WaitForExitAsync(guard.Token);
        }
        catch (OperationCanceledException)
        {
            process.Kill(entireProcessTree: true);
            return new RunResult(-1, await output, "timed out: " + await error);
        }
        return new RunResult(process.ExitCode, await output, await error);
    }
}

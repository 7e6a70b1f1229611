using System.Diagnostics;

namespace HorseSiege.EndToEnd.Tests.Support;

/// <summary>
/// Runs the built program as a user whom file permissions bind: as root, a read-only folder is
/// writable, so a root test run drops to "nobody" for the child.
/// </summary>
internal static class UnprivilegedRun
{
    private const string Setpriv = "/usr/bin/setpriv";

    public static (int Code, string Output, string Error) Start(params string[] args)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "HorseSiege.Desktop.dll");
        ProcessStartInfo start;
        if (Environment.IsPrivilegedProcess)
        {
            Skip.IfNot(File.Exists(Setpriv), "running as root without setpriv: a read-only folder cannot be made");
            start = new ProcessStartInfo(Setpriv);
            foreach (var a in new[] { "--reuid=65534", "--regid=65534", "--clear-groups", "dotnet", dll })
                start.ArgumentList.Add(a);
            start.Environment["HOME"] = Path.GetTempPath();
        }
        else
        {
            start = new ProcessStartInfo("dotnet");
            start.ArgumentList.Add(dll);
        }
        foreach (var a in args)
            start.ArgumentList.Add(a);
        start.RedirectStandardError = true;
        start.RedirectStandardOutput = true;
        using var process = Process.Start(start)!;
        var error = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEndAsync();
        // A guard against a hung child, not a timing check.
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            return (-1, "", "timed out");
        }
        return (process.ExitCode, output.Result, error.Result);
    }
}

using System.Diagnostics;
using System.Runtime.Versioning;

namespace HorseSiege.EndToEnd.Tests.Support;

/// <summary>
/// Runs the built program as a user whom file permissions bind: as root, a read-only folder is
/// writable, so a root test run drops to "nobody" for the child. That user may not reach the
/// build (a clone in a `mktemp -d` folder is mode 0700), so it runs a copy of the program in the
/// temp folder, which everyone can enter.
/// </summary>
[UnsupportedOSPlatform("windows")]
internal static class UnprivilegedRun
{
    private const string Setpriv = "/usr/bin/setpriv";
    private const UnixFileMode Everyone = UnixFileMode.OtherRead | UnixFileMode.OtherExecute;

    private static readonly Lazy<string> _copy = new(CopyProgram);

    public static (int Code, string Output, string Error) Start(params string[] args)
    {
        ProcessStartInfo start;
        if (Environment.IsPrivilegedProcess)
        {
            Skip.IfNot(File.Exists(Setpriv), "running as root without setpriv: a read-only folder cannot be made");
            var blocked = FirstClosedFolder(Path.GetTempPath());
            Skip.If(blocked is not null, $"the temp folder is out of an unprivileged user's reach ({blocked} is closed to others); set TMPDIR to a folder others can enter");
            start = new ProcessStartInfo(Setpriv);
            foreach (var a in new[] { "--reuid=65534", "--regid=65534", "--clear-groups", "dotnet", Path.Combine(_copy.Value, "HorseSiege.Desktop.dll") })
                start.ArgumentList.Add(a);
            start.Environment["HOME"] = Path.GetTempPath();
        }
        else
        {
            start = new ProcessStartInfo("dotnet");
            start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "HorseSiege.Desktop.dll"));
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

    /// <summary>The first folder on the way to <paramref name="path"/> that others may not enter, or null.</summary>
    private static string? FirstClosedFolder(string path)
    {
        for (var dir = new DirectoryInfo(Path.GetFullPath(path)); dir is not null; dir = dir.Parent)
        {
            if ((File.GetUnixFileMode(dir.FullName) & UnixFileMode.OtherExecute) == 0)
                return dir.FullName;
        }
        return null;
    }

    /// <summary>Copies the build (the program, its libraries and native parts) to a temp folder everyone can read; removed when the test run ends.</summary>
    private static string CopyProgram()
    {
        var from = AppContext.BaseDirectory;
        var to = Path.Combine(Path.GetTempPath(), "horse-siege-program-" + Guid.NewGuid().ToString("N")[..10]);
        foreach (var dir in Directory.EnumerateDirectories(from, "*", SearchOption.AllDirectories).Prepend(from))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, dir));
            Directory.CreateDirectory(copy);
            File.SetUnixFileMode(copy, File.GetUnixFileMode(copy) | Everyone | UnixFileMode.UserWrite);
            foreach (var file in Directory.EnumerateFiles(dir))
            {
                var target = Path.Combine(copy, Path.GetFileName(file));
                File.Copy(file, target);
                File.SetUnixFileMode(target, File.GetUnixFileMode(target) | UnixFileMode.OtherRead);
            }
        }
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try
            {
                Directory.Delete(to, recursive: true);
            }
            catch (IOException)
            {
            }
        };
        return to;
    }
}

using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace HorseSiege.Platform.Storage;

public static partial class AtomicFile
{
    // ".<name>.<pid>.<8 hex digits>.tmp", as TemporaryName makes them.
    [GeneratedRegex(@"^\..+\.(?<pid>[0-9]{1,10})\.[0-9a-f]{8}\.tmp$", RegexOptions.CultureInvariant)]
    private static partial Regex TemporaryPattern();

    // A process that started this long after a file was written cannot have written it.
    private const double StartSlackSeconds = 2;

    private static string TemporaryName(string fileName) =>
        "." + fileName + "." + Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "." + Guid.NewGuid().ToString("N")[..8] + ".tmp";

    /// <summary>
    /// Removes the temporary files that writes in <paramref name="folder"/> left behind when
    /// their process died between write and rename. A temporary file of a process that still
    /// runs is kept (it may be writing now), and so is any file not named like ours.
    /// Returns the names removed.
    /// </summary>
    public static IReadOnlyList<string> RemoveStaleTemporaries(string folder)
    {
        var removed = new List<string>();
        IEnumerable<string> files;
        try
        {
            files = Directory.EnumerateFiles(folder, ".*.tmp");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return removed;
        }
        foreach (var path in files)
        {
            var name = Path.GetFileName(path);
            var match = TemporaryPattern().Match(name);
            if (!match.Success || !int.TryParse(match.Groups["pid"].Value, NumberStyles.None, CultureInfo.InvariantCulture, out int pid))
                continue;
            if (FileFacts.KindOf(path, followLinks: false) is not (FileKind.Regular or FileKind.Link))
                continue;
            if (!WriterIsGone(pid, File.GetLastWriteTimeUtc(path)))
                continue;
            if (TryDelete(path))
                removed.Add(name);
        }
        return removed;
    }

    /// <summary>Whether a file can be made in <paramref name="folder"/> now (it is tried, then removed).</summary>
    public static bool CanWriteIn(string folder)
    {
        var probe = Path.Combine(folder, TemporaryName("write-probe"));
        try
        {
            new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None).Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        TryDelete(probe);
        return true;
    }

    private static bool WriterIsGone(int pid, DateTime writtenUtc)
    {
        try
        {
            using var process = Process.GetProcessById(pid);
            // The id may have been reused by a process that started after the write.
            return process.StartTime.ToUniversalTime() > writtenUtc.AddSeconds(StartSlackSeconds);
        }
        catch (ArgumentException)
        {
            return true;
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception or NotSupportedException)
        {
            return false;
        }
    }
}

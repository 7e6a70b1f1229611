using System.Text;
using HorseSiege.Platform.Storage;

namespace HorseSiege.Platform.Diagnostics;

/// <summary>
/// The development log: every line goes to an in-memory list (tests read it), to the log
/// file when one is set, and to the console when asked. Players never see it. Control
/// characters in a line are stored and printed escaped.
/// </summary>
public sealed class DevLog : IDisposable
{
    /// <summary>Largest log file, in bytes: a long or noisy run must not fill the disk.</summary>
    public const long DefaultFileLimit = 8L << 20;

    private readonly List<string> _lines = new();
    private StreamWriter? _file;
    private long _fileBytes;
    private long _fileLimit = DefaultFileLimit;

    /// <summary>Most lines kept in memory; older ones are dropped so a long run stays small.</summary>
    public int MemoryLimit { get; set; } = 200_000;

    public bool ToConsole { get; set; }

    public IReadOnlyList<string> Lines => _lines;

    /// <summary>Raised for every line, after it is stored.</summary>
    public event Action<string>? LineWritten;

    /// <summary>
    /// Sends the lines so far and every later one to a new file at <paramref name="path"/>. What
    /// was there (the previous run's log) is kept as "name.1.ext"; the file is made afresh, so a
    /// link in its place is moved aside with it and what the link points at is never written.
    /// </summary>
    public void OpenFile(string path, long maxBytes = DefaultFileLimit)
    {
        _file?.Dispose();
        _file = null;
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir))
            Directory.CreateDirectory(dir);
        KeepPrevious(full);
        var stream = new FileStream(full, FileMode.CreateNew, FileAccess.Write, FileShare.Read | FileShare.Delete);
        _file = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
        _fileBytes = 0;
        _fileLimit = maxBytes;
        foreach (var line in _lines)
            WriteToFile(line);
    }

    /// <summary>Where the previous run's log is kept: "horse-siege.log" → "horse-siege.1.log".</summary>
    public static string PreviousRunPath(string path) =>
        Path.Combine(Path.GetDirectoryName(path) ?? "", Path.GetFileNameWithoutExtension(path) + ".1" + Path.GetExtension(path));

    [System.Diagnostics.CodeAnalysis.SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Justification = "The log is the one writer to the console (--verbose).")]
    public void Write(string line)
    {
        line = PrintableText.Escape(line ?? "");
        if (_lines.Count >= MemoryLimit)
            _lines.RemoveRange(0, MemoryLimit / 10);
        _lines.Add(line);
        WriteToFile(line);
        if (ToConsole)
            Console.WriteLine(line);
        LineWritten?.Invoke(line);
    }

    public bool Contains(string line) => _lines.Contains(line);

    public int Count(string line) => _lines.Count(l => l == line);

    public void Dispose()
    {
        _file?.Dispose();
        _file = null;
    }

    private static void KeepPrevious(string full)
    {
        switch (FileFacts.KindOf(full, followLinks: false))
        {
            case FileKind.Missing:
                return;
            case FileKind.Directory:
                throw new IOException($"'{full}' is a folder, not a log file");
        }
        try
        {
            // A rename moves the entry itself: a link stays a link and its target is untouched.
            File.Move(full, PreviousRunPath(full), overwrite: true);
        }
        catch (IOException)
        {
            // Something that cannot be replaced holds the previous log's name: drop the entry instead.
            File.Delete(full);
        }
    }

    private void WriteToFile(string line)
    {
        if (_file is null)
            return;
        try
        {
            long bytes = Encoding.UTF8.GetByteCount(line) + 1;
            if (_fileBytes + bytes > _fileLimit)
            {
                _file.WriteLine($"The log file reached its limit of {_fileLimit} bytes; later lines are not written to it.");
                _file.Dispose();
                _file = null;
                return;
            }
            _file.WriteLine(line);
            _fileBytes += bytes;
        }
        catch (IOException)
        {
            // A full disk must not stop the game; the in-memory log still has the line.
            _file = null;
        }
    }
}

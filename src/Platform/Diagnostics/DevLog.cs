using System.Text;
using HorseSiege.Platform.Storage;

namespace HorseSiege.Platform.Diagnostics;

/// <summary>
/// The development log: every line goes to an in-memory list (tests read it), to the log
/// file when one is set, and to the console when asked. Players never see it. Control
/// characters in a line are stored and printed escaped.
/// </summary>
/// <remarks>
/// Lines reach the in-memory list lazily: a written line waits in a queue made once, and a line
/// written as characters keeps them in a buffer made once, until something reads the list. So a
/// level that logs a line on every hit allocates nothing for it.
/// </remarks>
public sealed class DevLog : IDisposable
{
    /// <summary>Largest log file, in bytes: a long or noisy run must not fill the disk.</summary>
    public const long DefaultFileLimit = 8L << 20;

    private const int QueueLength = 1024;
    private const int QueueChars = 32 * 1024;

    private readonly List<string> _lines = new();
    private readonly List<(string? Line, int End)> _queue = new(QueueLength);
    private readonly char[] _queuedChars = new char[QueueChars];
    private int _queuedCharCount;
    private StreamWriter? _file;
    private long _fileBytes;
    private long _fileLimit = DefaultFileLimit;

    /// <summary>Most lines kept in memory; older ones are dropped so a long run stays small.</summary>
    public int MemoryLimit { get; set; } = 200_000;

    public bool ToConsole { get; set; }

    public IReadOnlyList<string> Lines
    {
        get
        {
            Settle();
            return _lines;
        }
    }

    /// <summary>Raised for every line, after it is stored.</summary>
    public event Action<string>? LineWritten;

    /// <summary>
    /// Sends the lines so far and every later one to a new file at <paramref name="path"/>. What
    /// was there (the previous run's log) is kept as "name.1.ext" ("horse-siege.1.log"); the
    /// file is made afresh, so a link in its place is moved aside with it and what the link
    /// points at is never written.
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
        foreach (var line in Lines)
            WriteToFile(line);
    }

    public void Write(string line)
    {
        line = PrintableText.Escape(line ?? "");
        Queue(line, line.Length);
        Emit(line);
        LineWritten?.Invoke(line);
    }

    /// <summary>Writes a line given as characters (formatted into a buffer of the caller's), making no string of it.</summary>
    public void Write(ReadOnlySpan<char> line)
    {
        if (LineWritten is not null || !PrintableText.IsPrintable(line))
        {
            Write(new string(line));
            return;
        }
        // Room in the queue and in its buffer first: settling empties both.
        if (_queue.Count == QueueLength || _queuedCharCount + line.Length > QueueChars)
            Settle();
        if (line.Length > QueueChars)
        {
            Queue(new string(line), line.Length);
        }
        else
        {
            line.CopyTo(_queuedChars.AsSpan(_queuedCharCount));
            _queuedCharCount += line.Length;
            Queue(null, _queuedCharCount);
        }
        Emit(line);
    }

    public bool Contains(string line) => Lines.Contains(line);

    public int Count(string line) => Lines.Count(l => l == line);

    public void Dispose()
    {
        _file?.Dispose();
        _file = null;
    }

    private void Queue(string? line, int end)
    {
        if (_queue.Count == QueueLength)
            Settle();
        _queue.Add((line, end));
    }

    [System.Diagnostics.CodeAnalysis.SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Justification = "The log is the one writer to the console (--verbose).")]
    private void Emit(ReadOnlySpan<char> line)
    {
        WriteToFile(line);
        if (ToConsole)
            Console.Out.WriteLine(line);
    }

    /// <summary>Moves the queued lines into the list, as strings.</summary>
    private void Settle()
    {
        int start = 0;
        foreach (var (line, end) in _queue)
        {
            if (_lines.Count >= MemoryLimit)
                _lines.RemoveRange(0, MemoryLimit / 10);
            if (line is not null)
            {
                _lines.Add(line);
                continue;
            }
            _lines.Add(new string(_queuedChars, start, end - start));
            start = end;
        }
        _queue.Clear();
        _queuedCharCount = 0;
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
            File.Move(full, AppendedFile.PreviousPath(full), overwrite: true);
        }
        catch (IOException)
        {
            // Something that cannot be replaced holds the previous log's name: drop the entry instead.
            File.Delete(full);
        }
    }

    private void WriteToFile(ReadOnlySpan<char> line)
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

namespace HorseSiege.Platform.Diagnostics;

/// <summary>
/// The development log: every line goes to an in-memory list (tests read it), to the log
/// file when one is set, and to the console when asked. Players never see it. Control
/// characters in a line are stored and printed escaped.
/// </summary>
/// <remarks>
/// Lines reach the in-memory list lazily: a written line waits in a queue made once, and a line
/// written as characters keeps them in a buffer made once, until something reads the list or the
/// queue is full; each text then becomes a string once, shared by the later lines that say the
/// same. So a level that logs a line on every hit allocates nothing for it.
/// </remarks>
public sealed partial class DevLog : IDisposable
{
    /// <summary>Largest log file, in bytes: a long or noisy run must not fill the disk.</summary>
    public const long DefaultFileLimit = 8L << 20;

    private const int QueueLength = 1024;
    private const int QueueChars = 32 * 1024;

    private readonly List<string> _lines = new();
    private readonly List<(string? Line, int End)> _queue = new(QueueLength);
    private readonly char[] _queuedChars = new char[QueueChars];
    private int _queuedCharCount;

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

    /// <summary>
    /// Makes room in memory for <paramref name="lines"/> more lines (within <see cref="MemoryLimit"/>),
    /// so a level that logs a line every frame does not grow the list while it plays.
    /// </summary>
    public void Reserve(int lines)
    {
        if (lines <= 0)
            return;
        int wanted = (int)Math.Min(MemoryLimit, (long)_lines.Count + _queue.Count + lines);
        if (_lines.Capacity < wanted)
            _lines.Capacity = wanted;
    }

    public bool Contains(string line) => Lines.Contains(line);

    public int Count(string line) => Lines.Count(l => l == line);

    public void Dispose()
    {
        CatchUp();
        CloseFile();
        _filePath = null;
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
            _lines.Add(TextOf(_queuedChars.AsSpan(start, end - start)));
            start = end;
        }
        _queue.Clear();
        _queuedCharCount = 0;
    }
}

namespace HorseSiege.Platform.Diagnostics;

/// <summary>
/// The development log: every line goes to an in-memory list (tests read it), to the log
/// file when one is set, and to the console when asked. Players never see it.
/// </summary>
/// <remarks>
/// Lines reach the in-memory list lazily: a written line waits in a queue made once, and a line
/// written as characters keeps them in a buffer made once, until something reads the list. So a
/// level that logs a line on every hit allocates nothing for it.
/// </remarks>
public sealed class DevLog : IDisposable
{
    private const int QueueLength = 1024;
    private const int QueueChars = 32 * 1024;

    private readonly List<string> _lines = new();
    private readonly List<(string? Line, int End)> _queue = new(QueueLength);
    private readonly char[] _queuedChars = new char[QueueChars];
    private int _queuedCharCount;
    private StreamWriter? _file;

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

    /// <summary>Sends every later line to <paramref name="path"/> as well (the file is replaced).</summary>
    public void OpenFile(string path)
    {
        _file?.Dispose();
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir))
            Directory.CreateDirectory(dir);
        _file = new StreamWriter(path, append: false) { AutoFlush = true };
    }

    public void Write(string line)
    {
        line ??= "";
        Queue(line, line.Length);
        Emit(line);
        LineWritten?.Invoke(line);
    }

    /// <summary>Writes a line given as characters (formatted into a buffer of the caller's), making no string of it.</summary>
    public void Write(ReadOnlySpan<char> line)
    {
        if (LineWritten is not null)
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
        try
        {
            _file?.WriteLine(line);
        }
        catch (IOException)
        {
            // A full disk must not stop the game; the in-memory log still has the line.
            _file = null;
        }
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
}

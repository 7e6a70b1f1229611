namespace HorseSiege.Platform.Diagnostics;

/// <summary>
/// The development log: every line goes to an in-memory list (tests read it), to the log
/// file when one is set, and to the console when asked. Players never see it.
/// </summary>
public sealed class DevLog : IDisposable
{
    private readonly List<string> _lines = new();
    private StreamWriter? _file;

    /// <summary>Most lines kept in memory; older ones are dropped so a long run stays small.</summary>
    public int MemoryLimit { get; set; } = 200_000;

    public bool ToConsole { get; set; }

    public IReadOnlyList<string> Lines => _lines;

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

    [System.Diagnostics.CodeAnalysis.SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Justification = "The log is the one writer to the console (--verbose).")]
    public void Write(string line)
    {
        line ??= "";
        if (_lines.Count >= MemoryLimit)
            _lines.RemoveRange(0, MemoryLimit / 10);
        _lines.Add(line);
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
}

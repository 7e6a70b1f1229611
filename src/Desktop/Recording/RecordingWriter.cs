using System.Globalization;
using System.Text;

namespace HorseSiege.Desktop.Recording;

/// <summary>
/// Writes a recording as the run goes: the header at once, a line per frame (flushed, so a
/// crash keeps every frame before it), and the last line at a clean end. The lines go to
/// "FILE.partial", which is renamed over FILE only when the run ends cleanly; after a crash
/// the partial file is still a recording that replays up to its last frame.
/// </summary>
public sealed class RecordingWriter : IDisposable
{
    /// <summary>Ending of the file that holds a recording until the run ends.</summary>
    public const string PartialEnding = ".partial";

    private readonly StreamWriter _writer;
    private readonly Dictionary<string, string> _escaped = new(StringComparer.Ordinal);
    private bool _closed;

    /// <summary>Starts the recording at <paramref name="path"/> with its header; throws IO errors as they come.</summary>
    public RecordingWriter(string path, RecordingHeader header)
        : this(path, header, null)
    {
    }

    /// <summary>Writes into <paramref name="stream"/> instead of the partial file (tests give one that fails).</summary>
    internal RecordingWriter(string path, RecordingHeader header, Stream? stream)
    {
        ArgumentNullException.ThrowIfNull(header);
        Path = System.IO.Path.GetFullPath(path);
        PartialPath = Path + PartialEnding;
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
        stream ??= new FileStream(PartialPath, FileMode.Create, FileAccess.Write, FileShare.Read);
        _writer = new StreamWriter(stream, new UTF8Encoding(false))
        {
            NewLine = "\n",
        };
        WriteHeader(header);
    }

    /// <summary>Where the finished recording goes.</summary>
    public string Path { get; }

    /// <summary>Where the recording grows until the run ends.</summary>
    public string PartialPath { get; }

    /// <summary>Frames written so far.</summary>
    public long Frames { get; private set; }

    /// <summary>Appends one frame's line.</summary>
    public void WriteFrame(RecordedFrame frame)
    {
        ArgumentNullException.ThrowIfNull(frame);
        WriteFrame(frame.Step, frame.Keys, frame.Axes, frame.Pointer, frame.Sticks, frame.Canvas, frame.KeyboardSeen);
    }

    /// <summary>Appends one frame's line from its parts (the recorder's buffers, reused every frame).</summary>
    public void WriteFrame(float step, IReadOnlyList<(string Key, bool Down)> keys, IReadOnlyList<(string Axis, float Value)> axes,
        RecordedFrame.PointerSample? pointer, IReadOnlyList<RecordedFrame.StickDrive> sticks, System.Numerics.Vector2? canvas = null,
        bool keyboardSeen = false)
    {
        ObjectDisposedException.ThrowIf(_closed, this);
        var w = _writer;
        RecordingFormat.WriteFloat(w, step);
        for (int i = 0; i < keys.Count; i++)
        {
            w.Write(keys[i].Down ? " k+" : " k-");
            w.Write(Escaped(keys[i].Key));
        }
        for (int i = 0; i < axes.Count; i++)
        {
            w.Write(" a:");
            w.Write(Escaped(axes[i].Axis));
            w.Write('=');
            RecordingFormat.WriteFloat(w, axes[i].Value);
        }
        if (pointer is { } p)
            WritePointer(w, p);
        for (int i = 0; i < sticks.Count; i++)
            WriteStick(w, sticks[i]);
        if (canvas is { } size)
        {
            w.Write(" c:");
            RecordingFormat.WriteFloat(w, size.X);
            w.Write(',');
            RecordingFormat.WriteFloat(w, size.Y);
        }
        if (keyboardSeen)
        {
            w.Write(' ');
            w.Write(RecordingFormat.KeyboardItem);
        }
        w.Write('\n');
        w.Flush();
        Frames++;
    }

    /// <summary>Writes the last line with the final state's hash and puts the file in its place.</summary>
    public void Complete(string finalHash)
    {
        ObjectDisposedException.ThrowIf(_closed, this);
        _writer.Write(string.Create(CultureInfo.InvariantCulture, $"{RecordingFormat.EndWord} {Frames} {finalHash}\n"));
        _writer.Flush();
        if (_writer.BaseStream is FileStream file)
            file.Flush(flushToDisk: true);
        Close();
        File.Move(PartialPath, Path, overwrite: true);
    }

    /// <summary>Closes the file; without <see cref="Complete"/> the partial file stays as it is.</summary>
    public void Dispose() => Close();

    private void Close()
    {
        if (_closed)
            return;
        _closed = true;
        try
        {
            _writer.Dispose();
        }
        catch (IOException)
        {
            // What could not be written is lost; the lines before it are in the file.
        }
    }

    private void WriteHeader(RecordingHeader h)
    {
        var w = _writer;
        w.Write($"{RecordingFormat.Magic} {RecordingFormat.Version}\n");
        w.Write($"{RecordingFormat.GameWord} {RecordingFormat.Escape(h.GameVersion)}\n");
        w.Write(string.Create(CultureInfo.InvariantCulture, $"{RecordingFormat.SeedWord} {h.Seed}\n"));
        w.Write($"{RecordingFormat.SceneWord} {RecordingFormat.Escape(h.Scene)}\n");
        w.Write($"{RecordingFormat.AdsWord} {(h.AdsDrawn ? RecordingFormat.AdsShown : RecordingFormat.AdsHidden)}\n");
        foreach (var (name, bytes) in h.Files)
            w.Write($"{RecordingFormat.FileWord} {RecordingFormat.Escape(name)} {Convert.ToBase64String(bytes)}\n");
        w.Write($"{RecordingFormat.InputWord}\n");
        w.Flush();
    }

    private static void WritePointer(StreamWriter w, RecordedFrame.PointerSample p)
    {
        w.Write(" p:");
        RecordingFormat.WriteFloat(w, p.Position.X);
        w.Write(',');
        RecordingFormat.WriteFloat(w, p.Position.Y);
        w.Write(',');
        if (!p.Held && !p.WentDown && !p.WentUp)
            w.Write('-');
        if (p.Held) w.Write('h');
        if (p.WentDown) w.Write('d');
        if (p.WentUp) w.Write('u');
    }

    private static void WriteStick(StreamWriter w, RecordedFrame.StickDrive s)
    {
        w.Write(" s:");
        w.Write(s.Index.ToString(CultureInfo.InvariantCulture));
        w.Write('=');
        if (!s.Driven)
        {
            w.Write(RecordingFormat.StickOff);
            return;
        }
        RecordingFormat.WriteFloat(w, s.Deflection.X);
        w.Write(',');
        RecordingFormat.WriteFloat(w, s.Deflection.Y);
    }

    private string Escaped(string name)
    {
        if (!_escaped.TryGetValue(name, out var text))
            _escaped[name] = text = RecordingFormat.Escape(name);
        return text;
    }
}

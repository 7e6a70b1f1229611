using System.Buffers;
using System.Text.Json;

namespace HorseSiege.Platform.Storage;

public sealed partial class PreferenceStore
{
    /// <summary>Least real time between two writes, in seconds: a crash loses at most this much.</summary>
    public const double WriteInterval = 1;

    /// <summary>How the writer names the file in the log.</summary>
    private const string What = "Preferences";

    // The file's text is made in the same buffer every time, by the same writer: no garbage per write.
    private readonly ArrayBufferWriter<byte> _text = new(1024);
    private Utf8JsonWriter? _json;

    private double _lastWrite = double.NegativeInfinity;
    private bool _writeRequested;
    private string? _writesOff;

    /// <summary>True after <see cref="StopWriting"/>: values live in memory only.</summary>
    public bool WritesOff => _writesOff is not null;

    /// <summary>
    /// Called by the host at the end of every frame with its real time: hands pending changes to
    /// the writer if a second has passed since the last time, or a write was asked for; in that
    /// case the frame also waits until the file is written (or has failed and will be retried).
    /// </summary>
    public void EndOfFrame(double realSeconds)
    {
        _files.EndOfFrame(realSeconds);
        bool asked = _writeRequested;
        _writeRequested = false;
        if (IsDirty && (asked || realSeconds - _lastWrite >= WriteInterval))
        {
            HandOver();
            _lastWrite = realSeconds;
        }
        if (asked)
            _files.Wait();
    }

    /// <summary>Makes the next end of frame write pending changes and wait for them, inside the second too (scene change, pause).</summary>
    public void RequestWrite() => _writeRequested = true;

    /// <summary>Writes pending changes, and every write still owed, now, and waits for them (quit). Never throws: a failure is logged.</summary>
    public void Flush()
    {
        if (IsDirty)
            HandOver();
        _files.Flush();
    }

    /// <summary>Waits until the changes handed over so far are written (or have failed and wait to be retried).</summary>
    public void WaitForWrites() => _files.Wait();

    /// <summary>Keeps every later change in memory only (a read-only data folder); <paramref name="reason"/> is for diagnostics.</summary>
    public void StopWriting(string reason) => _writesOff = reason;

    private void HandOver()
    {
        IsDirty = false;
        if (_path is null || _writesOff is not null)
            return;
        _files.Write(_path, Serialize(), What);
    }

    /// <summary>The file's text: an object of keys in order, each an object of one member named after the value's kind.</summary>
    private ReadOnlySpan<byte> Serialize()
    {
        _text.ResetWrittenCount();
        if (_json is null)
            _json = new Utf8JsonWriter(_text, new JsonWriterOptions { Indented = true });
        else
            _json.Reset(_text);
        _json.WriteStartObject();
        foreach (var key in _order)
        {
            var value = _values[key];
            _json.WriteStartObject(key);
            switch (value.Kind)
            {
                case ValueKind.Int: _json.WriteNumber("int", value.Int); break;
                case ValueKind.Float: _json.WriteNumber("float", value.Float); break;
                default: _json.WriteString("string", value.Text); break;
            }
            _json.WriteEndObject();
        }
        _json.WriteEndObject();
        _json.Flush();
        return _text.WrittenSpan;
    }
}

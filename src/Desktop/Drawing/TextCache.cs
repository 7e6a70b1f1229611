using System.Runtime.InteropServices;
using System.Text;

namespace HorseSiege.Desktop.Drawing;

/// <summary>
/// NUL-terminated UTF-8 copies of the strings the interface draws. Raylib's string overloads
/// marshal a fresh buffer on every call; here each distinct text is converted once and kept
/// while it is in use, so a steady frame allocates nothing. Unused texts are dropped after a while.
/// </summary>
internal sealed unsafe class TextCache : IDisposable
{
    private const int KeepFrames = 300;
    private const int SweepEvery = 120;

    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private readonly List<string> _stale = new();
    private long _frame;

    public int Count => _entries.Count;

    /// <summary>The UTF-8 buffer for <paramref name="text"/>, valid until the entry is swept.</summary>
    public sbyte* Get(string text)
    {
        if (!_entries.TryGetValue(text, out var entry))
        {
            int bytes = Encoding.UTF8.GetByteCount(text);
            var p = (byte*)NativeMemory.Alloc((nuint)bytes + 1);
            Encoding.UTF8.GetBytes(text, new Span<byte>(p, bytes));
            p[bytes] = 0;
            entry = new Entry { Buffer = (sbyte*)p };
            _entries[text] = entry;
        }
        entry.LastUsed = _frame;
        return entry.Buffer;
    }

    /// <summary>Call once a frame, after drawing: frees texts not drawn for a while.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % SweepEvery != 0)
            return;
        foreach (var (text, entry) in _entries)
            if (_frame - entry.LastUsed > KeepFrames)
                _stale.Add(text);
        foreach (var text in _stale)
        {
            NativeMemory.Free(_entries[text].Buffer);
            _entries.Remove(text);
        }
        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
            NativeMemory.Free(entry.Buffer);
        _entries.Clear();
    }

    private sealed class Entry
    {
        public sbyte* Buffer;
        public long LastUsed;
    }
}

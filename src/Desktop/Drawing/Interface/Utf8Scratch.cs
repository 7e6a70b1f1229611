using System.Runtime.InteropServices;
using System.Text;

namespace HorseSiege.Desktop.Drawing.Interface;

/// <summary>
/// A NUL-terminated UTF-8 copy of the text about to be drawn, in one native buffer that is
/// kept and grown: raylib's string overloads marshal a fresh buffer on every call, and a label
/// rewritten in play has no string at all, only its characters.
/// </summary>
internal sealed unsafe class Utf8Scratch : IDisposable
{
    private byte* _buffer;
    private int _capacity;

    /// <summary>The bytes of <paramref name="text"/>, valid until the next call.</summary>
    public sbyte* Encode(ReadOnlySpan<char> text)
    {
        int bytes = Encoding.UTF8.GetByteCount(text);
        if (bytes + 1 > _capacity)
        {
            _capacity = Math.Max(256, (bytes + 1) * 2);
            _buffer = (byte*)NativeMemory.Realloc(_buffer, (nuint)_capacity);
        }
        Encoding.UTF8.GetBytes(text, new Span<byte>(_buffer, bytes));
        _buffer[bytes] = 0;
        return (sbyte*)_buffer;
    }

    public void Dispose()
    {
        NativeMemory.Free(_buffer);
        _buffer = null;
        _capacity = 0;
    }
}

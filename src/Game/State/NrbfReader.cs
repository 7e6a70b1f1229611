using System.Buffers.Binary;
using System.Text.Unicode;

namespace HorseSiege.Game.State;

/// <summary>
/// Low-level MS-NRBF input over bytes in memory. Every read checks the bytes left first, so
/// a length field can never make it read past the end or allocate more than the input holds.
/// </summary>
internal ref struct NrbfReader
{
    private readonly ReadOnlySpan<byte> _data;
    private int _position;

    public NrbfReader(ReadOnlySpan<byte> data)
    {
        _data = data;
        _position = 0;
    }

    public readonly int Remaining => _data.Length - _position;

    public byte Byte()
    {
        if (_position >= _data.Length)
            throw new NrbfFormatException("truncated");
        return _data[_position++];
    }

    public bool Boolean() => Byte() switch
    {
        0 => false,
        1 => true,
        var b => throw new NrbfFormatException($"boolean byte {b}"),
    };

    public int Int32() => BinaryPrimitives.ReadInt32LittleEndian(Bytes(4));

    /// <summary>A non-negative count or length that the rest of the input can hold, one byte per item at least.</summary>
    public int Count(int bytesPerItem)
    {
        int count = Int32();
        if (count < 0 || (long)count * bytesPerItem > Remaining)
            throw new NrbfFormatException($"length {count} exceeds the input");
        return count;
    }

    public ReadOnlySpan<byte> Bytes(int count)
    {
        if (count < 0 || count > Remaining)
            throw new NrbfFormatException("truncated");
        var slice = _data.Slice(_position, count);
        _position += count;
        return slice;
    }

    /// <summary>A length-prefixed string as its UTF-8 bytes (checked, not decoded).</summary>
    public ReadOnlySpan<byte> String()
    {
        var bytes = Bytes(StringLength());
        if (!Utf8.IsValid(bytes))
            throw new NrbfFormatException("string is not UTF-8");
        return bytes;
    }

    // At most five 7-bit groups; the fifth may hold only the top bits of a non-negative int.
    private int StringLength()
    {
        uint length = 0;
        for (int shift = 0; shift < 35; shift += 7)
        {
            byte b = Byte();
            if (shift == 28 && b > 0x07)
                throw new NrbfFormatException("string length out of range");
            length |= (uint)(b & 0x7F) << shift;
            if ((b & 0x80) == 0)
                return (int)length;
        }
        throw new NrbfFormatException("string length out of range");
    }
}

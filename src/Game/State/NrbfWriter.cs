/*
 * Turns single values into stream bytes at the stream's current position. The caller alone decides
 * the order of calls, which has to match what the reader expects.
 */
using System.Buffers.Binary;
using System.Text;

namespace HorseSiege.Game.State;

/// <summary>Low-level MS-NRBF output: little-endian integers and length-prefixed UTF-8 strings.</summary>
internal sealed class NrbfWriter
{
    private readonly Stream _stream;

    public NrbfWriter(Stream stream) => _stream = stream;

    public void Record(NrbfRecord type) => _stream.WriteByte((byte)type);

    public void Byte(byte value) => _stream.WriteByte(value);

    public void Boolean(bool value) => _stream.WriteByte(value ? (byte)1 : (byte)0);

    public void Int32(int value)
    {
        Span<byte> bytes = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, value);
        _stream.Write(bytes);
    }

    /// <summary>The byte count in 7-bit groups, low group first, high bit = more follows; then the bytes.</summary>
    public void String(string value)
    {
        var bytes = Encoding.UTF8.GetBytes(value);
        uint length = (uint)bytes.Length;
        while (length >= 0x80)
        {
            // The cast keeps the low eight bits, and setting 0x80 marks that another group
            // follows. A length of 300 goes out as 0xAC, then 0x02.
            _stream.WriteByte((byte)(length | 0x80));
            length >>= 7;
        }
        _stream.WriteByte((byte)length);
        _stream.Write(bytes);
    }

    /// <summary>
    /// Writes one byte per flag and no length, so the caller must write the count first; an empty
    /// array adds no bytes.
    /// </summary>
    public void Booleans(bool[] values)
    {
        var bytes = new byte[values.Length];
        for (int i = 0; i < values.Length; i++)
            bytes[i] = values[i] ? (byte)1 : (byte)0;
        _stream.Write(bytes);
    }
}

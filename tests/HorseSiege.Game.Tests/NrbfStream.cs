using System.Buffers.Binary;
using System.Text;
using HorseSiege.Game.State;

namespace HorseSiege.Game.Tests;

/// <summary>Assembles MS-NRBF streams byte by byte, so tests can spell out encodings the game never writes.</summary>
internal sealed class NrbfStream
{
    /// <summary>The save record's members in the order the game writes them.</summary>
    public static readonly string[] GameOrder = ["isGameSelectedFirstTime", "isGameSelectedFormLevel", "Coins", "onMusic", "HightScore", "Leveles"];

    private readonly List<byte> _bytes = new();

    public NrbfStream Bytes(params byte[] bytes)
    {
        _bytes.AddRange(bytes);
        return this;
    }

    public NrbfStream Int32(int value)
    {
        var b = new byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(b, value);
        return Bytes(b);
    }

    public NrbfStream String(string value)
    {
        var utf8 = Encoding.UTF8.GetBytes(value);
        for (uint n = (uint)utf8.Length; ; n >>= 7)
        {
            if (n < 0x80)
            {
                _bytes.Add((byte)n);
                break;
            }
            _bytes.Add((byte)(n | 0x80));
        }
        return Bytes(utf8);
    }

    public NrbfStream Header(int rootId = 1) => Bytes(0).Int32(rootId).Int32(-1).Int32(1).Int32(0);

    public NrbfStream Library(int id, string name = DataGameCodec.LibraryName) => Bytes(12).Int32(id).String(name);

    /// <summary>
    /// A ClassWithMembersAndTypes record of the save class with members in <paramref name="order"/>,
    /// then its values; <paramref name="levels"/> writes the array member's value.
    /// </summary>
    public NrbfStream Root(int id, int libraryId, SaveState s, Action<NrbfStream> levels, string[]? order = null, string className = DataGameCodec.ClassName)
    {
        order ??= GameOrder;
        Bytes(5).Int32(id).String(className).Int32(order.Length);
        foreach (var name in order)
            String(name);
        foreach (var name in order)
            Bytes(name == "Leveles" ? (byte)7 : (byte)0);
        foreach (var name in order)
            Bytes(name is "Coins" or "HightScore" ? (byte)8 : (byte)1);
        Int32(libraryId);
        foreach (var name in order)
        {
            _ = name switch
            {
                "isGameSelectedFirstTime" => Bool(s.FirstTime),
                "isGameSelectedFormLevel" => Bool(s.FormLevel),
                "Coins" => Int32(s.Coins),
                "onMusic" => Bool(s.Music),
                "HightScore" => Int32(s.HightScore),
                _ => Also(levels),
            };
        }
        return this;
    }

    public NrbfStream Bool(bool value) => Bytes(value ? (byte)1 : (byte)0);

    public NrbfStream Ref(int id) => Bytes(9).Int32(id);

    public NrbfStream Null() => Bytes(10);

    /// <summary>ArraySinglePrimitive of Boolean.</summary>
    public NrbfStream BoolArray(int id, bool[] values) => Bytes(15).Int32(id).Int32(values.Length).Bytes(1).Bools(values);

    /// <summary>BinaryArray, single kind, rank 1, of Boolean primitives.</summary>
    public NrbfStream BinaryBoolArray(int id, bool[] values) =>
        Bytes(7).Int32(id).Bytes(0).Int32(1).Int32(values.Length).Bytes(0, 1).Bools(values);

    public NrbfStream End() => Bytes(11);

    public NrbfStream Also(Action<NrbfStream> write)
    {
        write(this);
        return this;
    }

    public byte[] ToArray() => _bytes.ToArray();

    private NrbfStream Bools(bool[] values)
    {
        foreach (var v in values)
            _bytes.Add(v ? (byte)1 : (byte)0);
        return this;
    }

    /// <summary>The stream exactly as the game lays it out, built from the parts above.</summary>
    public static byte[] AsGameWrites(SaveState s) =>
        new NrbfStream().Header().Library(2).Root(1, 2, s, v => v.Ref(3)).BoolArray(3, s.Levels!).End().ToArray();
}

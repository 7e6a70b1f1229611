/*
 * Describes the save record's members in one table shared by the writer and the decoder. The
 * constants are positions in All: the decoder maps a name to one through IndexOf and switches on
 * it. The codec writes the values by hand in the order of All, so a change here must be matched
 * there and in the decoder's switch.
 */
using System.Collections.Immutable;

namespace HorseSiege.Game.State;

/// <summary>The members of the save record's class, in the order the game writes them.</summary>
internal static class DataGameMembers
{
    public const int FirstTime = 0;
    public const int FormLevel = 1;
    public const int Coins = 2;
    public const int Music = 3;
    public const int HightScore = 4;
    public const int Levels = 5;
    /// <summary>
    /// Must equal All.Length: it is the member count written to the stream, the one the decoder
    /// demands, and the size of its order table.
    /// </summary>
    public const int Count = 6;

    public static readonly ImmutableArray<Member> All =
    [
        new("isGameSelectedFirstTime", NrbfBinaryType.Primitive, NrbfPrimitive.Boolean),
        new("isGameSelectedFormLevel", NrbfBinaryType.Primitive, NrbfPrimitive.Boolean),
        new("Coins", NrbfBinaryType.Primitive, NrbfPrimitive.Int32),
        new("onMusic", NrbfBinaryType.Primitive, NrbfPrimitive.Boolean),
        new("HightScore", NrbfBinaryType.Primitive, NrbfPrimitive.Int32),
        new("Leveles", NrbfBinaryType.PrimitiveArray, NrbfPrimitive.Boolean),
    ];

    /// <summary>The member index of a name as UTF-8 bytes, or −1.</summary>
    public static int IndexOf(ReadOnlySpan<byte> name)
    {
        for (int i = 0; i < All.Length; i++)
            if (name.SequenceEqual(All[i].Utf8Name.AsSpan()))
                return i;
        return -1;
    }

    internal sealed class Member
    {
        public Member(string name, NrbfBinaryType kind, NrbfPrimitive primitive)
        {
            Name = name;
            // Encoded once here so that IndexOf can compare raw stream bytes, exactly and
            // case-sensitively.
            Utf8Name = [.. System.Text.Encoding.UTF8.GetBytes(name)];
            Kind = kind;
            Primitive = primitive;
        }

        public string Name { get; }
        public ImmutableArray<byte> Utf8Name { get; }
        public NrbfBinaryType Kind { get; }
        public NrbfPrimitive Primitive { get; }
    }
}

/*
 * Parses the body of each record kind after the main loop has consumed its type byte: library,
 * class and the two array forms. The reader is passed by ref, so each method leaves it at the next
 * record's type byte, and the results are kept in fields. A library must come before the class
 * that names it, while the array may come before or after the class. Finish later joins the
 * class's reference to the array.
 */
using System.Reflection.Metadata;
using System.Text;

namespace HorseSiege.Game.State;

internal sealed partial class DataGameDecoder
{
    private void ReadLibrary(ref NrbfReader r)
    {
        int id = NewId(r.Int32());
        var name = r.String();
        if (name.SequenceEqual(DataGameCodec.LibraryNameUtf8))
            _gameLibraries.Add(id);
        // A library the record does not use is fine, but its name must still be an assembly name.
        else if (!AssemblyNameInfo.TryParse(Encoding.UTF8.GetString(name), out _))
            throw new NrbfFormatException("a library name that is not an assembly name");
    }

    private void ReadRoot(ref NrbfReader r)
    {
        if (_root is not null)
            throw new NrbfFormatException("a second class record");
        int id = NewId(r.Int32());
        if (!r.String().SequenceEqual(DataGameCodec.ClassNameUtf8))
            throw new NrbfFormatException("the class is not DataGame");
        if (r.Int32() != DataGameMembers.Count)
            throw new NrbfFormatException("the class has other members");

        // Members are matched by name; order[i] is the member at position i of this record.
        Span<int> order = stackalloc int[DataGameMembers.Count];
        // Bit m is set once member m has been named. The count already equals Count, so distinct
        // known names must cover the whole set and a missing member needs no check of its own. For
        // example, Coins (2) sets bit value 4, and a second Coins finds it set and throws.
        int seen = 0;
        for (int i = 0; i < order.Length; i++)
        {
            int member = DataGameMembers.IndexOf(r.String());
            if (member < 0 || (seen & (1 << member)) != 0)
                throw new NrbfFormatException("unknown or repeated member");
            seen |= 1 << member;
            order[i] = member;
        }
        // The stream holds the kinds as one block, then the primitive types, the library id and
        // the values, so these loops cannot be merged.
        for (int i = 0; i < order.Length; i++)
            if (r.Byte() != (byte)DataGameMembers.All[order[i]].Kind)
                throw new NrbfFormatException($"member {DataGameMembers.All[order[i]].Name} has another type");
        for (int i = 0; i < order.Length; i++)
            if (r.Byte() != (byte)DataGameMembers.All[order[i]].Primitive)
                throw new NrbfFormatException($"member {DataGameMembers.All[order[i]].Name} has another type");
        if (!_gameLibraries.Contains(r.Int32()))
            throw new NrbfFormatException("the class is not from the game's library");

        var record = new DataGame();
        for (int i = 0; i < order.Length; i++)
        {
            switch (order[i])
            {
                case DataGameMembers.FirstTime: record.SetGameSelectedFirstTime(r.Boolean()); break;
                case DataGameMembers.FormLevel: record.SetGameSelectedFormLevel(r.Boolean()); break;
                case DataGameMembers.Coins: record.SetCoins(r.Int32()); break;
                case DataGameMembers.Music: record.setMusic(r.Boolean()); break;
                case DataGameMembers.HightScore: record.SetHightScore(r.Int32()); break;
                // Only Levels gets here, as order holds 0 to 5 and the other five have cases. The
                // value is just an id, kept until Finish because the array may not have been read
                // yet.
                default: _levelsRef = ReadLevelsValue(ref r); break;
            }
        }
        _root = record;
        _rootId = id;
    }

    /// <summary>The id the unlock array member refers to, or null for a null array.</summary>
    private static int? ReadLevelsValue(ref NrbfReader r)
    {
        byte type = r.Byte();
        return (NrbfRecord)type switch
        {
            NrbfRecord.MemberReference => r.Int32(),
            NrbfRecord.ObjectNull => null,
            _ => throw new NrbfFormatException($"record type {type} is not a value of an array member"),
        };
    }

    private void ReadArraySinglePrimitive(ref NrbfReader r)
    {
        int id = NewArrayId(r.Int32());
        // Count rejects a negative length or one beyond the bytes left, which bounds the
        // allocation in ReadBooleans.
        int length = r.Count(1);
        if (r.Byte() != (byte)NrbfPrimitive.Boolean)
            throw new NrbfFormatException("the array is not of booleans");
        SetArray(id, ReadBooleans(ref r, length));
    }

    // Only the plain one-dimensional form; it holds untyped primitive values like the one above.
    private void ReadBinaryArray(ref NrbfReader r)
    {
        int id = NewArrayId(r.Int32());
        // With rank 1, exactly one length follows, which the next read relies on.
        if (r.Byte() != 0 || r.Int32() != 1)
            throw new NrbfFormatException("the array is not single-dimensional");
        int length = r.Count(1);
        if (r.Byte() != (byte)NrbfBinaryType.Primitive || r.Byte() != (byte)NrbfPrimitive.Boolean)
            throw new NrbfFormatException("the array is not of booleans");
        SetArray(id, ReadBooleans(ref r, length));
    }

    /// <summary>
    /// Refuses a second array before its id is registered, so _array and _arrayId describe a single
    /// array. Unlike library and class ids, an array's id must also be positive.
    /// </summary>
    private int NewArrayId(int id)
    {
        if (_array is not null)
            throw new NrbfFormatException("a second array");
        return NewId(id, referenced: true);
    }

    private void SetArray(int id, bool[] values)
    {
        _array = values;
        _arrayId = id;
    }

    private static bool[] ReadBooleans(ref NrbfReader r, int length)
    {
        var values = new bool[length];
        for (int i = 0; i < values.Length; i++)
            values[i] = r.Boolean();
        return values;
    }
}

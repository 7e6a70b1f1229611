namespace HorseSiege.Game.State;

/// <summary>
/// The save file format: one <see cref="DataGame"/> record as an MS-NRBF object stream,
/// written and read by hand so the game needs no serialiser.
/// </summary>
public static partial class DataGameCodec
{
    /// <summary>The library the record's class is registered under; written and expected.</summary>
    public const string LibraryName = "HorseSiege.Game, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";

    /// <summary>The record's class name in the stream.</summary>
    public const string ClassName = "DataGame";

    /// <summary>Larger files are not save files; refusing them keeps a stray file from filling memory.</summary>
    public const int MaxStreamBytes = 1 << 20;

    internal static ReadOnlySpan<byte> LibraryNameUtf8 => "HorseSiege.Game, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null"u8;
    internal static ReadOnlySpan<byte> ClassNameUtf8 => "DataGame"u8;

    internal const int RootId = 1;
    internal const int LibraryId = 2;
    internal const int LevelsId = 3;

    /// <summary>The record as a complete stream.</summary>
    public static byte[] Encode(DataGame record)
    {
        using var buffer = new MemoryStream();
        Write(buffer, record);
        return buffer.ToArray();
    }

    /// <summary>Writes the record as a complete stream: header, library, class, values, array, end.</summary>
    public static void Write(Stream stream, DataGame record)
    {
        ArgumentNullException.ThrowIfNull(stream);
        ArgumentNullException.ThrowIfNull(record);
        // Encoded in memory first so the target sees one write.
        using var buffer = new MemoryStream();
        var w = new NrbfWriter(buffer);
        w.Record(NrbfRecord.SerializedStreamHeader);
        w.Int32(RootId);
        w.Int32(-1);
        w.Int32(1);
        w.Int32(0);

        w.Record(NrbfRecord.BinaryLibrary);
        w.Int32(LibraryId);
        w.String(LibraryName);

        w.Record(NrbfRecord.ClassWithMembersAndTypes);
        w.Int32(RootId);
        w.String(ClassName);
        w.Int32(DataGameMembers.Count);
        foreach (var member in DataGameMembers.All)
            w.String(member.Name);
        foreach (var member in DataGameMembers.All)
            w.Byte((byte)member.Kind);
        foreach (var member in DataGameMembers.All)
            w.Byte((byte)member.Primitive);
        w.Int32(LibraryId);

        var levels = record.getLevels();
        w.Boolean(record.getGameSelectedFirstTime());
        w.Boolean(record.getGameSelectedFormLevel());
        w.Int32(record.getCoins());
        w.Boolean(record.getMusic());
        w.Int32(record.getHightScore());
        if (levels is null)
        {
            w.Record(NrbfRecord.ObjectNull);
        }
        else
        {
            w.Record(NrbfRecord.MemberReference);
            w.Int32(LevelsId);
            w.Record(NrbfRecord.ArraySinglePrimitive);
            w.Int32(LevelsId);
            w.Int32(levels.Length);
            w.Byte((byte)NrbfPrimitive.Boolean);
            w.Booleans(levels);
        }
        w.Record(NrbfRecord.MessageEnd);
        buffer.Position = 0;
        buffer.CopyTo(stream);
    }

    /// <summary>The record in <paramref name="bytes"/>, or null when they are not a readable save stream.</summary>
    public static DataGame? Decode(ReadOnlySpan<byte> bytes)
    {
        try
        {
            return DataGameDecoder.Decode(bytes);
        }
        catch (NrbfFormatException)
        {
            return null;
        }
    }
}

/*
 * Feeds the save decoder streams that each break one rule of the format and checks that they are
 * refused for that reason. A table maps a case name to bytes and an expected piece of the error
 * message; the bytes come from the NrbfStream builder or from a valid stream with one byte
 * changed. DataGameCodec answers null for a bad stream, while DataGameDecoder throws with the
 * reason, so the table test asks both. Further tests cover truncation, memory use on a false
 * length, and the size limit of Read.
 */
using HorseSiege.Game.State;

namespace HorseSiege.Game.Tests.Robustness.State;

/// <summary>Streams that are not a readable save record: each is refused, for the right reason.</summary>
public class DataGameCodecRejectionTests
{
    /// <summary>
    /// Static initialisers run in textual order, so this must stay above _levels and _streams,
    /// which read it while the class is set up.
    /// </summary>
    private static readonly SaveState _s = new(false, false, 5, false, 6, [true, false]);
    private static readonly bool[] _levels = _s.Levels!;

    // Header (17 bytes) and library record (1 + 4 + 1 + 70) come first in the game's layout.
    private const int ClassRecordAt = 17 + 76;

    /// <summary>
    /// Case name to stream and a part of the message it must produce. The "is var" pattern always
    /// matches: it just names the built bytes so they can be cut or patched, and the empty arm is
    /// never taken. String lengths are stored in groups of seven bits, lowest first: FF FF FF FF 07
    /// gives int.MaxValue, which runs past the input, while 0F as the fifth byte sets a bit beyond
    /// 31 and is out of range. For the UTF-8 case, U+FFFD encodes to three bytes, which are swapped
    /// for three invalid ones so the length prefix stays right.
    /// </summary>
    private static readonly Dictionary<string, (byte[] Bytes, string Reason)> _streams = new()
    {
        ["another class name"] = (S().Header().Library(2).Root(1, 2, _s, v => v.Ref(3), className: "DataGame2").BoolArray(3, _levels).End().ToArray(), "not DataGame"),
        ["a namespaced class name"] = (S().Header().Library(2).Root(1, 2, _s, v => v.Ref(3), className: "Game.DataGame").BoolArray(3, _levels).End().ToArray(), "not DataGame"),
        ["another library"] = (S().Header().Library(2, "Other, Version=1.0.0.0").Root(1, 2, _s, v => v.Ref(3)).BoolArray(3, _levels).End().ToArray(), "library"),
        ["library after its class"] = (S().Header().Root(1, 2, _s, v => v.Ref(3)).Library(2).BoolArray(3, _levels).End().ToArray(), "library"),
        ["a system class"] = (Patched(Game(), ClassRecordAt, 4), "record type 4"),
        ["a member of another type"] = (S().Header().Library(2).Bytes(5).Int32(1).String("DataGame").Int32(6)
            .String("isGameSelectedFirstTime").String("isGameSelectedFormLevel").String("Coins").String("onMusic").String("HightScore").String("Leveles")
            .Bytes(0, 0, 0, 0, 0, 7).Bytes(1, 1, 1, 1, 8, 1).Int32(2).Bytes(0, 0, 1, 0).Int32(6).Ref(3).BoolArray(3, _levels).End().ToArray(), "Coins has another type"),
        ["a member missing"] = (S().Header().Library(2).Root(1, 2, _s, v => v.Ref(3), NrbfStream.GameOrder[1..]).BoolArray(3, _levels).End().ToArray(), "other members"),
        ["an extra member"] = (S().Header().Library(2).Root(1, 2, _s, v => v.Ref(3), [.. NrbfStream.GameOrder, "Coins"]).BoolArray(3, _levels).End().ToArray(), "other members"),
        ["a repeated member"] = (S().Header().Library(2).Root(1, 2, _s, v => v.Ref(3), ["Coins", .. NrbfStream.GameOrder[1..]]).BoolArray(3, _levels).End().ToArray(), "repeated"),
        ["a member name in other case"] = (S().Header().Library(2).Root(1, 2, _s, v => v.Ref(3), ["coins", .. NrbfStream.GameOrder[..2], .. NrbfStream.GameOrder[3..]]).BoolArray(3, _levels).End().ToArray(), "unknown"),
        ["array id used twice"] = (S().Header().Library(2).Root(1, 2, _s, v => v.Ref(1)).BoolArray(1, _levels).End().ToArray(), "used twice"),
        ["library and array share an id"] = (S().Header().Library(3).Root(1, 3, _s, v => v.Ref(3)).BoolArray(3, _levels).End().ToArray(), "used twice"),
        ["a dangling reference"] = (S().Header().Library(2).Root(1, 2, _s, v => v.Ref(9)).BoolArray(3, _levels).End().ToArray(), "reference 9"),
        ["a reference to the record itself"] = (S().Header().Library(2).Root(1, 2, _s, v => v.Ref(1)).End().ToArray(), "reference 1"),
        ["a negative array id"] = (S().Header().Library(2).Root(1, 2, _s, v => v.Ref(-3)).BoolArray(-3, _levels).End().ToArray(), "id -3"),
        ["id zero"] = (S().Header(0).Library(2).Root(0, 2, _s, v => v.Ref(3)).BoolArray(3, _levels).End().ToArray(), "id 0"),
        ["an array nothing references"] = (S().Header().Library(2).Root(1, 2, _s, v => v.Null()).BoolArray(3, _levels).End().ToArray(), "nothing references"),
        ["two arrays"] = (S().Header().Library(2).Root(1, 2, _s, v => v.Ref(3)).BoolArray(3, _levels).BoolArray(4, _levels).End().ToArray(), "second array"),
        ["two records"] = (S().Header().Library(2).Root(1, 2, _s, v => v.Null()).Root(4, 2, _s, v => v.Null()).End().ToArray(), "second class"),
        ["an array of Int32"] = (S().Header().Library(2).Root(1, 2, _s, v => v.Ref(3)).Bytes(15).Int32(3).Int32(1).Bytes(8).Int32(1).End().ToArray(), "not of booleans"),
        ["a two-dimensional array"] = (S().Header().Library(2).Root(1, 2, _s, v => v.Ref(3)).Bytes(7).Int32(3).Bytes(2).Int32(2).Int32(1).Int32(2).Bytes(0, 1, 1, 0).End().ToArray(), "single-dimensional"),
        ["an offset array"] = (S().Header().Library(2).Root(1, 2, _s, v => v.Ref(3)).Bytes(7).Int32(3).Bytes(3).Int32(1).Int32(2).Int32(0).Bytes(0, 1, 1, 0).End().ToArray(), "single-dimensional"),
        ["several nulls for one member"] = (S().Header().Library(2).Root(1, 2, _s, v => v.Bytes(13, 1)).End().ToArray(), "record type 13"),
        ["a library in place of the value"] = (S().Header().Library(2).Root(1, 2, _s, v => v.Library(5, "Other").Ref(3)).BoolArray(3, _levels).End().ToArray(), "record type 12"),
        ["a boolean byte of 2"] = (S().Header().Library(2).Root(1, 2, _s, v => v.Ref(3)).BoolArray(3, _levels).End().ToArray() is var b ? Patched(b, b.Length - 2, 2) : [], "boolean byte 2"),
        ["a string record before the end"] = (S().Header().Library(2).Root(1, 2, _s, v => v.Ref(3)).BoolArray(3, _levels).Bytes(6).Int32(9).String("x").End().ToArray(), "record type 6"),
        ["no header"] = (Game()[17..], "no stream header"),
        ["format version 2"] = (Patched(Game(), 9, 2), "version"),
        ["header naming another root"] = (Patched(Game(), 1, 3), "root"),
        ["no record at all"] = (S().Header().Library(2).End().ToArray(), "no DataGame"),
        ["a huge array length"] = (S().Header().Library(2).Root(1, 2, _s, v => v.Ref(3)).Bytes(15).Int32(3).Int32(int.MaxValue).Bytes(1, 1, 0).End().ToArray(), "exceeds the input"),
        ["a negative array length"] = (S().Header().Library(2).Root(1, 2, _s, v => v.Ref(3)).Bytes(15).Int32(3).Int32(-1).Bytes(1).End().ToArray(), "length -1"),
        ["a huge string length"] = (S().Header().Bytes(12).Int32(2).Bytes(0xFF, 0xFF, 0xFF, 0xFF, 0x07, 0x41).End().ToArray(), "truncated"),
        ["a string length past 31 bits"] = (S().Header().Bytes(12).Int32(2).Bytes(0xFF, 0xFF, 0xFF, 0xFF, 0x0F, 0x41).End().ToArray(), "out of range"),
        ["a string that is not UTF-8"] = (S().Header().Library(2, "\uFFFD").ToArray() is var u ? [.. u[..^3], 0xFF, 0xFE, 0xFD, 11] : [], "UTF-8"),
        ["an empty file"] = ([], "truncated"),
    };

    /// <summary>
    /// Just the names are passed as test data, so each case is reported under a readable name and
    /// the test looks up its bytes.
    /// </summary>
    public static TheoryData<string> Cases => new(_streams.Keys);

    [Theory]
    [MemberData(nameof(Cases))]
    public void Decode_InvalidStream_IsRefusedForItsReason(string name)
    {
        var (bytes, reason) = _streams[name];

        // The codec must hide the failure behind null, and the decoder below must explain it.
        Assert.Null(DataGameCodec.Decode(bytes));
        // Throws accepts this exact exception type, so an index or overflow error escaping from
        // the decoder fails the case.
        var e = Assert.Throws<NrbfFormatException>(() => DataGameDecoder.Decode(bytes));
        // Without this check a stream could be refused for some unrelated slip in how the case was
        // built and still pass.
        Assert.Contains(reason, e.Message);
    }

    [Fact]
    public void Decode_EveryTruncationOfAValidStream_IsRefused()
    {
        var bytes = Game();
        // The lengths run from 0 to one less than the whole, so the last case lacks just the
        // closing end record.
        for (int length = 0; length < bytes.Length; length++)
            Assert.Null(DataGameCodec.Decode(bytes.AsSpan(0, length)));
    }

    [Fact]
    public void Decode_HugeLengthField_AllocatesNothingNearIt()
    {
        // The array claims int.MaxValue booleans, close to 2 GiB, but two value bytes follow it.
        var bytes = _streams["a huge array length"].Bytes;
        // A first call gets one-time set-up out of the way, so that the measured call counts the
        // decoding alone.
        DataGameCodec.Decode(bytes);

        // The counter belongs to this thread, so tests running in parallel do not add to it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        DataGameCodec.Decode(bytes);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // 64 KiB leaves room for the exception and its message, yet is far below what the false
        // length would demand.
        Assert.True(allocated < 64 * 1024, $"allocated {allocated} bytes");
    }

    [Fact]
    public void Read_StreamLargerThanASaveFileCanBe_IsRefusedWithoutDecoding()
    {
        var bytes = Game();
        using var big = new MemoryStream();
        big.Write(bytes);
        // The valid record plus this padding exceeds the limit by exactly the length of the
        // record.
        big.Write(new byte[DataGameCodec.MaxStreamBytes]);
        // Writing leaves the position at the end; reading from there would find no bytes, and the
        // null would say nothing about size.
        big.Position = 0;

        Assert.Null(DataGameCodec.Read(big));
    }

    /// <summary>
    /// A new builder for each case, so that no case carries bytes over from another.
    /// </summary>
    private static NrbfStream S() => new();

    private static byte[] Game() => NrbfStream.AsGameWrites(_s);

    /// <summary>
    /// Changes one byte at a fixed offset. In the header, byte 0 is the record type, 1 to 4 the
    /// root id and 9 to 12 the major version, lowest byte first, so value 2 at offset 9 makes
    /// version 2. In a stream that finishes with its array, the last byte is the end record, so
    /// Length - 2 is the final boolean.
    /// </summary>
    private static byte[] Patched(byte[] bytes, int at, byte value)
    {
        // The copy leaves the caller's array as it was.
        var copy = (byte[])bytes.Clone();
        copy[at] = value;
        return copy;
    }
}

/*
 * Feeds the save decoder hand-assembled streams that differ from the game's layout in ids, record
 * order, member order, array record kind or extra libraries. A theory runs once for each key of
 * the stream table, and the table pairs the bytes with the state they must yield. Both
 * DataGameCodec and the platform's decoder are held to that state, so a mistake in a hand-built
 * stream shows up as an oracle failure instead of passing as a codec fault.
 */
using HorseSiege.Game.State;

namespace HorseSiege.Game.Tests.Behavior.State;

/// <summary>
/// Valid encodings of the save record that the game itself never writes: each must read to
/// the same values as the platform's own MS-NRBF decoder reads from it.
/// </summary>
public class AlternativeEncodingTests
{
    /// <summary>
    /// The two integers differ, so a decoder that mixes up Coins and HightScore when the members
    /// change order cannot pass.
    /// </summary>
    private static readonly SaveState _state = new(false, true, 1234, true, 987, [true, true, false, true, false]);
    private static readonly string[] _reversed = NrbfStream.GameOrder.Reverse().ToArray();
    /// <summary>
    /// The array reference comes second here, so a decoder has to carry on with four more members
    /// after it instead of treating it as the end of the class.
    /// </summary>
    private static readonly string[] _shuffled = ["Coins", "Leveles", "onMusic", "isGameSelectedFirstTime", "HightScore", "isGameSelectedFormLevel"];

    public static TheoryData<string> Encodings => new(_streams.Keys);

    /// <summary>
    /// Static fields are initialised in textual order, so this table must stay below _state,
    /// _reversed and _shuffled, which its entries read. The id given to Ref must equal the id of
    /// the array record, wherever that record stands in the stream.
    /// </summary>
    private static readonly Dictionary<string, (byte[] Bytes, SaveState Expected)> _streams = new()
    {
        ["other ids"] = (S().Header(70).Library(9).Root(70, 9, _state, v => v.Ref(500)).BoolArray(500, _state.Levels!).End().ToArray(), _state),
        ["negative root and library ids"] = (S().Header(-4).Library(-9).Root(-4, -9, _state, v => v.Ref(3)).BoolArray(3, _state.Levels!).End().ToArray(), _state),
        ["array before the class"] = (S().Header().Library(2).BoolArray(3, _state.Levels!).Root(1, 2, _state, v => v.Ref(3)).End().ToArray(), _state),
        ["array before the library"] = (S().Header().BoolArray(3, _state.Levels!).Library(2).Root(1, 2, _state, v => v.Ref(3)).End().ToArray(), _state),
        ["binary array"] = (S().Header().Library(2).Root(1, 2, _state, v => v.Ref(3)).BinaryBoolArray(3, _state.Levels!).End().ToArray(), _state),
        ["null array"] = (S().Header().Library(2).Root(1, 2, _state, v => v.Null()).End().ToArray(), _state with { Levels = null }),
        ["empty array"] = (S().Header().Library(2).Root(1, 2, _state, v => v.Ref(3)).BoolArray(3, []).End().ToArray(), _state with { Levels = [] }),
        ["members reversed"] = (S().Header().Library(2).Root(1, 2, _state, v => v.Ref(3), _reversed).BoolArray(3, _state.Levels!).End().ToArray(), _state),
        ["members shuffled, binary array first"] = (S().Header(5).Library(6).BinaryBoolArray(8, _state.Levels!).Root(5, 6, _state, v => v.Ref(8), _shuffled).End().ToArray(), _state),
        ["other libraries around"] = (S().Header().Library(4, "Other, Version=2.0.0.0").Library(2).Root(1, 2, _state, v => v.Ref(3)).Library(7, "Third").BoolArray(3, _state.Levels!).Library(8, "Fourth").End().ToArray(), _state),
        ["game library registered twice"] = (S().Header().Library(2).Library(5).Root(1, 5, _state, v => v.Ref(3)).BoolArray(3, _state.Levels!).End().ToArray(), _state),
    };

    /// <summary>
    /// Only the key is passed as test data, which gives each case a readable name; the bytes are
    /// looked up inside the test.
    /// </summary>
    [Theory]
    [MemberData(nameof(Encodings))]
    public void Decode_ValidAlternativeEncoding_ReadsWhatTheOracleReads(string encoding)
    {
        var (bytes, expected) = _streams[encoding];

        var decoded = DataGameCodec.Decode(bytes);

        Assert.NotNull(decoded);
        Assert.Equal(expected, SaveState.Of(decoded));
        Assert.Equal(expected, NrbfOracle.Decode(bytes));
    }

    private static NrbfStream S() => new();
}

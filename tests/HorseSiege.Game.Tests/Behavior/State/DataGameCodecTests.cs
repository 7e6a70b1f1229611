/*
 * Pins down the save format from both sides. One test spells out the expected bytes by hand and
 * another compares them with the NrbfStream builder, which the other state tests rely on for their
 * own streams. The round trips then encode a state, decode it and compare it with the start, and
 * some also ask NrbfOracle, because an encoder and decoder that share the same mistake would still
 * agree with each other.
 */
using CsCheck;
using HorseSiege.Game.State;

namespace HorseSiege.Game.Tests.Behavior.State;

public class DataGameCodecTests
{
    /// <summary>
    /// The values make byte order and sign visible: 0x01020304 is written as 04 03 02 01 and -2 as
    /// FE FF FF FF.
    /// </summary>
    private static readonly SaveState _known = new(false, true, 0x01020304, true, -2, [true, false, false, true]);

    [Fact]
    public void Encode__knownState_WritesTheSixRecordsByteForByte()
    {
        var expected = new List<byte>();
        // 1: header, root 1, header id -1, version 1.0
        expected.AddRange([0x00, 1, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 1, 0, 0, 0, 0, 0, 0, 0]);
        // 2: library 2 and its 70-byte name
        expected.AddRange([0x0C, 2, 0, 0, 0, 0x46]);
        // The length prefix 0x46 is 70 and fits in one byte because it is below 128. A change to
        // the library name has to change that prefix too.
        expected.AddRange("HorseSiege.Game, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null"u8.ToArray());
        // 3: class 1 "DataGame", six members
        expected.AddRange([0x05, 1, 0, 0, 0, 0x08]);
        expected.AddRange("DataGame"u8.ToArray());
        expected.AddRange([6, 0, 0, 0]);
        // Each member name is preceded by its UTF-8 length, here 0x17 for 23 characters. Names,
        // then type kinds, then primitive types follow as three separate runs in the same member
        // order.
        expected.Add(0x17);
        expected.AddRange("isGameSelectedFirstTime"u8.ToArray());
        expected.Add(0x17);
        expected.AddRange("isGameSelectedFormLevel"u8.ToArray());
        expected.Add(0x05);
        expected.AddRange("Coins"u8.ToArray());
        expected.Add(0x07);
        expected.AddRange("onMusic"u8.ToArray());
        expected.Add(0x0A);
        expected.AddRange("HightScore"u8.ToArray());
        expected.Add(0x07);
        expected.AddRange("Leveles"u8.ToArray());
        expected.AddRange([0, 0, 0, 0, 0, 7]); // five primitives, one primitive array
        expected.AddRange([1, 1, 8, 1, 8, 1]); // Boolean, Boolean, Int32, Boolean, Int32, Boolean
        expected.AddRange([2, 0, 0, 0]); // library 2
        // 4: values, then a reference to object 3
        expected.AddRange([0, 1, 0x04, 0x03, 0x02, 0x01, 1, 0xFE, 0xFF, 0xFF, 0xFF, 0x09, 3, 0, 0, 0]);
        // 5: array 3, four Boolean entries
        expected.AddRange([0x0F, 3, 0, 0, 0, 4, 0, 0, 0, 1, 1, 0, 0, 1]);
        // 6: end
        expected.Add(0x0B);

        Assert.Equal(expected.ToArray(), DataGameCodec.Encode(_known.ToRecord()));
    }

    [Fact]
    public void Encode__knownState_MatchesTheStreamAssembledFromRecords()
    {
        // If this fails while the byte-for-byte test passes, the builder has drifted from the
        // format, not the codec.
        Assert.Equal(NrbfStream.AsGameWrites(_known), DataGameCodec.Encode(_known.ToRecord()));
    }

    [Fact]
    public void RoundTrip_GeneratedStates_ComeBackFieldForFieldAndTheOracleAgrees()
    {
        // Array lengths run from 0 to 40, so empty arrays are among the states, but null is not;
        // that has its own test below.
        var gen = Gen.Select(Gen.Bool, Gen.Bool, Gen.Int, Gen.Bool, Gen.Int, Gen.Bool.Array[0, 40],
            (first, form, coins, music, best, levels) => new SaveState(first, form, coins, music, best, levels));
        // The generator starts from a fixed seed, so the same 500 states come up in each run and a
        // failure can be repeated.
        var pcg = new PCG(7, 20240611);
        for (int i = 0; i < 500; i++)
        {
            var state = gen.Generate(pcg, null!, out _);
            var bytes = DataGameCodec.Encode(state.ToRecord());

            var decoded = DataGameCodec.Decode(bytes);

            Assert.NotNull(decoded);
            Assert.Equal(state, SaveState.Of(decoded));
            Assert.Equal(state, NrbfOracle.Decode(bytes));
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(9)]
    [InlineData(11)]
    [InlineData(64)]
    [InlineData(1000)]
    public void RoundTrip_UnlockArrayShorterOrLongerThanTen_KeepsEveryEntry(int length)
    {
        // Every third entry is true, so length 9 sets 0, 3 and 6; a shifted or cut array would not
        // match this pattern. Coins takes the length as well, so the cases differ outside the
        // array too.
        var levels = Enumerable.Range(0, length).Select(i => i % 3 == 0).ToArray();
        var state = SaveState.Fresh with { Levels = levels, Coins = length };

        var decoded = DataGameCodec.Decode(DataGameCodec.Encode(state.ToRecord()));

        Assert.Equal(state, SaveState.Of(decoded!));
    }

    [Fact]
    public void Encode_RecordWithoutArray_WritesANullThatReadsBackAsNull()
    {
        // Null must stay distinct from an empty array, and the oracle confirms that the stream
        // says null rather than the decoder merely returning it.
        var state = SaveState.Fresh with { Levels = null };
        var bytes = DataGameCodec.Encode(state.ToRecord());

        Assert.Equal(state, SaveState.Of(DataGameCodec.Decode(bytes)!));
        Assert.Equal(state, NrbfOracle.Decode(bytes));
    }
}

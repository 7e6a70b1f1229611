using HorseSiege.Game.State;

namespace HorseSiege.Game.Tests.Robustness.State;

/// <summary>
/// Seeded mutations of valid save streams: the codec never throws, never allocates far beyond
/// the input, and anything it does accept is a record the platform's own decoder reads the same.
/// </summary>
public class DataGameCodecFuzzTests
{
    private const int Mutations = 25_000;

    private static readonly uint[] _huge = [0x7FFFFFFF, 0xFFFFFFFF, 0x80000000, 0x00FFFFFF];

    [Fact]
    public void Decode_SeededMutationsOfValidStreams_RefuseCleanlyOrMatchTheOracle()
    {
        var state = new SaveState(false, true, 77, true, 12345, [true, false, true, true, false, false, true, false, false, false]);
        byte[][] bases =
        [
            NrbfStream.AsGameWrites(state),
            new NrbfStream().Header(5).Library(6).BinaryBoolArray(8, state.Levels!)
                .Root(5, 6, state, v => v.Ref(8), NrbfStream.GameOrder.Reverse().ToArray()).End().ToArray(),
            new NrbfStream().Header().Library(4, "Other").Library(2).Root(1, 2, state, v => v.Null()).End().ToArray(),
        ];
        var random = new Random(4242);
        int accepted = 0;

        for (int i = 0; i < Mutations; i++)
        {
            var bytes = Mutate(bases[i % bases.Length], random);

            var decoded = DataGameCodec.Decode(bytes);
            long allocated = Math.Min(AllocatedByDecode(bytes), AllocatedByDecode(bytes));

            Assert.True(allocated <= 8192 + 4L * bytes.Length, $"mutation {i}: {allocated} bytes allocated for {bytes.Length} bytes of input");
            if (decoded is null)
                continue;
            accepted++;
            var values = SaveState.Of(decoded);
            Assert.Equal(values, SaveState.Of(DataGameCodec.Decode(DataGameCodec.Encode(decoded))!));
            Assert.Equal(values, NrbfOracle.Decode(bytes));
        }

        // Some edits hit only values (or ids) and leave a valid stream: that path must be exercised.
        Assert.InRange(accepted, 100, Mutations / 2);
    }

    // The runtime now and then charges the thread a whole new allocation block (8 KiB) in the
    // middle of a count. The decoder allocates the same on every call, so the smaller of two
    // counts is what it allocates.
    private static long AllocatedByDecode(byte[] bytes)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        DataGameCodec.Decode(bytes);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private static byte[] Mutate(byte[] source, Random random)
    {
        var bytes = new List<byte>(source);
        int edits = 1 + random.Next(3);
        for (int e = 0; e < edits && bytes.Count > 0; e++)
        {
            int at = random.Next(bytes.Count);
            switch (random.Next(7))
            {
                case 0:
                    bytes[at] ^= (byte)(1 << random.Next(8));
                    break;
                case 1:
                    bytes.RemoveRange(at, bytes.Count - at);
                    break;
                case 2:
                    for (int n = random.Next(1, 9); n > 0; n--)
                        bytes.Insert(at, (byte)random.Next(256));
                    break;
                case 3:
                    bytes.RemoveRange(at, Math.Min(bytes.Count - at, random.Next(1, 9)));
                    break;
                case 4:
                    // A length or id field set huge (or negative) wherever it lands.
                    uint huge = _huge[random.Next(_huge.Length)];
                    for (int k = 0; k < 4 && at + k < bytes.Count; k++)
                        bytes[at + k] = (byte)(huge >> (8 * k));
                    break;
                case 5:
                    bytes[at] = (byte)random.Next(23); // another record type
                    break;
                default:
                    int from = random.Next(bytes.Count);
                    var block = bytes.GetRange(from, Math.Min(bytes.Count - from, random.Next(1, 24)));
                    bytes.InsertRange(at, block);
                    break;
            }
        }
        return bytes.ToArray();
    }
}

/*
 * Appends different tails to a valid save and checks that the record is still read in full. One
 * test calls the decoder directly and checks how many extra bytes it reports; the other starts the
 * game on such a file and checks the state, the file and the log.
 */
using HorseSiege.Game.State;

namespace HorseSiege.Game.Tests.Regression.State;

/// <summary>
/// Bytes after a save stream's end record are not part of the record; a valid save followed by
/// them used to be refused, and the player's progress was overwritten with a new game.
/// </summary>
public class StraySaveBytesTests
{
    private static readonly SaveState _progress = new(false, true, 77, true, 500, [true, true, true, false, false, false, false, false, false, false]);

    /// <summary>
    /// A property, evaluated when read, so it may stand above the dictionary it uses; as a field
    /// initializer it would find _tails still null.
    /// </summary>
    public static TheoryData<string> Tails => new(_tails.Keys);

    /// <summary>
    /// The last tail is itself a complete save of a new game, so a reader that carried on past the
    /// first record would give fresh values instead of the progress.
    /// </summary>
    private static readonly Dictionary<string, byte[]> _tails = new()
    {
        ["one zero byte"] = [0],
        ["another end record"] = [11],
        ["garbage"] = Enumerable.Range(0, 300).Select(i => (byte)(i * 37 + 11)).ToArray(),
        ["a second save stream"] = DataGameCodec.Encode(SaveState.Fresh.ToRecord()),
    };

    [Theory]
    [MemberData(nameof(Tails))]
    public void Decode_ValidStreamThenStrayBytes_ReadsTheRecordAndCountsThem(string tail)
    {
        var stream = DataGameCodec.Encode(_progress.ToRecord());
        byte[] bytes = [.. stream, .. _tails[tail]];

        Assert.Equal(_progress, SaveState.Of(DataGameCodec.Decode(bytes)!));
        DataGameDecoder.Decode(bytes, out int stray);
        Assert.Equal(_tails[tail].Length, stray);
    }

    [Theory]
    [MemberData(nameof(Tails))]
    public void Start_SaveFileWithStrayBytes_KeepsTheProgressLeavesTheFileAndLogsOnce(string tail)
    {
        using var t = new TestHost();
        byte[] bytes = [.. DataGameCodec.Encode(_progress.ToRecord()), .. _tails[tail]];
        File.WriteAllBytes(t.SavePath, bytes);

        var game = t.StartFirstScene();

        Assert.Equal(_progress, SaveState.Of(game));
        // The file is left as it was, tail included: reading it does not trigger a rewrite.
        Assert.Equal(bytes, File.ReadAllBytes(t.SavePath));
        var line = Assert.Single(t.Host.Log.Lines, l => l.Contains("stray bytes", StringComparison.Ordinal));
        // The count is the tail's length and the wording does not change with it, so the single
        // zero byte gives \"1 stray bytes\".
        Assert.Contains($"{_tails[tail].Length} stray bytes", line, StringComparison.Ordinal);
    }
}

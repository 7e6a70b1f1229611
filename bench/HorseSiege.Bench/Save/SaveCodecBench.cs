using System.Formats.Nrbf;
using BenchmarkDotNet.Attributes;
using HorseSiege.Game.State;

namespace HorseSiege.Bench.Save;

/// <summary>
/// Reading a save file's bytes: the game's own MS-NRBF codec against the framework's decoder
/// (System.Formats.Nrbf) on the same bytes, each giving back every value of the record. The
/// ratio column is the codec's time over the framework decoder's.
/// </summary>
[MemoryDiagnoser]
public class SaveCodecBench
{
    private byte[] _bytes = [];

    [GlobalSetup]
    public void WriteSave()
    {
        var record = new DataGame();
        record.SetGameSelectedFirstTime(true);
        record.SetGameSelectedFormLevel(true);
        record.SetCoins(1250);
        record.setMusic(true);
        record.SetHightScore(4210);
        record.setLevels([true, true, true, false, false, false, false, false, false, false, false]);
        _bytes = DataGameCodec.Encode(record);
    }

    [Benchmark(Baseline = true)]
    public int FrameworkDecoder()
    {
        var root = (ClassRecord)NrbfDecoder.Decode(new MemoryStream(_bytes));
        var levels = ((SZArrayRecord<bool>)root.GetArrayRecord("Leveles")!).GetArray();
        return (root.GetBoolean("isGameSelectedFirstTime") ? 1 : 0) + (root.GetBoolean("isGameSelectedFormLevel") ? 1 : 0)
            + root.GetInt32("Coins") + (root.GetBoolean("onMusic") ? 1 : 0) + root.GetInt32("HightScore") + levels.Length;
    }

    [Benchmark]
    public int GameCodec()
    {
        var record = DataGameCodec.Decode(_bytes)!;
        return (record.getGameSelectedFirstTime() ? 1 : 0) + (record.getGameSelectedFormLevel() ? 1 : 0)
            + record.getCoins() + (record.getMusic() ? 1 : 0) + record.getHightScore() + (record.getLevels()?.Length ?? 0);
    }
}

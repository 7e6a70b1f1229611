using BenchmarkDotNet.Attributes;
using HorseSiege.Platform.Diagnostics;
using HorseSiege.Platform.Storage;

namespace HorseSiege.Bench.Save;

/// <summary>
/// What the preferences cost the game's thread in a runner level: the score and best score set
/// every frame, and once a second the file handed to the writer (a store of a player's 40 shop
/// keys). The target is no allocation: the Allocated column should read 0 or a byte.
/// </summary>
[MemoryDiagnoser]
public class PreferenceScoreBench
{
    private string _folder = "";
    private PreferenceStore _store = null!;
    private double _now;
    private int _frame;

    [GlobalSetup]
    public void MakeStore()
    {
        _folder = Directory.CreateTempSubdirectory("prefs-bench-").FullName;
        _store = new PreferenceStore(_folder, new DevLog());
        for (int i = 0; i < 40; i++)
            _store.SetInt("item" + i, 1);
    }

    [GlobalCleanup]
    public void RemoveStore()
    {
        _store.Flush();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>One frame of a runner level: two scores set, the end of the frame.</summary>
    [Benchmark]
    public void ScoreFrame()
    {
        _frame++;
        _store.SetInt("core", _frame);
        _store.SetInt("highscore", _frame);
        _store.EndOfFrame(_now += 1.0 / 60);
    }
}

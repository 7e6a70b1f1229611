using BenchmarkDotNet.Attributes;
using HorseSiege.Content.Testing;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Bench.Gameplay;

/// <summary>
/// Frame cost as the number of Roman soldiers grows, in a larger copy of the camp level: the
/// soldiers patrol, chase and strike a rider who stands among them (all behaviours, physics,
/// navigation, animators).
/// </summary>
[MemoryDiagnoser]
public class CrowdBench
{
    private const int Frames = 120;
    private GameHost? _host;

    [Params(50, 100, 200, 500)]
    public int Soldiers { get; set; }

    [IterationSetup]
    public void StartLevel()
    {
        _host?.Dispose();
        _host = new GameHost(new GameHostOptions { Seed = 5 });
        _host.Scenes.Register(Crowd.Scene(Soldiers));
        _host.Scenes.LoadNow(Crowd.SceneName);
        _host.Run(60);
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void Frame()
    {
        var host = _host!;
        for (int i = 0; i < Frames; i++)
            host.Step(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();
}

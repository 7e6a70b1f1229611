using BenchmarkDotNet.Attributes;
using HorseSiege.Content;
using HorseSiege.Desktop.Autoplay;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Bench.Gameplay;

/// <summary>
/// The cost of one frame of a level run headless with the autoplay pilot: every behaviour,
/// physics, navigation, animators and audio. Each iteration starts the level afresh and warms
/// it up, then times frames of play: the fight in a camp (Level0) or a siege (Level1), the ride
/// along the runner course with its balls, skeletons and recycled pallets (Level2).
/// </summary>
[MemoryDiagnoser]
public class LevelFrameBench
{
    private const int Frames = 240;
    private GameHost? _host;
    private GamePilot? _pilot;

    [Params("Level0", "Level1", "Level2")]
    public string Level { get; set; } = "Level0";

    [IterationSetup]
    public void StartLevel()
    {
        _host?.Dispose();
        _host = new GameHost(new GameHostOptions { Seed = 5 });
        GameContent.RegisterScenes(_host);
        _host.Scenes.LoadNow(Level);
        _pilot = new GamePilot();
        var pilot = _pilot;
        var host = _host;
        _host.FrameStarting += () => pilot.Feed(host);
        _host.Run(120);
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

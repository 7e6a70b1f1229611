using BenchmarkDotNet.Attributes;
using HorseSiege.Content;
using HorseSiege.Content.Autoplay;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Bench.Gameplay;

/// <summary>
/// The frame of a level of every kind, run headless with the autoplay pilot, over the whole level:
/// every behaviour, physics, navigation, animators and audio, and every event on the way (hits,
/// deaths, sparks, the catapult, the wall, the win). Each iteration loads the level afresh and
/// warms it up for 120 frames, then one operation plays it to the end, so time and "Allocated"
/// are per frame. The frame counts are how long autoplay takes to win each level with this seed.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 3, iterationCount: 10)]
public class LevelFrameBench
{
    private const int WarmUpFrames = 120;
    private const int CampFrames = 655, SiegeFrames = 1854, RunnerFrames = 1500, FinalSiegeFrames = 2236;
    private GameHost? _host;

    [IterationSetup(Target = nameof(Camp_Level0))]
    public void StartCamp() => Start("Level0");

    [IterationSetup(Target = nameof(Siege_Level1))]
    public void StartSiege() => Start("Level1");

    [IterationSetup(Target = nameof(Runner_Level2))]
    public void StartRunner() => Start("Level2");

    [IterationSetup(Target = nameof(FinalSiege_Level10))]
    public void StartFinalSiege() => Start("Level10");

    [Benchmark(OperationsPerInvoke = CampFrames)]
    public void Camp_Level0() => Play(CampFrames);

    [Benchmark(OperationsPerInvoke = SiegeFrames)]
    public void Siege_Level1() => Play(SiegeFrames);

    [Benchmark(OperationsPerInvoke = FinalSiegeFrames)]
    public void FinalSiege_Level10() => Play(FinalSiegeFrames);

    [Benchmark(OperationsPerInvoke = RunnerFrames)]
    public void Runner_Level2() => Play(RunnerFrames);

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    private void Start(string level)
    {
        _host?.Dispose();
        var host = new GameHost(new GameHostOptions { Seed = 5 });
        GameContent.RegisterScenes(host);
        host.Scenes.LoadNow(level);
        var pilot = new GamePilot();
        host.Stages.Add(FrameStage.FeedInput, "autoplay", () => pilot.Feed(host));
        host.Run(WarmUpFrames);
        _host = host;
    }

    private void Play(int frames)
    {
        var host = _host!;
        for (int i = 0; i < frames; i++)
            host.Step(1f / 60f);
    }
}

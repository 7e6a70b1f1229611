using System.Numerics;
using BenchmarkDotNet.Attributes;
using HorseSiege.Game.Siege;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Bench.Physics;

/// <summary>
/// A game frame on a field with a fallen wall's rubble, once every stone has settled and
/// sleeps, against the same field without rubble: a settled breach should cost nothing.
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
public class RubbleBenchmark
{
    private const float Step = 1f / 60f;

    [Params(0, 28, 280)]
    public int Stones { get; set; }

    private GameHost _host = null!;

    [GlobalSetup]
    public void SetUp()
    {
        _host = new GameHost(new GameHostOptions { Seed = 1 });
        var ground = _host.CreateObject("Ground");
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent(new BoxCollider { Size = new Vector3(80, 1, 80) });
        var random = new Random(3);
        var stones = new List<RubbleStone>();
        for (int i = 0; i < Stones; i++)
        {
            var stone = _host.CreateObject($"Stone {i}");
            stone.Transform.Position = new Vector3(random.NextSingle() * 20 - 10, 1 + random.NextSingle() * 3, random.NextSingle() * 4 - 2);
            var body = stone.AddComponent(new HorseSiege.Platform.Physics.RigidBody { Mass = 1.5f, UseGravity = true });
            stone.AddComponent(new BoxCollider { Size = new Vector3(0.7f, 0.5f, 0.6f), Friction = 0.9f });
            stones.Add(stone.AddComponent(new RubbleStone { Body = body }));
            body.Velocity = new Vector3(random.NextSingle() * 4 - 2, 5, random.NextSingle() * 6 - 3);
        }
        // Let the stones fly, land and fall asleep before anything is measured.
        if (!_host.RunUntil(() => stones.All(s => s.Asleep), 1200, Step))
            throw new InvalidOperationException("the rubble did not settle in twenty seconds");
    }

    [GlobalCleanup]
    public void CleanUp() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.Step(Step);
}

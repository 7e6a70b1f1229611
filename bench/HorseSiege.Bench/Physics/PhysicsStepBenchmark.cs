/*
 * Times a step of the PhysicsScene layout built twice, as game objects and as plain Jitter bodies.
 * Each benchmark has its own setup, which fills either _host or _raw and runs the settling steps;
 * the benchmark then steps on from wherever the scene stands. RawJitter is the baseline, so the
 * ratio column reads as the cost of the game layer. Shapes, friction and damping have to match
 * between SetUpRaw and BuildGameScene, or the ratio compares different work.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace HorseSiege.Bench.Physics;

/// <summary>
/// One physics step of 500 awake bodies on a ground with 200 static colliders: through the
/// game's objects and components, against bare Jitter set up the same way.
/// </summary>
[ShortRunJob]
public class PhysicsStepBenchmark
{
    private GameHost _host = null!;
    private World _raw = null!;

    [GlobalSetup(Target = nameof(GameLayer))]
    public void SetUpGameLayer() => _host = BuildGameScene();

    [GlobalSetup(Target = nameof(GameHostFrame))]
    public void SetUpGameFrame() => _host = BuildGameScene();

    [GlobalSetup(Target = nameof(RawJitter))]
    public void SetUpRaw()
    {
        // Sleep is turned off because the 150 settling steps of 0.02 s last 3 seconds: bodies at
        // rest would drop out of the step and leave little to time.
        _raw = new World { AllowDeactivation = false };
        AddRaw(_raw, new BoxShape(PhysicsScene.GroundSize), PhysicsScene.GroundCentre, MotionType.Static);
        foreach (var p in PhysicsScene.PillarPositions())
            AddRaw(_raw, new BoxShape(new Vector3(1, 2, 1)), p, MotionType.Static);
        foreach (var (p, sphere) in PhysicsScene.BodyStarts())
        {
            var body = AddRaw(_raw, sphere ? new SphereShape(0.5f) : new BoxShape(1), p, MotionType.Dynamic);
            // As the game layer sets a body: mass 1, no linear loss, 0.05 per second angular loss.
            body.SetMassInertia(1);
            // The loss is a share per step: 0.05 * 0.02 = 0.001, and 0.001 / 1.001 is about
            // 0.000999, so a step keeps 1 / 1.001 of the spin.
            body.Damping = (0f, 0.05f * PhysicsScene.Step / (1 + 0.05f * PhysicsScene.Step));
        }
        for (int i = 0; i < PhysicsScene.SettleSteps; i++)
            _raw.Step(PhysicsScene.Step, false);
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        // A benchmark's setup fills one of the two fields, so the other can still be null here
        // despite its null! initialiser.
        _host?.Physics.Dispose();
        _host?.Dispose();
        _raw?.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void RawJitter() => _raw.Step(PhysicsScene.Step, false);

    [Benchmark]
    public void GameLayer() => _host.Physics.Step(PhysicsScene.Step);

    /// <summary>A whole host frame of one physics step (hooks, timers and other systems too).</summary>
    [Benchmark]
    public void GameHostFrame() => _host.Step(PhysicsScene.Step);

    private static JBody AddRaw(World world, RigidBodyShape shape, Vector3 position, MotionType motion)
    {
        var body = world.CreateRigidBody();
        body.AddShape(shape);
        body.Position = position;
        body.MotionType = motion;
        body.Friction = 0.5f;
        body.Restitution = 0;
        return body;
    }

    private static GameHost BuildGameScene()
    {
        var host = new GameHost(new GameHostOptions { Seed = 1 });
        var ground = host.CreateObject("Ground");
        ground.Transform.Position = PhysicsScene.GroundCentre;
        ground.AddComponent(new BoxCollider { Size = PhysicsScene.GroundSize });
        int n = 0;
        foreach (var p in PhysicsScene.PillarPositions())
        {
            var pillar = host.CreateObject($"Pillar{n++}");
            pillar.Transform.Position = p;
            pillar.AddComponent(new BoxCollider { Size = new Vector3(1, 2, 1) });
        }
        foreach (var (p, sphere) in PhysicsScene.BodyStarts())
        {
            // The counter runs on from the pillars' 0 to 199, so these are Body200 to Body699.
            var obj = host.CreateObject($"Body{n++}");
            obj.Transform.Position = p;
            if (sphere)
                obj.AddComponent(new SphereCollider());
            else
                obj.AddComponent(new BoxCollider());
            // This component makes the object a moving body; the ground and pillars have a
            // collider alone and stand still.
            obj.AddComponent<HorseSiege.Platform.Physics.RigidBody>();
        }
        host.Physics.JitterWorld!.AllowDeactivation = false;
        for (int i = 0; i < PhysicsScene.SettleSteps; i++)
            host.Physics.Step(PhysicsScene.Step);
        return host;
    }
}

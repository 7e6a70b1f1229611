using System.Numerics;
using BenchmarkDotNet.Attributes;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Bench.Physics;

/// <summary>
/// A hit probe's sphere query among 1,000 colliders: time and bytes per query, alone and after
/// code has moved some of the colliders since the last physics step.
/// </summary>
[ShortRunJob]
[MemoryDiagnoser]
public class OverlapSphereBenchmark
{
    private const int Colliders = 1000;

    // About the soldiers of a big camp, each taking a stride between two queries.
    private const int Movers = 20;
    private static readonly int _mask = LayerMask.Of(0, 1, 2);

    private readonly List<Collider> _results = new(64);
    private readonly Vector3[] _centres = new Vector3[64];
    private readonly Transform[] _movers = new Transform[Movers];
    private readonly Jitter2.Dynamics.RigidBody[] _moverBodies = new Jitter2.Dynamics.RigidBody[Movers];
    private GameHost _host = null!;
    private int _next;

    [GlobalSetup]
    public void SetUp()
    {
        _host = new GameHost(new GameHostOptions { Seed = 1 });
        var random = new Random(5);
        for (int i = 0; i < Colliders; i++)
        {
            var obj = _host.CreateObject($"C{i}");
            obj.Layer = i % 4;
            obj.Transform.Position = new Vector3(random.NextSingle() * 60 - 30, random.NextSingle() * 2, random.NextSingle() * 60 - 30);
            if (i % 3 == 0)
                obj.AddComponent(new SphereCollider { IsTrigger = i % 9 == 0 });
            else
                obj.AddComponent(new CapsuleCollider());
            if (i % 5 == 0)
                obj.AddComponent(new HorseSiege.Platform.Physics.RigidBody { UseGravity = false });
        }
        for (int i = 0; i < Movers; i++)
        {
            _movers[i] = _host.Objects[i * 7].Transform;
            _moverBodies[i] = _host.Objects[i * 7].GetComponent<Collider>()!.Link!.Body;
        }
        for (int i = 0; i < _centres.Length; i++)
            _centres[i] = new Vector3(random.NextSingle() * 60 - 30, 1, random.NextSingle() * 60 - 30);
        _host.Physics.Step(0.02f);
        // Warm the result list so the measured queries never grow it.
        _host.Physics.OverlapSphere(Vector3.Zero, 40, LayerMask.Everything, _results);
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        _host.Physics.Dispose();
        _host.Dispose();
    }

    /// <summary>A weapon-sized probe (radius 1.5) on three of the four layers.</summary>
    [Benchmark]
    public int OverlapSphere()
    {
        var centre = _centres[_next++ & 63];
        return _host.Physics.OverlapSphere(centre, 1.5f, _mask, _results);
    }

    /// <summary>The same query after <see cref="Movers"/> colliders were moved by code, a step each way in turn.</summary>
    [Benchmark]
    public int OverlapSphereAfterMoves()
    {
        var stride = Stride();
        for (int i = 0; i < _movers.Length; i++)
            _movers[i].Position += stride;
        var centre = _centres[_next++ & 63];
        return _host.Physics.OverlapSphere(centre, 1.5f, _mask, _results);
    }

    /// <summary>For scale: the same moves written straight to the Jitter bodies, then the query.</summary>
    [Benchmark]
    public int JitterMovesThenOverlapSphere()
    {
        var stride = Stride();
        for (int i = 0; i < _moverBodies.Length; i++)
            _moverBodies[i].Position = (Vector3)_moverBodies[i].Position + stride;
        var centre = _centres[_next++ & 63];
        return _host.Physics.OverlapSphere(centre, 1.5f, _mask, _results);
    }

    private Vector3 Stride() => new((_next & 1) == 0 ? 0.05f : -0.05f, 0, 0);
}

using Jitter2;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace HorseSiege.Platform.Physics;

public sealed partial class PhysicsWorld
{
    // Roughly what one empty Jitter world holds in native memory, so the collector knows.
    private const long NativeBytes = 1_500_000;

    // Jitter keeps the scratch space of its deep-contact search per thread and makes it at the
    // first such contact: the first world on a thread makes it up front instead of mid-level.
    [ThreadStatic]
    private static bool _threadPrepared;

    // The Jitter world lives in native memory; a host that is dropped without disposal
    // must not leak it.
    ~PhysicsWorld() => ReleaseWorld();

    /// <summary>Frees the native memory of the Jitter world when the host ends; later calls do nothing.</summary>
    internal void Dispose()
    {
        _disposed = true;
        // Nothing may reach into the freed memory through a component afterwards.
        foreach (var link in _linkList)
        {
            Unhook(link);
            if (link.Component is { } rb)
            {
                rb.Remember(link.Body.Velocity, link.Body.AngularVelocity);
                rb.Link = null;
            }
            foreach (var c in link.Colliders)
            {
                c.Shape = null;
                c.Link = null;
            }
        }
        _links.Clear();
        _linkList.Clear();
        _byShapeId.Clear();
        _triggers.Clear();
        _moved.Clear();
        ReleaseWorld();
        GC.SuppressFinalize(this);
    }

    private World World => _world ??= CreateWorld();

    private World CreateWorld()
    {
        // Jitter keeps its broad-phase pairs in a hash set seeded per process, so in its regular
        // mode contacts that begin in the same step are solved in an order that differs from one
        // start of the program to the next; the deterministic mode solves them in a fixed order.
        var world = new World { SolveMode = SolveMode.Deterministic };
        world.DynamicTree.Filter = PairFilter;
        if (_layerFilter.Active)
            world.BroadPhaseFilter = _layerFilter;
        GC.AddMemoryPressure(NativeBytes);
        GC.ReRegisterForFinalize(this);
        if (!_threadPrepared)
        {
            _threadPrepared = true;
            PrepareThread();
        }
        return world;
    }

    /// <summary>Two boxes, one deep inside the other, ask for the search that makes the scratch space.</summary>
    private static void PrepareThread()
    {
        var box = SupportPrimitives.CreateBox(new JVector(0.5f, 0.5f, 0.5f));
        var turned = JQuaternion.CreateRotationY(0.3f);
        var offset = new JVector(0.1f, 0.05f, 0);
        NarrowPhase.MprEpa(box, box, turned, offset, out _, out _, out _, out _);
    }

    private void ReleaseWorld()
    {
        if (_world is null)
            return;
        _world.Dispose();
        _world = null;
        GC.RemoveMemoryPressure(NativeBytes);
    }
}

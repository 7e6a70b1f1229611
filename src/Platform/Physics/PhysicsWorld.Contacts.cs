using HorseSiege.Platform.Scenes;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace HorseSiege.Platform.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<ArbiterKey> _arbiterBegins = new();
    private readonly HashSet<ArbiterKey> _seenArbiters = new();
    private readonly List<Collider> _triggers = new();
    private readonly List<IDynamicTreeProxy> _candidates = new();
    private readonly List<PendingContact> _pending = new();
    private HashSet<long> _overlapsBefore = new();
    private HashSet<long> _overlapsNow = new();

    // Contacts that begin in one step and trigger pairs that touch at once: a wall falling into
    // rubble, a burst of hits. The tables are made this big up front so the first such burst of
    // a level grows none of them.
    private const int ContactRoom = 256;

    private void ReserveContacts()
    {
        _arbiterBegins.EnsureCapacity(ContactRoom);
        _seenArbiters.EnsureCapacity(ContactRoom);
        _candidates.EnsureCapacity(ContactRoom);
        _pending.EnsureCapacity(ContactRoom);
        _overlapsBefore.EnsureCapacity(ContactRoom);
        _overlapsNow.EnsureCapacity(ContactRoom);
    }

    // Jitter reports a new shape pair to both of its bodies; each pair is taken once. Jitter
    // reports pairs in the order of a hash set seeded per process, so they are put in the order
    // their colliders were made before anyone hears of them.
    private void GatherCollisions()
    {
        if (_arbiterBegins.Count == 0)
            return;
        int first = _pending.Count;
        _seenArbiters.Clear();
        foreach (var key in _arbiterBegins)
        {
            if (!_seenArbiters.Add(key))
                continue;
            if (!_byShapeId.TryGetValue(key.Key1, out var a) || !_byShapeId.TryGetValue(key.Key2, out var b))
                continue;
            if (IsDynamic(a) || IsDynamic(b))
                _pending.Add(new PendingContact(a, a.Serial, b, b.Serial, IsTrigger: false));
        }
        _arbiterBegins.Clear();
        SortByCreation(_pending, first);
    }

    // Insertion sort: a step begins a handful of contacts, and it allocates nothing.
    private static void SortByCreation(List<PendingContact> list, int first)
    {
        for (int i = first + 1; i < list.Count; i++)
        {
            var item = list[i];
            int j = i - 1;
            while (j >= first && item.ComesBefore(list[j]))
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }

    /// <summary>
    /// Triggers stay out of Jitter's solver: each step every trigger asks the tree what it
    /// touches, and a pair that did not touch in the step before begins.
    /// </summary>
    private void GatherTriggers()
    {
        if (_triggers.Count == 0 && _overlapsBefore.Count == 0)
            return;
        _overlapsNow.Clear();
        var tree = World.DynamicTree;
        for (int i = 0; i < _triggers.Count; i++)
        {
            var trigger = _triggers[i];
            if (!trigger.IsActiveAndEnabled)
                continue;
            var box = trigger.Shape!.WorldBoundingBox;
            _candidates.Clear();
            var sink = new ProxySink(_candidates);
            tree.Query(ref sink, in box);
            foreach (var proxy in _candidates)
            {
                if (ColliderShapes.ColliderOf(proxy) is not { } other || other == trigger || SameCompound(trigger, other) || !other.IsActiveAndEnabled)
                    continue;
                if (!Touching(trigger, other))
                    continue;
                long key = PairKey(trigger.Serial, other.Serial);
                if (_overlapsNow.Add(key) && !_overlapsBefore.Contains(key))
                    _pending.Add(new PendingContact(trigger, trigger.Serial, other, other.Serial, IsTrigger: true));
            }
        }
        (_overlapsBefore, _overlapsNow) = (_overlapsNow, _overlapsBefore);
    }

    private static bool Touching(Collider a, Collider b)
    {
        var bodyA = BodyOf(a);
        var bodyB = BodyOf(b);
        JQuaternion orientationA = bodyA.Orientation, orientationB = bodyB.Orientation;
        JVector positionA = bodyA.Position, positionB = bodyB.Position;
        return NarrowPhase.Overlap(a.Shape!, b.Shape!, orientationA, orientationB, positionA, positionB);
    }

    // Serials are new each time a collider enters the world, so a re-enabled one begins again.
    private static long PairKey(int a, int b) =>
        a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    private void DispatchContacts()
    {
        if (_pending.Count == 0)
            return;
        try
        {
            // Handlers may switch colliders off or destroy objects; a pair with a side that
            // has left the world since is dropped.
            for (int i = 0; i < _pending.Count; i++)
            {
                var p = _pending[i];
                if (!StillThere(p.A, p.SerialA) || !StillThere(p.B, p.SerialB))
                    continue;
                Notify(p.A.Owner, p.B, p.IsTrigger);
                Notify(p.B.Owner, p.A, p.IsTrigger);
            }
        }
        finally
        {
            _pending.Clear();
        }
    }

    // Also guards against an object moved under an inactive parent, which sends no disable.
    private static bool StillThere(Collider c, int serial) => c.InWorld && c.Serial == serial && c.IsActiveAndEnabled;

    private void Notify(SceneObject obj, Collider other, bool trigger)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled)
                continue;
            try
            {
                if (trigger)
                    c.OnTriggerBegin(other);
                else
                    c.OnCollisionBegin(other);
            }
            catch (Exception e)
            {
                Host.ReportError(c, trigger ? nameof(c.OnTriggerBegin) : nameof(c.OnCollisionBegin), e);
            }
        }
    }
}

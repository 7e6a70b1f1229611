using System.Numerics;
using HorseSiege.Platform.Scenes;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace HorseSiege.Platform.Physics;

/// <summary>
/// Rigid-body physics of one host, on Jitter2: colliders, rigid bodies, trigger and collision
/// contacts, sphere overlaps and ray casts. Stepped by the host at the fixed step.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly Dictionary<SceneObject, BodyLink> _links = new();
    private readonly List<BodyLink> _linkList = new();
    private readonly Dictionary<ulong, Collider> _byShapeId = new();
    private readonly uint[] _layerCollide = new uint[32];
    private readonly LayerFilter _layerFilter;
    private readonly Action<Arbiter> _onBeginCollide;
    private World? _world;
    private bool _disposed;
    private int _nextSerial;

    internal PhysicsWorld(GameHost host)
    {
        Host = host;
        Array.Fill(_layerCollide, uint.MaxValue);
        _layerFilter = new LayerFilter(_layerCollide);
        _onBeginCollide = arbiter => _arbiterBegins.Add(arbiter.Handle.Data.Key);
        _rayFilter = AcceptRayTarget;
        // Only a world that made its Jitter world has anything to free.
        GC.SuppressFinalize(this);
    }

    internal GameHost Host { get; }

    /// <summary>Acceleration of every body that uses gravity.</summary>
    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    /// <summary>Whether solid colliders of the two layers collide; all do until told otherwise.</summary>
    public bool LayersCollide(int a, int b) =>
        IsLayer(a) && IsLayer(b) && (_layerCollide[a] & (1u << b)) != 0;

    /// <summary>
    /// Lets solid colliders of layers <paramref name="a"/> and <paramref name="b"/> collide or pass
    /// through each other. Triggers and queries are not affected.
    /// </summary>
    public void SetLayerCollision(int a, int b, bool collide)
    {
        if (!IsLayer(a) || !IsLayer(b))
        {
            Host.Log.Write($"SetLayerCollision({a}, {b}): layers run from 0 to 31; ignored.");
            return;
        }
        if (collide)
        {
            _layerCollide[a] |= 1u << b;
            _layerCollide[b] |= 1u << a;
        }
        else
        {
            _layerCollide[a] &= ~(1u << b);
            _layerCollide[b] &= ~(1u << a);
        }
        // Without a disabled pair the filter is left out of Jitter's broad phase altogether.
        bool anyOff = Array.Exists(_layerCollide, row => row != uint.MaxValue);
        if (_world is not null)
            _world.BroadPhaseFilter = anyOff ? _layerFilter : null;
        _layerFilter.Active = anyOff;
    }

    /// <summary>Number of Jitter bodies in the world (one per object with colliders or a rigid body).</summary>
    internal int BodyCount => _linkList.Count;

    internal World? JitterWorld => _world;

    private static bool IsLayer(int layer) => layer is >= 0 and < 32;

    /// <summary>
    /// Pairs that Jitter may turn into contacts: never a trigger, never two shapes of one body
    /// or of one compound (a body and the static colliders of its children). Jitter asks this
    /// for hundreds of pairs a step, so plain root bodies without triggers answer first.
    /// </summary>
    private static bool PairFilter(IDynamicTreeProxy a, IDynamicTreeProxy b)
    {
        if (a is not RigidBodyShape shapeA || b is not RigidBodyShape shapeB)
            return true;
        var bodyA = shapeA.RigidBody;
        var bodyB = shapeB.RigidBody;
        if (bodyA == bodyB)
            return false;
        if (bodyA.Tag is not BodyLink linkA || bodyB.Tag is not BodyLink linkB)
            return true;
        if (!linkA.NeedsPairCheck && !linkB.NeedsPairCheck)
            return true;
        if (ColliderShapes.ColliderOf(a) is not { } ca || ColliderShapes.ColliderOf(b) is not { } cb)
            return true;
        return !ca.TriggerInWorld && !cb.TriggerInWorld && !SameCompound(ca, cb);
    }

    private static bool SameCompound(Collider a, Collider b) => CompoundOf(a) == CompoundOf(b);

    /// <summary>
    /// The nearest object at or above the collider's own whose rigid body is in the world, or
    /// the collider's object when there is none. Worked out each time, since parents change.
    /// </summary>
    private static SceneObject CompoundOf(Collider c)
    {
        var own = c.Owner;
        if (c.Link?.Component is not null || own.Transform.Parent is null)
            return own;
        for (var t = own.Transform.Parent; t is not null; t = t.Parent)
            if (t.Owner.GetComponent<RigidBody>() is { Link: not null })
                return t.Owner;
        return own;
    }

    private static bool IsDynamic(Collider c) => c.Link?.Body.MotionType == MotionType.Dynamic;

    private static JBody BodyOf(Collider c) => c.Link!.Body;
}

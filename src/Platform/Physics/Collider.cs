using System.Numerics;
using HorseSiege.Platform.Scenes;
using Jitter2.Collision.Shapes;

namespace HorseSiege.Platform.Physics;

/// <summary>
/// A collision volume of a scene object. Solid colliders take part in contacts and ray casts;
/// triggers only report overlaps. A collider moves with the <see cref="RigidBody"/> on the same
/// object, or stands static and follows its transform when there is none.
/// </summary>
public abstract class Collider : Component
{
    // Jitter rejects empty shapes; anything thinner is made this thick.
    private const float MinSize = 1e-3f;

    private Vector3 _center;
    private bool _isTrigger;
    private float _friction = 0.5f;
    private float _restitution;

    /// <summary>Offset of the volume from the object's origin, in the object's local axes.</summary>
    public Vector3 Center
    {
        get => _center;
        set { _center = value; Rebuild(); }
    }

    /// <summary>A trigger reports overlaps and is never pushed or pushes anything.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value)
                return;
            _isTrigger = value;
            Rebuild();
        }
    }

    /// <summary>The rigid body on the same scene object, or null for a static collider.</summary>
    public RigidBody? AttachedBody => Owner?.GetComponent<RigidBody>();

    /// <summary>Physics layer of the owning object.</summary>
    public int Layer => Owner.Layer;

    /// <summary>Tag of the owning object.</summary>
    public string Tag => Owner.Tag;

    /// <summary>Friction coefficient, 0 or more; a body uses the value of its first solid collider.</summary>
    public float Friction
    {
        get => _friction;
        set { _friction = value; Link?.RefreshMaterial(); }
    }

    /// <summary>Bounciness from 0 (none) to 1; a body uses the value of its first solid collider.</summary>
    public float Restitution
    {
        get => _restitution;
        set { _restitution = value; Link?.RefreshMaterial(); }
    }

    // World bookkeeping; set while the collider is in the world.
    internal RigidBodyShape? Shape { get; set; }
    internal BodyLink? Link { get; set; }
    internal int Serial { get; set; }

    /// <summary>Whether the collider entered the world as a trigger (the flag may change before a rebuild).</summary>
    internal bool TriggerInWorld { get; set; }

    internal bool InWorld => Shape is not null;

    /// <summary>
    /// The shape made last and the scale it was made for, kept while the collider is out of the
    /// world: switched on again at that scale it takes the same Jitter shape (and shape id)
    /// instead of a new one, so recycling an object allocates nothing.
    /// </summary>
    internal RigidBodyShape? KeptShape { get; set; }
    internal Vector3 KeptScale { get; set; }

    /// <summary>The Jitter shape for this collider at the given world scale, local to the body.</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 scale);

    protected internal override void OnEnabled() => Host.Physics.AddCollider(this);

    internal override void PrepareAhead() => Host.Physics.Prepare(this);

    protected internal override void OnDisabled() => Host.Physics.RemoveCollider(this);

    protected internal override void OnRemoved() => Host.Physics.RemoveCollider(this);

    /// <summary>Re-creates the shape after a change of size, offset or trigger flag.</summary>
    private protected void Rebuild()
    {
        // The kept shape no longer fits, also while the collider is switched off.
        KeptShape = null;
        if (!InWorld)
            return;
        var world = Host.Physics;
        world.RemoveCollider(this);
        KeptShape = null;
        world.AddCollider(this);
    }

    /// <summary>A size that Jitter accepts; bad values are logged and replaced by a tiny one.</summary>
    internal float Positive(float value, string what)
    {
        if (value >= MinSize && float.IsFinite(value))
            return value;
        Host.Log.Write($"{GetType().Name} on '{Owner.Path}': {what} must be a positive number (got {value}); using {MinSize}.");
        return MinSize;
    }
}

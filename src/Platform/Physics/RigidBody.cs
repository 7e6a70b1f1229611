using System.Numerics;
using HorseSiege.Platform.Scenes;
using Jitter2.Dynamics;

namespace HorseSiege.Platform.Physics;

/// <summary>
/// Makes its scene object move under physics (dynamic), or follow its transform and push
/// dynamic bodies out of the way (kinematic). The colliders on the same object are its shape.
/// </summary>
public sealed partial class RigidBody : Component
{
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private bool _useGravity = true;
    private bool _isKinematic;
    private bool _freezeRotation;
    private float _mass = 1;
    private float _linearDamping;
    private float _angularDamping = 0.05f;

    /// <summary>Velocity in world space, units per second. A kinematic body reports the speed of its last move.</summary>
    public Vector3 Velocity
    {
        get => Link is { } link ? link.Body.Velocity : _velocity;
        set
        {
            if (!IsUsable(value, nameof(Velocity)))
                return;
            _velocity = value;
            if (Link is { } link && link.Body.MotionType == MotionType.Dynamic)
                link.Body.Velocity = value;
        }
    }

    /// <summary>Angular velocity in world space, radians per second.</summary>
    public Vector3 AngularVelocity
    {
        get => Link is { } link ? link.Body.AngularVelocity : _angularVelocity;
        set
        {
            if (!IsUsable(value, nameof(AngularVelocity)))
                return;
            _angularVelocity = value;
            if (Link is { } link && link.Body.MotionType == MotionType.Dynamic)
                link.Body.AngularVelocity = value;
        }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set { _useGravity = value; Link?.ApplyMotion(); }
    }

    /// <summary>A kinematic body is moved by its transform only; a body let go of starts from rest.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value)
                return;
            _isKinematic = value;
            if (Link is not { } link)
                return;
            link.ApplyMotion();
            if (!value)
            {
                link.Body.Velocity = default;
                link.Body.AngularVelocity = default;
            }
        }
    }

    /// <summary>Mass in kilograms; must be positive.</summary>
    public float Mass
    {
        get => _mass;
        set { _mass = value; Link?.RefreshMass(); }
    }

    /// <summary>Linear velocity lost per second, as a rate (0 keeps it all).</summary>
    public float LinearDamping
    {
        get => _linearDamping;
        set { _linearDamping = value; Link?.ApplyMotion(); }
    }

    /// <summary>Angular velocity lost per second, as a rate.</summary>
    public float AngularDamping
    {
        get => _angularDamping;
        set { _angularDamping = value; Link?.ApplyMotion(); }
    }

    /// <summary>Contacts never turn the body; an angular velocity set by code still does.</summary>
    public bool FreezeRotation
    {
        get => _freezeRotation;
        set { _freezeRotation = value; Link?.RefreshMass(); }
    }

    /// <summary>Angular speed limit in radians per second, applied at every physics step.</summary>
    public float MaxAngularSpeed { get; set; } = 7;

    // Set while the body is in the world.
    internal BodyLink? Link { get; set; }

    /// <summary>World-space acceleration gathered for the next physics step.</summary>
    internal Vector3 PendingAcceleration { get; set; }

    /// <summary>Something (a motor) added an acceleration, even a zero one, since the last physics step.</summary>
    internal bool Pushed { get; set; }

    /// <summary>Velocities kept while the body is out of the world.</summary>
    internal void Remember(Vector3 velocity, Vector3 angularVelocity)
    {
        _velocity = velocity;
        _angularVelocity = angularVelocity;
    }

    internal Vector3 StoredVelocity => _velocity;
    internal Vector3 StoredAngularVelocity => _angularVelocity;

    protected internal override void OnEnabled() => Host.Physics.AttachBody(this);

    internal override void PrepareAhead() => Host.Physics.Prepare(this);

    protected internal override void OnDisabled() => Host.Physics.DetachBody(this);

    protected internal override void OnRemoved() => Host.Physics.DetachBody(this);
}

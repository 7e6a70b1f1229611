using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Siege;

/// <summary>
/// A stone of a fallen wall: it flies and tumbles as a rigid body, and once it has lain still
/// for a moment it goes to sleep as a kinematic body, so a field of rubble costs the physics
/// nothing after it has settled.
/// </summary>
public sealed class RubbleStone : Behaviour
{
    public RigidBody? Body;

    /// <summary>Below this speed (units per second) the stone counts as lying still.</summary>
    public float RestSpeed = 0.25f;

    /// <summary>How long it must lie still before it sleeps.</summary>
    public float RestSeconds = 0.4f;

    /// <summary>However it lies, it sleeps this long after it was thrown.</summary>
    public float LongestFlight = 6f;

    private float _still;
    private float _flying;

    /// <summary>True once the stone has settled and sleeps.</summary>
    public bool Asleep { get; private set; }

    protected override void OnEnabled()
    {
        _still = 0;
        _flying = 0;
        Asleep = false;
        if (Body is not null)
            Body.IsKinematic = false;
    }

    protected override void OnPhysicsStep()
    {
        if (Asleep || Body is null)
            return;
        float dt = Time.Delta;
        _flying += dt;
        bool still = Body.Velocity.Length() < RestSpeed && Body.AngularVelocity.Length() < RestSpeed * 2;
        _still = still ? _still + dt : 0;
        if (_still < RestSeconds && _flying < LongestFlight)
            return;
        Body.Velocity = default;
        Body.AngularVelocity = default;
        Body.IsKinematic = true;
        Asleep = true;
    }
}

using System.Numerics;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Platform.Physics;

/// <summary>
/// A mount's own controller: while the run control (an on-screen button or a key) is held it
/// lets the body travel at gallop speed, and the jump control makes it jump when it stands on
/// something. Put it after the motor that steers the body, so it sees the motor's push.
/// </summary>
public sealed class HorseController : Component
{
    public Button? RunControl { get; set; }
    public Button? JumpControl { get; set; }
    public string RunKey { get; set; } = "left shift";
    public string JumpKey { get; set; } = "space";

    /// <summary>How much faster than the motor's speed the horse gallops.</summary>
    public float GallopMultiplier { get; set; } = 1.7f;

    /// <summary>Upward speed given by a jump.</summary>
    public float JumpSpeed { get; set; } = 5f;

    /// <summary>True while the run control is held.</summary>
    public bool Galloping { get; private set; }

    private RigidBody? _body;
    private bool _jumpQueued;
    private bool _jumpHeld;

    protected internal override void OnCreated() => _body = Owner.GetComponent<RigidBody>();

    protected internal override void OnFrame()
    {
        var input = Host.Input;
        Galloping = input.GetKey(RunKey) || RunControl is { IsPressed: true, IsVisible: true };
        bool jump = input.GetKey(JumpKey) || JumpControl is { IsPressed: true, IsVisible: true };
        if (jump && !_jumpHeld)
            _jumpQueued = true;
        _jumpHeld = jump;
    }

    protected internal override void OnPhysicsStep()
    {
        if (_body is null || _body.IsKinematic)
            return;
        if (Galloping)
            Gallop(_body);
        if (_jumpQueued)
        {
            _jumpQueued = false;
            if (OnGround())
                _body.AddVelocityChange(new Vector3(0, JumpSpeed, 0));
        }
    }

    /// <summary>
    /// Scales the horizontal velocity that the step would end with, the motor's queued push
    /// included. Scaling the body's velocity before the push would compound with the motor's
    /// correction and settle far above gallop speed; with no motor pushing this step there is
    /// no motor speed to multiply, and scaling would only compound, so the body is left alone.
    /// </summary>
    private void Gallop(RigidBody body)
    {
        if (!body.Pushed)
            return;
        var push = body.PendingAcceleration;
        var planned = body.Velocity + push * Timing.GameTime.FixedStep;
        body.PendingAcceleration = new Vector3(0, push.Y, 0);
        body.Velocity = new Vector3(planned.X * GallopMultiplier, body.Velocity.Y, planned.Z * GallopMultiplier);
    }

    private bool OnGround() =>
        Host.Physics.Raycast(Transform.Position + new Vector3(0, 0.3f, 0), new Vector3(0, -1, 0), 0.45f, ~(1 << Owner.Layer), out _);
}

using System.Numerics;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Platform.Physics;

/// <summary>
/// A mount's own controller: while the run control (an on-screen button or a key) is held it
/// lets the body travel at gallop speed, and the jump control makes it jump when it stands on
/// something. Put it after the motor that steers the body, so it sees the motor's velocity.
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
        var v = _body.Velocity;
        if (Galloping)
            _body.Velocity = new Vector3(v.X * GallopMultiplier, v.Y, v.Z * GallopMultiplier);
        if (_jumpQueued)
        {
            _jumpQueued = false;
            if (OnGround())
                _body.AddVelocityChange(new Vector3(0, JumpSpeed, 0));
        }
    }

    private bool OnGround() =>
        Host.Physics.Raycast(Transform.Position + new Vector3(0, 0.3f, 0), new Vector3(0, -1, 0), 0.45f, ~(1 << Owner.Layer), out _);
}

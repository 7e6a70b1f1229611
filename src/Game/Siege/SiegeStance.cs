using System.Numerics;
using HorseSiege.Game.Player;
using HorseSiege.Platform.Maths;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Siege;

/// <summary>
/// While the siege camera has the view the rider works the catapult: his horse stands at its
/// side (at <see cref="Stand"/> in the catapult's axes, turning with it, out of the line from
/// the camera down range), and the horse's own movement, gallop and jump are set aside, so no
/// key can walk him into the catapult's view. When the view comes back to him he rides on from
/// there.
/// </summary>
public sealed class SiegeStance : Behaviour
{
    public SmoothFollow? SiegeCamera;
    public SceneObject? Horse;
    public Transform? Catapult;

    /// <summary>Where the horse stands in the catapult's axes.</summary>
    public Vector3 Stand = new(-2.9f, 0, -1.2f);

    /// <summary>True while the horse stands at the catapult.</summary>
    public bool AtCatapult { get; private set; }

    private PlayerMoveJoystick? _mover;
    private MovementNinja? _motor;
    private HorseController? _mount;
    private RigidBody? _body;
    private Transform? _model;

    protected override void OnStart()
    {
        _mover = Horse?.GetComponent<PlayerMoveJoystick>();
        _motor = Horse?.GetComponent<MovementNinja>();
        _mount = Horse?.GetComponent<HorseController>();
        _body = Horse?.GetComponent<RigidBody>();
        _model = Horse?.Transform.Find("Model");
        ContentWarning.WriteIf(Horse is null || Catapult is null, this, "no horse or catapult; the rider is not set beside the catapult.");
    }

    protected override void OnFrame()
    {
        if (Horse is null || Catapult is null)
            return;
        bool siege = SiegeCamera is { Enabled: true };
        if (siege != AtCatapult)
            SetAside(siege);
        if (AtCatapult)
            Place(Horse, Catapult);
    }

    private void SetAside(bool aside)
    {
        AtCatapult = aside;
        if (_mover is not null)
            _mover.Enabled = !aside;
        if (_mount is not null)
            _mount.Enabled = !aside;
        if (_motor is not null)
            _motor.movementDirection = Vector3.Zero;
    }

    private void Place(SceneObject horse, Transform catapult)
    {
        var at = catapult.TransformPoint(Stand);
        horse.Transform.Position = new Vector3(at.X, horse.Transform.Position.Y, at.Z);
        if (_body is not null)
            _body.Velocity = new Vector3(0, _body.Velocity.Y, 0);
        var forward = catapult.Forward;
        forward.Y = 0;
        if (_model is not null && forward.LengthSquared() > 1e-6f)
            _model.Rotation = Rotations.LookRotation(Vector3.Normalize(forward));
    }
}

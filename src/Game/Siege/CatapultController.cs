using System.Numerics;
using HorseSiege.Game.State;
using HorseSiege.Platform.Animation;
using HorseSiege.Platform.Maths;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Siege;

/// <summary>
/// The siege catapult: its animator, the two-press load-and-fire cycle, the launch vector and
/// the projectile it loads into the arm's socket.
/// </summary>
public sealed partial class CatapultController : Behaviour
{
    public float moveSpeed = 10;
    public float turnSpeed = 25;
    public float animSpeed = 0.5f;
    public float launchAngle = 45;
    public float launchForce = 35;
    public ObjectTemplate? projectile;
    public Transform? projectileSocket;
    public Transform? launchTrigger;
    public Transform? frontAxle;
    public Transform? rearAxle;
    public Transform? _myTransform;
    public float _wheelRotationSpeed;
    public Animator? _animator;
    public AnimatorStateInfo _currentBaseState;
    public BoxCollider? col;
    public float h;
    public float v;
    public static readonly int idleState = Animator.StringToHash("Base Layer.Idle");
    public static readonly int fireState = Animator.StringToHash("Base Layer.Fire");
    /// <summary>The state the arm winds back in after the first press ("Base Layer.Load").</summary>
    public static readonly int LoadState = Animator.StringToHash("Base Layer.Load");
    public int _maxLaunchAngle = 60;
    public int _minLaunchAngle = 30;
    public Transform? _go;
    public bool _canLaunch;
    public Vector3 _launchVector;
    public bool _isStationary;

    protected override void OnCreated()
    {
        if (Owner.Tag != TargetName.PLAYER_TAG)
            Owner.Tag = TargetName.PLAYER_TAG;
        _myTransform = Transform;
    }

    protected override void OnStart()
    {
        _animator = GetComponent<Animator>();
        if (_animator is not null)
        {
            _animator.Speed = animSpeed;
            if (_animator.LayerCount >= 2)
                _animator.SetLayerWeight(1, 1);
        }
        else
        {
            Log.Write($"Catapult '{Owner.Path}' has no animator; the fire button will do nothing.");
        }
        launchTrigger?.Owner.SetActive(false);
        _wheelRotationSpeed = moveSpeed * 35;
    }

    protected override void OnFrame()
    {
        if (projectile is not null)
            projectile.Rotation = Transform.Rotation;
    }

    protected override void OnPhysicsStep()
    {
        CheckIfStationary();
        _animator?.SetFloat("Speed", v);
        if (_animator is not null)
            _currentBaseState = _animator.GetCurrentState(0);
        ModifyMovementSpeed();
    }

    /// <summary>Recomputes whether the catapult counts as standing still.</summary>
    public void CheckIfStationary() => _isStationary = -0.05 < (double)v && (double)v < 0.05;

    /// <summary>The drive step: throttle moves and turns the catapult and spins its wheels.</summary>
    public void ModifyMovementSpeed()
    {
        float dt = Time.Delta;
        Transform.Translate(new Vector3(0, 0, v * moveSpeed * dt));
        Transform.Rotate(Rotations.Up, v * h * turnSpeed * dt);
        float spin = v * _wheelRotationSpeed * dt;
        frontAxle?.Rotate(Rotations.Right, spin);
        rearAxle?.Rotate(Rotations.Right, spin);
    }

    /// <summary>Clamps the launch settings and computes the launch vector in the projectile's axes.</summary>
    public void AssignLaunchVector()
    {
        if (launchForce < 1)
            launchForce = 1;
        if (launchAngle < _minLaunchAngle)
            launchAngle = _minLaunchAngle;
        if (launchAngle > _maxLaunchAngle)
            launchAngle = _maxLaunchAngle;
        float theta = launchAngle * 0.017453292f;
        _launchVector = new Vector3(0, launchForce * MathF.Sin(theta), launchForce * MathF.Cos(theta));
    }
}

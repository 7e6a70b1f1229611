using System.Numerics;
using HorseSiege.Platform.Audio;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Maths;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Runner;

/// <summary>
/// The rider's bow on the runner course: the shoot key or the on-screen shoot control looses an
/// arrow along the rider's heading, again every <see cref="Cooldown"/> seconds while held.
/// </summary>
public sealed class ArrowShooter : Behaviour
{
    public ObjectTemplate? Arrow;

    /// <summary>Whose forward is the rider's heading (the model that turns toward the motion); the object's own when unset.</summary>
    public Transform? Heading;

    /// <summary>Where the arrow leaves, in the heading's axes.</summary>
    public Vector3 Muzzle = new(0.35f, 1.9f, 1.3f);

    /// <summary>Launch speed, units per second.</summary>
    public float Speed = 30;
    public float Cooldown = 0.3f;
    public string Key = "k";
    public Button? Control;
    public AudioSource? Source;
    public AudioClip? Sound;

    private float _wait;
    private bool _warnedNoArrow;

    protected override void OnFrame()
    {
        // A frozen game (paused, or a panel showing) looses nothing.
        if (Time.Delta <= 0)
            return;
        _wait -= Time.Delta;
        bool wanted = Input.GetKeyDown(Key) || Input.GetKey(Key) || Control is { IsPressed: true, IsVisible: true };
        if (!wanted || _wait > 0)
            return;
        _wait = Cooldown;
        Fire();
    }

    private void Fire()
    {
        if (Arrow is null)
        {
            ContentWarning.WriteOnce(ref _warnedNoArrow, this, "no arrow template; the bow shoots nothing.");
            return;
        }
        var forward = (Heading ?? Transform).Forward;
        forward.Y = 0;
        forward = forward.LengthSquared() < 1e-6f ? Rotations.Forward : Vector3.Normalize(forward);
        var rotation = Rotations.LookRotation(forward);
        var shot = Instantiate(Arrow, Transform.Position + Vector3.Transform(Muzzle, rotation), rotation);
        if (shot.GetComponent<RigidBody>() is { } body)
            body.Velocity = forward * Speed;
        if (Sound is not null)
            Source?.PlayOneShot(Sound, 0.7f);
    }
}

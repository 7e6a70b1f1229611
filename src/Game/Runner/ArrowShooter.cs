using System.Numerics;
using HorseSiege.Platform.Audio;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Maths;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Runner;

/// <summary>
/// The rider's bow on the runner course: the shoot key or the on-screen shoot control looses an
/// arrow along the rider's heading, again every <see cref="cooldown"/> seconds while held.
/// </summary>
public sealed class ArrowShooter : Behaviour
{
    public ObjectTemplate? arrow;

    /// <summary>Whose forward is the rider's heading (the model that turns toward the motion); the object's own when unset.</summary>
    public Transform? heading;

    /// <summary>Where the arrow leaves, in the heading's axes.</summary>
    public Vector3 muzzle = new(0.35f, 1.9f, 1.3f);

    /// <summary>Launch speed, units per second.</summary>
    public float speed = 30;
    public float cooldown = 0.3f;
    public string key = "k";
    public Button? control;
    public AudioSource? source;
    public AudioClip? sound;

    private float _wait;
    private bool _warnedNoArrow;

    protected override void OnFrame()
    {
        // A frozen game (paused, or a panel showing) looses nothing.
        if (Time.Delta <= 0)
            return;
        _wait -= Time.Delta;
        bool wanted = Input.GetKeyDown(key) || Input.GetKey(key) || control is { IsPressed: true, IsVisible: true };
        if (!wanted || _wait > 0)
            return;
        _wait = cooldown;
        Fire();
    }

    private void Fire()
    {
        if (arrow is null)
        {
            ContentWarning.WriteOnce(ref _warnedNoArrow, this, "no arrow template; the bow shoots nothing.");
            return;
        }
        var forward = (heading ?? Transform).Forward;
        forward.Y = 0;
        forward = forward.LengthSquared() < 1e-6f ? Rotations.Forward : Vector3.Normalize(forward);
        var rotation = Rotations.LookRotation(forward);
        var shot = Instantiate(arrow, Transform.Position + Vector3.Transform(muzzle, rotation), rotation);
        if (shot.GetComponent<RigidBody>() is { } body)
            body.Velocity = forward * speed;
        if (sound is not null)
            source?.PlayOneShot(sound, 0.7f);
    }
}

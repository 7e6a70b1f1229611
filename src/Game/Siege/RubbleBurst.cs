using System.Numerics;
using HorseSiege.Game.Shared;
using HorseSiege.Platform.Maths;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Siege;

/// <summary>
/// Throws the stones of a broken stretch of wall: each piece starts somewhere in the stretch
/// and flies out to either side and up, tumbling, to fall and lie where it lands. Sits on the
/// wall's explosion effect; the stones stay after the effect has gone.
/// </summary>
public sealed class RubbleBurst : Behaviour
{
    /// <summary>The stones to throw, taken in turn.</summary>
    public ObjectTemplate[] Stones = Array.Empty<ObjectTemplate>();
    public int Count = 24;

    /// <summary>Half the size of the stretch the stones come from (x along the wall, y up from the ground, z through it).</summary>
    public Vector3 HalfExtent = new(6, 2, 0.8f);

    public float Speed = 7;

    /// <summary>How long and how hard the crash shakes the main camera.</summary>
    public float ShakeSeconds = 0.6f;
    public float ShakeStrength = 0.35f;

    private bool _due;

    // Thrown in the first frame after the effect appears, once it stands where it was placed.
    protected override void OnEnabled() => _due = true;

    protected override void OnFrame()
    {
        if (!_due || Stones.Length == 0)
            return;
        _due = false;
        Find(ObjectNames.MainCamera)?.GetComponent<Player.CameraShake>()?.Shake(ShakeSeconds, ShakeStrength);
        var centre = Transform.Position;
        for (int i = 0; i < Count; i++)
        {
            var offset = new Vector3(Random.Range(-1f, 1f) * HalfExtent.X, Random.Range(-1f, 1f) * HalfExtent.Y, Random.Range(-1f, 1f) * HalfExtent.Z);
            var at = centre + offset;
            // Out through either face of the wall, more up than sideways, faster from its heart.
            float side = offset.Z >= 0 ? 1 : -1;
            var velocity = new Vector3(Random.Range(-0.4f, 0.4f), Random.Range(0.5f, 1.1f), side * Random.Range(0.4f, 1f)) * Speed;
            var spin = Rotations.FromEuler(Random.Range(0f, 360f), Random.Range(0f, 360f), Random.Range(0f, 360f));
            var piece = Instantiate(Stones[i % Stones.Length], at, spin);
            if (piece.GetComponent<RigidBody>() is { } body)
            {
                body.Velocity = velocity;
                body.AngularVelocity = new Vector3(Random.Range(-6f, 6f), Random.Range(-6f, 6f), Random.Range(-6f, 6f));
            }
        }
    }
}

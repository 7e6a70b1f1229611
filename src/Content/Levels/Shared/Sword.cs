using System.Numerics;
using HorseSiege.Game.Combat;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Levels.Shared;

/// <summary>
/// Where the rider's sword strikes this frame, read from the horse's own strike probe: the
/// point it sweeps, how far round it a soldier's body is touched, and which way the horse
/// faces (the strike point sits ahead of the horse, so the facing comes from it too).
/// </summary>
internal readonly struct Sword
{
    // A soldier's body is a capsule this wide when his own collider cannot be read.
    private const float SoldierRadius = 0.38f;

    private Sword(Vector3 horse, Vector3 point, float radius, int soldierLayers)
    {
        Point = point;
        Radius = radius;
        SoldierLayers = soldierLayers;
        var ahead = Flat(point - horse);
        Facing = ahead.LengthSquared() > 1e-6f ? Vector3.Normalize(ahead) : Vector3.UnitZ;
    }

    /// <summary>The centre of the sphere the sword strikes through.</summary>
    public Vector3 Point { get; }

    public float Radius { get; }

    /// <summary>The flat direction the horse faces.</summary>
    public Vector3 Facing { get; }

    /// <summary>The layers the sword strikes (Romans and warriors).</summary>
    public int SoldierLayers { get; }

    /// <summary>The horse's sword, or null when it carries no strike probe.</summary>
    public static Sword? Of(SceneObject horse)
    {
        var romans = horse.GetComponent<AttackAxeCollisionRome>();
        if (romans?.HitPoints is not { } point)
            return null;
        int layers = romans.RomeAxeLayer | (horse.GetComponent<AttackCollisionEnemy>()?.EnemyLayer ?? 0);
        return new Sword(horse.Transform.Position, point.Position, romans.radius, layers);
    }

    /// <summary>Whether a swing now would touch the soldier (a flat test, with a little to spare).</summary>
    public bool Reaches(SceneObject soldier)
    {
        float body = soldier.GetComponent<CapsuleCollider>()?.Radius ?? SoldierRadius;
        return Flat(soldier.Transform.Position - Point).Length() < Radius + body - 0.1f;
    }

    /// <summary>The angle in degrees between the horse's facing and the way to <paramref name="target"/>.</summary>
    public float AngleTo(Vector3 horse, Vector3 target)
    {
        var to = Flat(target - horse);
        if (to.LengthSquared() < 1e-6f)
            return 0;
        float cos = Math.Clamp(Vector3.Dot(Vector3.Normalize(to), Facing), -1f, 1f);
        return MathF.Acos(cos) * 180f / MathF.PI;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
}

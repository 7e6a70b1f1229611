using System.Numerics;

namespace HorseSiege.Game.Siege;

public sealed partial class AimGuide
{
    /// <summary>The launch velocity of a throw along <paramref name="forward"/> (flat), with the catapult's clamping and the arm's lift.</summary>
    public static Vector3 LaunchVelocity(float force, float angle, float lift, Vector3 forward)
    {
        force = MathF.Max(force, 1);
        float elevation = (Math.Clamp(angle, 30, 60) + lift) * MathF.PI / 180f;
        return force * (MathF.Cos(elevation) * forward + MathF.Sin(elevation) * Vector3.UnitY);
    }

    /// <summary>Flat-ground range of a throw from <paramref name="height"/>, with the catapult's clamping.</summary>
    public static float PredictRange(float force, float angle, float height)
    {
        force = MathF.Max(force, 1);
        angle = Math.Clamp(angle, 30, 60) * MathF.PI / 180f;
        const float g = 9.81f;
        float vy = force * MathF.Sin(angle);
        float vz = force * MathF.Cos(angle);
        float time = (vy + MathF.Sqrt(vy * vy + 2 * g * height)) / g;
        return vz * time;
    }

    /// <summary>
    /// The launch speed that, at <paramref name="angle"/> plus the arm's <paramref name="lift"/>,
    /// carries a rock from <paramref name="height"/> over <paramref name="distance"/> on the flat
    /// to <paramref name="arrive"/> above the ground; NaN when no speed does (the point lies above
    /// the throw's line).
    /// </summary>
    public static float ForceToReach(float distance, float arrive, float angle, float lift, float height, float gravity = 9.81f)
    {
        float e = (Math.Clamp(angle, 30, 60) + lift) * MathF.PI / 180f;
        float cos = MathF.Cos(e);
        float rise = height + distance * MathF.Tan(e) - arrive;
        return rise > 0 ? MathF.Sqrt(gravity * distance * distance / (2 * cos * cos * rise)) : float.NaN;
    }

    /// <summary>The turn that stands the marker's up axis along <paramref name="normal"/>.</summary>
    private static Quaternion FromUp(Vector3 normal)
    {
        float d = Vector3.Dot(Vector3.UnitY, normal);
        if (d > 0.9999f)
            return Quaternion.Identity;
        if (d < -0.9999f)
            return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(Vector3.UnitY, normal)), MathF.Acos(d));
    }
}

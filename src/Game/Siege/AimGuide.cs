using System.Numerics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Siege;

/// <summary>
/// Shows where the catapult's rock will come down: a marker on the ground along the
/// catapult's heading at the range its launch settings give, and a row of dots leading to it.
/// Visible while the catapult controls are.
/// </summary>
public sealed class AimGuide : Behaviour
{
    public CatapultController? Catapult;
    public SceneObject? Marker;
    public SceneObject[] Dots = Array.Empty<SceneObject>();
    public SceneObject? ShowWhileActive;
    public float LaunchHeight = 3f;
    public float LaunchBack = 0.6f;
    /// <summary>Correction for the arm's own swing, measured once on the content.</summary>
    public float RangeScale = 1f;

    private bool _warnedRange;

    protected override void OnLateFrame()
    {
        float range = Catapult is null ? 0 : PredictRange(Catapult.launchForce, Catapult.launchAngle, LaunchHeight) * RangeScale;
        bool show = Catapult is not null && ShowWhileActive is { ActiveInHierarchy: true } && float.IsFinite(range);
        if (Catapult is not null && !float.IsFinite(range) && !_warnedRange)
        {
            // A marker at NaN would vanish anyway; say why instead.
            _warnedRange = true;
            Log.Write($"AimGuide on '{Owner.Path}': launch settings give no landing point (force {Catapult.launchForce}, angle {Catapult.launchAngle}); marker hidden.");
        }
        Marker?.SetActive(show);
        foreach (var dot in Dots)
            dot.SetActive(show);
        if (!show)
            return;
        var t = Catapult!.Transform;
        var forward = t.Forward;
        forward.Y = 0;
        // Tipped straight up or down the catapult has no heading on the ground: aim along world forward.
        forward = forward.LengthSquared() > 1e-8f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        var from = t.Position - forward * LaunchBack;
        if (Marker is not null)
            Marker.Transform.Position = new Vector3(from.X, 0.05f, from.Z) + forward * range;
        for (int i = 0; i < Dots.Length; i++)
        {
            float k = (i + 1f) / (Dots.Length + 1f);
            Dots[i].Transform.Position = new Vector3(from.X, 0.06f, from.Z) + forward * (range * k);
        }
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
}

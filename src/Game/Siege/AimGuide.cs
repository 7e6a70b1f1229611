using System.Numerics;
using HorseSiege.Platform.Graphics;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Siege;

/// <summary>
/// Shows where the catapult's rock will strike: follows the throw its launch settings give
/// along the catapult's heading, through the air, to the first thing in its way, and lays the
/// marker there, flat on the ground or upright on the face of the wall it meets, with a row of
/// dots along the flight. The marker shows its on-target colour when it sits on a wall that
/// can still be broken. Visible while the catapult controls are.
/// </summary>
public sealed partial class AimGuide : Behaviour
{
    // Steps of the flight followed, and the longest flight followed.
    private const float StepSeconds = 1f / 30;
    private const int MaxSteps = 240;

    public CatapultController? Catapult;
    public SceneObject? Marker;
    public SceneObject[] Dots = Array.Empty<SceneObject>();
    public SceneObject? ShowWhileActive;

    /// <summary>Where the rock leaves the arm: this high above the catapult, this far behind its centre.</summary>
    public float LaunchHeight = 3f;
    public float LaunchBack = 0.6f;

    /// <summary>Degrees the arm's swing adds to the launch angle as the rock leaves it, measured once on the content.</summary>
    public float LaunchLift;

    /// <summary>The layers a thrown rock comes down on (the ground, walls, other solid scenery).</summary>
    public int HitLayers = ~0;

    public Color OnTargetColor = new(0.95f, 0.15f, 0.1f, 0.9f);
    public Color OffTargetColor = new(0.95f, 0.95f, 0.9f, 0.55f);

    private readonly Vector3[] _flight = new Vector3[MaxSteps + 1];
    private int _points;
    private bool _warnedRange;

    /// <summary>Where the rock will strike, and the face it strikes (up for the ground).</summary>
    public Vector3 Impact { get; private set; }
    public Vector3 ImpactNormal { get; private set; } = Vector3.UnitY;

    /// <summary>True when the rock will strike a wall that can still be broken.</summary>
    public bool OnTarget { get; private set; }

    protected override void OnLateFrame()
    {
        bool show = Catapult is not null && ShowWhileActive is { ActiveInHierarchy: true } && Follow(Catapult);
        Marker?.SetActive(show);
        foreach (var dot in Dots)
            dot.SetActive(show);
        if (!show)
            return;
        if (Marker is not null)
        {
            Marker.Transform.Position = Impact + ImpactNormal * 0.05f;
            Marker.Transform.Rotation = FromUp(ImpactNormal);
            if (Marker.GetComponent<MeshRenderer>() is { } ring)
                ring.Color = OnTarget ? OnTargetColor : OffTargetColor;
        }
        for (int i = 0; i < Dots.Length; i++)
        {
            float k = (i + 1f) / (Dots.Length + 1f);
            Dots[i].Transform.Position = _flight[Math.Clamp((int)MathF.Round(k * (_points - 1)), 0, _points - 1)];
        }
    }

    /// <summary>Follows the throw from the arm to what it strikes; false when the settings give no flight.</summary>
    private bool Follow(CatapultController catapult)
    {
        var t = catapult.Transform;
        var forward = t.Forward;
        forward.Y = 0;
        // Tipped straight up or down the catapult has no heading on the ground: aim along world forward.
        forward = forward.LengthSquared() > 1e-8f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        var velocity = LaunchVelocity(catapult.launchForce, catapult.launchAngle, LaunchLift, forward);
        var at = t.Position - forward * LaunchBack + new Vector3(0, LaunchHeight, 0);
        if (!float.IsFinite(velocity.X + velocity.Y + velocity.Z + at.X + at.Y + at.Z))
        {
            if (!_warnedRange)
            {
                // A marker at NaN would vanish anyway; say why instead.
                _warnedRange = true;
                Log.Write($"AimGuide on '{Owner.Path}': launch settings give no landing point (force {catapult.launchForce}, angle {catapult.launchAngle}); marker hidden.");
            }
            return false;
        }
        var gravity = Host.Physics.Gravity;
        _points = 0;
        _flight[_points++] = at;
        for (int i = 0; i < MaxSteps; i++)
        {
            var next = at + velocity * StepSeconds + gravity * (0.5f * StepSeconds * StepSeconds);
            velocity += gravity * StepSeconds;
            var step = next - at;
            float length = step.Length();
            if (length > 1e-5f && Host.Physics.Raycast(at, step / length, length, HitLayers, out var hit))
            {
                Strike(hit.Point, hit.Normal.LengthSquared() > 0.5f ? hit.Normal : -step / length, hit.Collider.Owner);
                return true;
            }
            if (next.Y <= 0)
            {
                // No ground collider below: come down on the plane of the ground.
                float f = at.Y / MathF.Max(at.Y - next.Y, 1e-6f);
                Strike((at + step * f) with { Y = 0 }, Vector3.UnitY, null);
                return true;
            }
            at = next;
            _flight[_points++] = at;
        }
        Strike(at, Vector3.UnitY, null);
        return true;
    }

    private void Strike(Vector3 point, Vector3 normal, SceneObject? struck)
    {
        Impact = point;
        ImpactNormal = Vector3.Normalize(normal);
        _flight[_points++] = point;
        OnTarget = struck?.GetComponent<wallexplosion>() is { realHealth: > 0 };
    }
}

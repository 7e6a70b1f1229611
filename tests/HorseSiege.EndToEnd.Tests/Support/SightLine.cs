using System.Numerics;
using HorseSiege.Platform.Animation;
using HorseSiege.Platform.Graphics;
using HorseSiege.Platform.Navigation;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.EndToEnd.Tests.Support;

/// <summary>
/// The line from the main camera to the middle of horse and rider, checked against the scenery
/// drawn now: every enabled shape except the rider's own and those of whatever lives or flies
/// (soldiers, skeletons, balls, arrows, rubble, the catapult: an object whose root has a body, a
/// navigation agent or an animation). A shape counts where the line passes through the shape itself,
/// not only its box: a ball as a ball, a cone as a cone.
/// </summary>
internal static class SightLine
{
    /// <summary>
    /// Points of horse and rider in the axes of the horse's model: the middle, the rider's head, the
    /// horse's chest and hindquarters, its legs. The rider counts as hidden when scenery stands
    /// in front of any of them.
    /// </summary>
    public static readonly Vector3[] Marks =
    [
        new(0, 1.4f, 0), new(0, 2.5f, -0.2f), new(0, 1.3f, 0.9f), new(0, 1.2f, -0.9f), new(0, 0.4f, 0),
    ];

    // Points tested along the line inside a shape's box, per unit of the line's length.
    private const float SamplesPerUnit = 20;

    /// <summary>What stands on the lines to the rider now: opaque shapes hide him, see-through ones are only in the way.</summary>
    public static (bool InTheWay, bool Hidden, string? Hider) Check(GameHost host, SceneObject horse)
    {
        var camera = host.Graphics.MainCamera;
        if (camera is null)
            return (false, false, null);
        var from = camera.Transform.Position;
        // The horse's body keeps one heading; its model turns the way it rides.
        var model = horse.Transform.Find("Model") ?? horse.Transform;
        bool inTheWay = false;
        string? hider = null;
        var renderers = host.Graphics.Renderers;
        for (int i = 0; i < renderers.Count && hider is null; i++)
        {
            var r = renderers[i];
            if (r.IsRemoved || r.Color.A <= 0 || FarFromLine(r, from, model.Position) || !IsScenery(r, horse))
                continue;
            foreach (var mark in Marks)
            {
                if (!Crosses(r, from, model.TransformPoint(mark)))
                    continue;
                inTheWay = true;
                if (r.Color.A >= Opaque)
                    hider = Describe(r);
                break;
            }
        }
        return (inTheWay, hider is not null, hider);
    }

    /// <summary>At or above this alpha a shape hides what is behind it.</summary>
    public const float Opaque = 0.6f;

    // Farther from the line to the horse than any mark can be from the horse (the rider's head is the farthest).
    private static bool FarFromLine(MeshRenderer r, Vector3 from, Vector3 to)
    {
        var line = to - from;
        var c = r.WorldCenter;
        float t = Math.Clamp(Vector3.Dot(c - from, line) / MathF.Max(line.LengthSquared(), 1e-9f), 0, 1);
        return Vector3.Distance(c, from + line * t) > r.WorldSize.Length() / 2 + 3;
    }

    /// <summary>Whether a shape belongs to the scenery rather than to the rider or to something alive or flying.</summary>
    public static bool IsScenery(MeshRenderer r, SceneObject horse)
    {
        var root = r.Transform.Root.Owner;
        if (root == horse.Transform.Root.Owner)
            return false;
        return root.GetComponent<RigidBody>() is null && root.GetComponent<NavAgent>() is null
            && root.GetComponent<Animator>() is null && root.GetComponent<LegacyAnimation>() is null;
    }

    /// <summary>Whether the segment from <paramref name="from"/> to <paramref name="to"/> passes through the shape.</summary>
    public static bool Crosses(MeshRenderer r, Vector3 from, Vector3 to)
    {
        if (!Matrix4x4.Invert(r.WorldMatrix(), out var inverse))
            return false;
        // In the unit primitive's own space the shape fits in the cube from −0.5 to 0.5.
        var a = Vector3.Transform(from, inverse);
        var b = Vector3.Transform(to, inverse);
        if (!ClipToCube(a, b, out float t0, out float t1))
            return false;
        if (r.Mesh is PrimitiveMesh.Box or PrimitiveMesh.Plane)
            return true;
        float length = (to - from).Length() * (t1 - t0);
        int samples = Math.Max(2, (int)(length * SamplesPerUnit));
        for (int k = 0; k <= samples; k++)
        {
            var p = Vector3.Lerp(a, b, t0 + (t1 - t0) * k / samples);
            if (Inside(r.Mesh, p))
                return true;
        }
        return false;
    }

    private static bool Inside(PrimitiveMesh mesh, Vector3 p)
    {
        float round = p.X * p.X + p.Z * p.Z;
        return mesh switch
        {
            PrimitiveMesh.Sphere => round + p.Y * p.Y <= 0.25f,
            // A capsule counts as the cylinder round it (only creatures wear them).
            PrimitiveMesh.Cylinder or PrimitiveMesh.Capsule => round <= 0.25f,
            // Base of diameter 1 at the bottom, the point at the top.
            PrimitiveMesh.Cone => MathF.Sqrt(round) <= 0.5f * (0.5f - p.Y),
            _ => true,
        };
    }

    /// <summary>The part of the segment inside the unit cube, as fractions of the way from a to b.</summary>
    private static bool ClipToCube(Vector3 a, Vector3 b, out float t0, out float t1)
    {
        t0 = 0;
        t1 = 1;
        var d = b - a;
        for (int axis = 0; axis < 3; axis++)
        {
            float start = axis == 0 ? a.X : axis == 1 ? a.Y : a.Z;
            float step = axis == 0 ? d.X : axis == 1 ? d.Y : d.Z;
            if (MathF.Abs(step) < 1e-9f)
            {
                if (start < -0.5f || start > 0.5f)
                    return false;
                continue;
            }
            float enter = (-0.5f - start) / step, leave = (0.5f - start) / step;
            if (enter > leave)
                (enter, leave) = (leave, enter);
            t0 = MathF.Max(t0, enter);
            t1 = MathF.Min(t1, leave);
            if (t0 > t1)
                return false;
        }
        return true;
    }

    private static string Describe(MeshRenderer r)
    {
        var root = r.Transform.Root.Owner;
        return root == r.Owner ? root.Name : $"{root.Name}/{r.Owner.Name}";
    }
}

using System.Numerics;
using HorseSiege.Content.Kit;
using HorseSiege.Content.Models;
using HorseSiege.Platform.Graphics;
using HorseSiege.Platform.Maths;
using HorseSiege.Platform.Navigation;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Scenes;

/// <summary>Sky, ground and props shared by the scenes.</summary>
internal static class Scenery
{
    /// <summary>What <see cref="Trees"/> names its trees, numbered from 0.</summary>
    public const string TreeName = "Tree";

    public static void Look(SceneBuilder b) =>
        b.Create("Scene Look").AddComponent(new SceneLook
        {
            SkyTop = Palette.SkyTop,
            SkyHorizon = Palette.SkyHorizon,
            Ground = Palette.Grass,
            Ambient = new Color(0.42f, 0.45f, 0.52f),
            Sun = new Color(1f, 0.95f, 0.85f),
            SunDirection = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.55f)),
        });

    /// <summary>A square field of grass, solid, <paramref name="size"/> units across, centred on the origin.</summary>
    public static SceneObject Ground(SceneBuilder b, float size, Vector3? centre = null)
    {
        var ground = b.Create("Ground", null, (centre ?? Vector3.Zero) + new Vector3(0, -0.5f, 0));
        ground.Layer = Layers.Ground;
        // The scene look draws the tiled grass; the ground itself is only the solid floor.
        ground.AddComponent(new BoxCollider { Size = new Vector3(size, 1, size) });
        return ground;
    }

    /// <summary>A rectangle of grass from <paramref name="min"/> to <paramref name="max"/> (x and z).</summary>
    public static SceneObject GroundRect(SceneBuilder b, Vector3 min, Vector3 max)
    {
        var size = new Vector3(max.X - min.X, 1, max.Z - min.Z);
        var ground = b.Create("Ground", null, new Vector3((min.X + max.X) / 2, -0.5f, (min.Z + max.Z) / 2));
        ground.Layer = Layers.Ground;
        ground.AddComponent(new BoxCollider { Size = size });
        return ground;
    }

    /// <summary>Trees at <paramref name="spots"/>, of <paramref name="flora"/> (firs unless told), solid if asked.</summary>
    public static void Trees(SceneBuilder b, IEnumerable<Vector3> spots, bool solid = false, Flora? flora = null)
    {
        int i = 0;
        foreach (var spot in spots)
        {
            var tree = b.Create($"{TreeName} {i++}", null, spot);
            TreeModel.Build(tree, flora ?? Flora.Fir, 0.85f + 0.1f * (i % 4));
            if (solid)
                Obstacle(tree, new Vector3(0, 1, 0), new Vector3(0.6f, 2, 0.6f));
        }
    }

    /// <summary>A canvas tent of the Roman camp.</summary>
    public static SceneObject Tent(SceneBuilder b, string name, Vector3 at, float yaw)
    {
        var tent = b.Create(name, null, at, Rotations.AngleAxis(yaw, Rotations.Up));
        Shapes.Box(b.Host, tent, "Roof L", Palette.Canvas, new Vector3(-0.75f, 1.05f, 0), new Vector3(0.12f, 2.3f, 3f), new Vector3(0, 0, -38));
        Shapes.Box(b.Host, tent, "Roof R", Palette.Canvas, new Vector3(0.75f, 1.05f, 0), new Vector3(0.12f, 2.3f, 3f), new Vector3(0, 0, 38));
        Shapes.Box(b.Host, tent, "Stripe", Palette.RomanRed, new Vector3(0, 1.95f, 0), new Vector3(0.25f, 0.18f, 3.05f));
        Obstacle(tent, new Vector3(0, 1, 0), new Vector3(2.6f, 2, 3f));
        return tent;
    }

    /// <summary>A solid block that riders and soldiers go round.</summary>
    public static void Obstacle(SceneObject obj, Vector3 centre, Vector3 size)
    {
        obj.AddComponent(new BoxCollider { Center = centre, Size = size });
        obj.AddComponent(new NavObstacle { Center = centre, Size = size });
    }

    /// <summary>A fence of posts and rails between two points.</summary>
    public static void Fence(SceneBuilder b, string name, Vector3 from, Vector3 to)
    {
        float length = Vector3.Distance(from, to);
        FenceModel.Build(b.Create(name, null, from), (to - from) / length, length);
    }
}

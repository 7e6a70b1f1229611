/*
 * Fences a rectangular field with four box colliders that carry no mesh: Around works out centres
 * and full sizes from two opposite corners, and Edge puts them on the ground layer.
 */
using System.Numerics;
using HorseSiege.Content.Kit;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Rigs;

/// <summary>Invisible walls round a field, so nobody rides off the edge of the world.</summary>
internal static class Bounds
{
    public static void Around(SceneBuilder b, Vector3 min, Vector3 max)
    {
        var centre = (min + max) / 2;
        var size = max - min;
        // Half a unit outward sets the inner face on the limit: max.Z 50 gives a wall from 50 to
        // 51. The extra 2 in length closes the corners.
        Edge(b, "Bound North", new Vector3(centre.X, 2, max.Z + 0.5f), new Vector3(size.X + 2, 4, 1));
        Edge(b, "Bound South", new Vector3(centre.X, 2, min.Z - 0.5f), new Vector3(size.X + 2, 4, 1));
        Edge(b, "Bound East", new Vector3(max.X + 0.5f, 2, centre.Z), new Vector3(1, 4, size.Z + 2));
        Edge(b, "Bound West", new Vector3(min.X - 0.5f, 2, centre.Z), new Vector3(1, 4, size.Z + 2));
    }

    private static void Edge(SceneBuilder b, string name, Vector3 at, Vector3 size)
    {
        var edge = b.Create(name, null, at);
        edge.Layer = Layers.Ground;
        edge.AddComponent(new BoxCollider { Size = size });
    }
}

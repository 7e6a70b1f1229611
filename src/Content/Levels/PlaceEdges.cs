/*
 * Lays out scenery along a rectangle drawn 2.2 units outside the field's bounds, plus props by the
 * camp. Build walks the four sides, hands each to Line, which picks the models by edge kind, and
 * to Torches where the place has them; CampYard is a separate entry point that needs no earlier
 * call to Build. Both create their objects through Piece, which parents them to the given root, so
 * positions are in the root's local space. No state is kept between calls.
 */
using System.Numerics;
using HorseSiege.Content.Kit;
using HorseSiege.Content.Models;
using HorseSiege.Platform.Graphics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Levels;

/// <summary>
/// What marks the field's edge, just outside the bounds: a fence, a hedge, a line of stones or
/// the Roman palisade; torches at night; and by the camp, carts, hay and banners. Nothing here
/// stands inside the bounds, so none of it is in the fight's way.
/// </summary>
internal static class PlaceEdges
{
    /// <summary>How far outside the bounds the edge's line runs.</summary>
    public const float Outside = 2.2f;

    public static void Build(GameHost host, SceneObject root, LevelPlace place, Vector3 min, Vector3 max, float? wallZ)
    {
        float x0 = min.X - Outside, x1 = max.X + Outside, z0 = min.Z - Outside, z1 = max.Z + Outside;
        // The order matters: side 0 runs along min Z, side 1 along max X, side 2 along max Z and
        // side 3 back along min X. The palisade test relies on side 2 being the far one, and
        // Torches relies on this direction of travel to find the outward side.
        var corners = new[] { new Vector3(x0, 0, z0), new Vector3(x1, 0, z0), new Vector3(x1, 0, z1), new Vector3(x0, 0, z1) };
        for (int side = 0; side < 4; side++)
        {
            var from = corners[side];
            var to = corners[(side + 1) % 4];
            // The Roman palisade closes the far end, behind the camp; the other sides keep a fence.
            var edge = place.Edge == PlaceEdge.Palisade && side != 2 ? PlaceEdge.Fence : place.Edge;
            Line(host, root, place, edge, $"Edge {side}", from, to);
            if (place.Torches)
                Torches(host, root, $"Edge {side}", from, to, 12);
        }
        // A null wallZ means no wall torches; otherwise the pair stands on the two side lines, 2
        // units to the min Z side of that depth.
        if (place.Torches && wallZ is float z)
        {
            Torch(host, root, "Wall Torch L", new Vector3(x0, 0, z - 2));
            Torch(host, root, "Wall Torch R", new Vector3(x1, 0, z - 2));
        }
    }

    /// <summary>Carts and hay beside the camp and its banners behind it, all beyond the bounds.</summary>
    public static void CampYard(GameHost host, SceneObject root, LevelPlace place, Vector3 min, Vector3 max, Vector3 camp)
    {
        var load = place.Flora == Flora.Palm ? Palette.Canvas : Color.FromHex("#D8B45A");
        PropModels.Cart(host, Piece(host, root, "Cart East", new Vector3(max.X + 4.5f, 0, camp.Z - 3), 15), load);
        PropModels.Cart(host, Piece(host, root, "Cart West", new Vector3(min.X - 4.5f, 0, camp.Z + 5), -160), Palette.Leather);
        PropModels.Hay(host, Piece(host, root, "Hay East", new Vector3(max.X + 4f, 0, camp.Z + 3), 0));
        PropModels.Hay(host, Piece(host, root, "Hay West", new Vector3(min.X - 4f, 0, camp.Z - 2), 30));
        // Gives banners 0, 1 and 2 at 9 units left of the camp's centre, on it and 9 right, all
        // 3.7 beyond max Z.
        for (int i = -1; i <= 1; i++)
            PropModels.Banner(Piece(host, root, $"Camp Banner {i + 1}", new Vector3(camp.X + 9 * i, 0, max.Z + Outside + 1.5f), 180), Palette.RomanRed);
    }

    private static void Line(GameHost host, SceneObject root, LevelPlace place, PlaceEdge edge, string name, Vector3 from, Vector3 to)
    {
        var dir = to - from;
        float length = dir.Length();
        // The ends must differ, as a zero length would make the direction NaN; the margin keeps
        // them apart while min does not exceed max.
        var unit = dir / length;
        switch (edge)
        {
            case PlaceEdge.Fence:
                FenceModel.Build(Piece(host, root, name, from, 0), unit, length);
                break;
            case PlaceEdge.Hedge:
                // The piece sits unrotated at the side's start, so offsets along unit run straight
                // to the next corner; a yaw here would swing the row off its line.
                var hedge = Piece(host, root, $"{name} Hedge", from, 0);
                for (float s = 1.5f; s < length; s += 3.2f)
                    Solid.Add(hedge, PrimitiveMesh.Cylinder, place.Flora.Crown, unit * s + new Vector3(0, 0.6f, 0), new Vector3(3.4f, 1.2f, 3.4f), shadow: false);
                break;
            case PlaceEdge.Stones:
                var stones = Piece(host, root, $"{name} Stones", from, 0);
                // The remainder of k cycles the last argument through 0.55, 0.70 and 0.85, so
                // neighbours differ yet each build comes out the same.
                for (float s = 2f, k = 0; s < length; s += 5.5f, k++)
                    PropModels.Rock(stones, unit * s, place.Rock, place.Rise, 0.55f + 0.15f * (k % 3));
                break;
            case PlaceEdge.Palisade:
                var wall = Piece(host, root, $"{name} Palisade", from, 0);
                for (float s = 0.4f, k = 0; s < length; s += 0.9f, k++)
                    PropModels.Stake(wall, unit * s, 3.0f + 0.35f * (k % 3));
                break;
        }
    }

    private static void Torches(GameHost host, SceneObject root, string name, Vector3 from, Vector3 to, float every)
    {
        float length = Vector3.Distance(from, to);
        var unit = (to - from) / length;
        // Starting half a step in keeps torches off the corners: a side of 60 with a step of 12
        // gets them at 6, 18, 30, 42 and 54. Subtracting the cross product moves each 0.6 outward,
        // as on side 0, where unit is +X, the product is +Z and the torch shifts towards -Z.
        // Reversing the corners would put them inside the line.
        for (float s = every / 2; s < length; s += every)
            Torch(host, root, $"{name} Torch", from + unit * s - Vector3.Cross(unit, Vector3.UnitY) * 0.6f);
    }

    private static void Torch(GameHost host, SceneObject root, string name, Vector3 at) =>
        PropModels.Torch(Piece(host, root, name, at, 0));

    private static SceneObject Piece(GameHost host, SceneObject root, string name, Vector3 at, float yaw)
    {
        var piece = host.CreateObject(name, root);
        piece.Transform.LocalPosition = at;
        piece.Transform.LocalRotation = Platform.Maths.Rotations.AngleAxis(yaw, Platform.Maths.Rotations.Up);
        return piece;
    }
}

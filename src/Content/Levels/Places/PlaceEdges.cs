using System.Numerics;
using HorseSiege.Content.Kit;
using HorseSiege.Content.Models;
using HorseSiege.Platform.Graphics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Levels.Places;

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
        var corners = new[] { new Vector3(x0, 0, z0), new Vector3(x1, 0, z0), new Vector3(x1, 0, z1), new Vector3(x0, 0, z1) };
        for (int side = 0; side < 4; side++)
        {
            var from = corners[side];
            var to = corners[(side + 1) % 4];
            // The Roman palisade closes the far end, behind the camp; the other sides keep a fence.
            var edge = place.Edge == PlaceEdge.Palisade && side != 2 ? PlaceEdge.Fence : place.Edge;
            Line(host, root, place, edge, $"Edge {side}", from, to);
            if (place.Torches)
                Torches(host, root, $"Edge {side}", from, to, 18);
        }
        if (place.Torches && wallZ is float z)
        {
            Torch(host, root, "Wall Torch L", new Vector3(x0, 0, z - 2));
            Torch(host, root, "Wall Torch R", new Vector3(x1, 0, z - 2));
        }
    }

    /// <summary>A cart and hay beside the camp and its banners behind it, all beyond the bounds.</summary>
    public static void CampYard(GameHost host, SceneObject root, LevelPlace place, Vector3 min, Vector3 max, Vector3 camp)
    {
        var load = place.Flora == Flora.Palm ? Palette.Canvas : Color.FromHex("#D8B45A");
        PropModels.Cart(host, Piece(host, root, "Cart East", new Vector3(max.X + 4.5f, 0, camp.Z - 3), 15), load);
        PropModels.Hay(host, Piece(host, root, "Hay West", new Vector3(min.X - 4f, 0, camp.Z - 2), 30));
        for (int i = 0; i < 2; i++)
            PropModels.Banner(Piece(host, root, $"Camp Banner {i}", new Vector3(camp.X + (i == 0 ? -7 : 7), 0, max.Z + Outside + 1.5f), 180), Palette.RomanRed);
    }

    private static void Line(GameHost host, SceneObject root, LevelPlace place, PlaceEdge edge, string name, Vector3 from, Vector3 to)
    {
        var dir = to - from;
        float length = dir.Length();
        var unit = dir / length;
        switch (edge)
        {
            case PlaceEdge.Fence:
                FenceModel.Build(Piece(host, root, name, from, 0), unit, length);
                break;
            case PlaceEdge.Hedge:
                // Long clipped blocks of hedge, turned to lie along the edge.
                var hedge = Piece(host, root, $"{name} Hedge", from, 0);
                hedge.Transform.Rotation = Platform.Maths.Rotations.LookRotation(unit);
                for (float s = 4f, k = 0; s < length; s += 8f, k++)
                    Solid.Box(hedge, k % 2 == 0 ? place.Flora.Crown : place.Flora.CrownTop, new Vector3(0, 0.6f + 0.1f * (k % 2), s), new Vector3(1.6f, 1.2f + 0.2f * (k % 2), 8.2f));
                break;
            case PlaceEdge.Stones:
                var stones = Piece(host, root, $"{name} Stones", from, 0);
                for (float s = 3f, k = 0; s < length; s += 7.5f, k++)
                    PropModels.Rock(stones, unit * s, k % 2 == 0 ? place.Rock : place.Rise, 0.6f + 0.15f * (k % 3));
                break;
            case PlaceEdge.Palisade:
                PropModels.Palisade(Piece(host, root, $"{name} Palisade", from, 0), unit, length, 3.2f);
                break;
        }
    }

    private static void Torches(GameHost host, SceneObject root, string name, Vector3 from, Vector3 to, float every)
    {
        float length = Vector3.Distance(from, to);
        var unit = (to - from) / length;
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

/*
 * Sets two cylinders on one centre, both turned 90 degrees about x so that their flat faces look
 * along z.
 */
using System.Numerics;
using HorseSiege.Content.Kit;
using HorseSiege.Platform.Graphics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Models;

/// <summary>A gold coin standing on its edge, with a raised rim.</summary>
internal static class CoinModel
{
    public static void Build(GameHost host, SceneObject coin)
    {
        Shapes.Part(host, coin, "Face", PrimitiveMesh.Cylinder, Palette.Gold, Vector3.Zero, new Vector3(0.7f, 0.1f, 0.7f), new Vector3(90, 0, 0));
        // Narrower but thicker than the face, 0.14 against 0.1, so it stands 0.02 proud on both
        // sides.
        Shapes.Part(host, coin, "Mark", PrimitiveMesh.Cylinder, Palette.TextGold, Vector3.Zero, new Vector3(0.36f, 0.14f, 0.36f), new Vector3(90, 0, 0));
    }
}

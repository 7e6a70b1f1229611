using System.Numerics;
using HorseSiege.Content.Kit;
using HorseSiege.Platform.Graphics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Models;

/// <summary>A red ball, one unit across, with a pale band round it so its roll reads.</summary>
internal static class BallModel
{
    public static readonly Color Red = Color.FromHex("#D7261E");
    public static readonly Color Band = Color.FromHex("#FFE3C4");

    public static void Build(GameHost host, SceneObject ball)
    {
        Shapes.Ball(host, ball, "Sphere", Red, Vector3.Zero, 1.0f);
        Shapes.Part(host, ball, "Band", PrimitiveMesh.Cylinder, Band, Vector3.Zero, new Vector3(1.02f, 0.16f, 1.02f), new Vector3(0, 0, 90));
        Shapes.Ball(host, ball, "Shine", Color.FromHex("#FF8A7A"), new Vector3(-0.18f, 0.25f, -0.2f), 0.3f);
    }
}

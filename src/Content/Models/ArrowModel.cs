/*
 * Puts together the arrow, and the bow and quiver worn by the rider, from simple shapes parented
 * to an object the caller supplies. The two methods are independent, and their offsets are local
 * to that object.
 */
using System.Numerics;
using HorseSiege.Content.Kit;
using HorseSiege.Platform.Graphics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Models;

/// <summary>An arrow pointing along +z: shaft, iron head and feathers.</summary>
internal static class ArrowModel
{
    public static void Build(GameHost host, SceneObject arrow)
    {
        Shapes.Box(host, arrow, "Shaft", Palette.Wood, Vector3.Zero, new Vector3(0.05f, 0.05f, 1.1f));
        // The quarter turn about x lays the cone's 0.22 height along z; centred at 0.62, it
        // overlaps the shaft, which ends at 0.55.
        Shapes.Part(host, arrow, "Head", PrimitiveMesh.Cone, Palette.SteelDark, new Vector3(0, 0, 0.62f), new Vector3(0.14f, 0.22f, 0.14f), new Vector3(90, 0, 0));
        Shapes.Box(host, arrow, "Feather V", Palette.TextLight, new Vector3(0, 0, -0.48f), new Vector3(0.02f, 0.18f, 0.22f));
        Shapes.Box(host, arrow, "Feather H", Palette.RomanRed, new Vector3(0, 0, -0.48f), new Vector3(0.18f, 0.02f, 0.22f));
    }

    /// <summary>Bow and quiver slung on the rider ("Model/Pose/Rider").</summary>
    public static void Bow(GameHost host, SceneObject rider)
    {
        Shapes.Box(host, rider, "Quiver", Palette.LeatherDark, new Vector3(0.14f, 0.45f, -0.24f), new Vector3(0.16f, 0.55f, 0.16f), new Vector3(-15, 0, -20));
        // The feathers sit 0.05 apart and share the quiver's tilt, so a change to its angles must
        // be made here too.
        for (int i = 0; i < 3; i++)
            Shapes.Box(host, rider, $"Quiver Feather {i}", Palette.TextLight, new Vector3(0.08f + i * 0.05f, 0.78f, -0.3f), new Vector3(0.03f, 0.14f, 0.05f), new Vector3(-15, 0, -20));
        Shapes.Part(host, rider, "Bow", PrimitiveMesh.Cylinder, Palette.WoodDark, new Vector3(-0.2f, 0.42f, -0.2f), new Vector3(0.06f, 1.1f, 0.06f), new Vector3(0, 0, 18));
    }
}

using System.Numerics;
using HorseSiege.Content.Kit;
using HorseSiege.Platform.Graphics;
using HorseSiege.Platform.Maths;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Models;

/// <summary>
/// A banner on a pole, as a rider carries it on his back: the pole rises from the object's
/// origin, a crossbar with gold knobs holds the cloth, which faces back along −z so that it is
/// seen whole from behind the rider. Its emblem is drawn on both faces of the cloth.
/// </summary>
internal static class BannerModel
{
    public const float ClothWidth = 0.62f;
    public const float ClothHeight = 0.78f;
    private const float ClothCentreY = 1.02f;
    private const float ClothZ = -0.03f;
    private const float Thin = 0.02f;

    public static SceneObject Build(GameHost host, BannerDesign design)
    {
        var banner = host.CreateObject("Banner " + design.Name);
        Shapes.Rod(host, banner, "Pole", Palette.WoodDark, new Vector3(0, 0.72f, 0), 0.05f, 1.5f);
        Shapes.Rod(host, banner, "Crossbar", Palette.Gold, new Vector3(0, ClothCentreY + ClothHeight / 2 + 0.03f, ClothZ), 0.04f, ClothWidth + 0.12f,
            new Vector3(0, 0, 90));
        foreach (float side in new[] { -1f, 1f })
        {
            Shapes.Ball(host, banner, side < 0 ? "Knob L" : "Knob R", Palette.Gold,
                new Vector3(side * (ClothWidth / 2 + 0.08f), ClothCentreY + ClothHeight / 2 + 0.03f, ClothZ), 0.08f);
            Shapes.Ball(host, banner, side < 0 ? "Tassel L" : "Tassel R", Palette.Gold,
                new Vector3(side * (ClothWidth / 2 - 0.03f), ClothCentreY - ClothHeight / 2 - 0.03f, ClothZ), 0.07f);
        }
        Shapes.Box(host, banner, "Cloth", design.Cloth, new Vector3(0, ClothCentreY, ClothZ), new Vector3(ClothWidth, ClothHeight, Thin));
        int n = 0;
        foreach (var part in design.Emblem)
            Emblem(host, banner, part, n++);
        return banner;
    }

    private static void Emblem(GameHost host, SceneObject banner, BannerPart part, int n)
    {
        // Cloth units to the banner's axes: across is +x seen from behind, down is −y.
        var at = new Vector3(part.Centre.X * ClothWidth / 2, ClothCentreY - part.Centre.Y * ClothHeight / 2, ClothZ);
        var half = new Vector2(part.Half.X * ClothWidth / 2, part.Half.Y * ClothHeight / 2);
        if (part.IsDisc)
        {
            // A disc stays round: its radius is taken across the cloth.
            Shapes.Part(host, banner, $"Emblem {n}", PrimitiveMesh.Cylinder, part.Color, at,
                new Vector3(2 * half.X, Thin * 1.6f, 2 * half.X), new Vector3(90, 0, 0), shadow: false);
            return;
        }
        var bar = Shapes.Part(host, banner, $"Emblem {n}", PrimitiveMesh.Box, part.Color, at,
            new Vector3(2 * half.X, 2 * half.Y, Thin * 1.6f), shadow: false);
        bar.Transform.LocalRotation = Rotations.AngleAxis(-part.Degrees, Rotations.Forward);
    }
}

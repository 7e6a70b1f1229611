using System.Numerics;
using HorseSiege.Content.Kit;
using HorseSiege.Content.Models;
using HorseSiege.Platform.Interface;

namespace HorseSiege.Content.Pictures;

internal static partial class PictureShapes
{
    // The cloth in the picture's square: its centre and half size; the emblem's cloth units map onto it.
    private static readonly Vector2 _clothCentre = new(0, 0.06f);
    private static readonly Vector2 _clothHalf = new(0.6f, 0.77f);

    /// <summary>One picture per banner of the shop, drawn from the same pieces as its model.</summary>
    private static void RegisterBanners(PictureCatalog catalog)
    {
        foreach (var design in Banners.All)
            catalog.Register(design.Picture, BannerLayers(design));
    }

    private static PictureLayer[] BannerLayers(BannerDesign design)
    {
        var layers = new List<PictureLayer>
        {
            new(p => Box(p, new(0, 0.9f), new(0.03f, 0.1f), 0), Palette.WoodDark),
            new(p => Box(p, _clothCentre, _clothHalf, 0.02f), design.Cloth),
        };
        foreach (var part in design.Emblem)
        {
            var centre = _clothCentre + part.Centre * _clothHalf;
            if (part.IsDisc)
            {
                float radius = part.Half.X * _clothHalf.X;
                layers.Add(new(p => Circle(p, centre, radius), part.Color));
                continue;
            }
            var half = part.Half * _clothHalf;
            float turn = -part.Degrees * MathF.PI / 180;
            // Clipped to the cloth, as the model's pieces lie on it.
            layers.Add(new(p => MathF.Max(Box(Rotate(p - centre, turn), Vector2.Zero, half, 0), Box(p, _clothCentre, _clothHalf, 0.02f)), part.Color));
        }
        layers.Add(new(p => Box(p, new(0, _clothCentre.Y - _clothHalf.Y - 0.05f), new(0.72f, 0.045f), 0.04f), Palette.Gold));
        foreach (float side in new[] { -1f, 1f })
        {
            layers.Add(new(p => Circle(p, new(side * 0.76f, _clothCentre.Y - _clothHalf.Y - 0.05f), 0.08f), Palette.Gold));
            layers.Add(new(p => Circle(p, new(side * (_clothHalf.X - 0.05f), _clothCentre.Y + _clothHalf.Y + 0.05f), 0.07f), Palette.Gold));
        }
        return layers.ToArray();
    }
}

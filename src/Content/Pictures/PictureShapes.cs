using System.Numerics;
using HorseSiege.Platform.Interface;

namespace HorseSiege.Content.Pictures;

/// <summary>
/// The interface's pictures as signed distance functions over a square from −1 to 1 (y down):
/// negative inside, positive outside. Rasterising a distance gives smooth edges at any size.
/// </summary>
internal static partial class PictureShapes
{
    /// <summary>Registers every picture under its name.</summary>
    public static void Register(PictureCatalog catalog)
    {
        catalog.Register(PictureNames.Lock, Lock);
        catalog.Register(PictureNames.Star, p => Star(p, 0.9f, 0.42f));
        catalog.Register(PictureNames.Heart, Heart);
        catalog.Register(PictureNames.Coin, p => Subtract(Circle(p, Vector2.Zero, 0.85f), Ring(p, Vector2.Zero, 0.64f, 0.05f)));
        catalog.Register(PictureNames.Circle, p => Circle(p, Vector2.Zero, 0.8f));
        catalog.Register(PictureNames.ArrowLeft, p => Arrow(new Vector2(-p.X, p.Y)));
        catalog.Register(PictureNames.ArrowRight, Arrow);
        catalog.Register(PictureNames.Pause, p => MathF.Min(Box(p, new(-0.32f, 0), new(0.17f, 0.7f), 0.06f), Box(p, new(0.32f, 0), new(0.17f, 0.7f), 0.06f)));
        catalog.Register(PictureNames.Sword, Sword);
        catalog.Register(PictureNames.Horseshoe, Horseshoe);
        catalog.Register(PictureNames.Play, p => Rounded(Triangle(p, new(-0.5f, -0.72f), new(0.72f, 0), new(-0.5f, 0.72f)), 0.06f));
        catalog.Register(PictureNames.Back, p => MathF.Min(Segment(p, new(0.35f, -0.6f), new(-0.3f, 0), 0.15f), Segment(p, new(-0.3f, 0), new(0.35f, 0.6f), 0.15f)));
        catalog.Register(PictureNames.Restart, Restart);
        catalog.Register(PictureNames.Next, p => MathF.Min(Rounded(Triangle(p, new(-0.7f, -0.65f), new(0.35f, 0), new(-0.7f, 0.65f)), 0.05f), Box(p, new(0.55f, 0), new(0.12f, 0.65f), 0.04f)));
        RegisterBanners(catalog);
    }

    private static float Lock(Vector2 p)
    {
        float body = Box(p, new(0, 0.3f), new(0.62f, 0.48f), 0.1f);
        // The shackle: the top half of a ring with legs down into the body.
        float arc = p.Y < -0.2f ? Ring(p, new(0, -0.2f), 0.4f, 0.11f) : float.PositiveInfinity;
        float legs = MathF.Min(Box(p, new(-0.4f, -0.05f), new(0.11f, 0.2f), 0), Box(p, new(0.4f, -0.05f), new(0.11f, 0.2f), 0));
        float keyhole = MathF.Min(Circle(p, new(0, 0.22f), 0.13f), Box(p, new(0, 0.42f), new(0.05f, 0.16f), 0.02f));
        return Subtract(MathF.Min(body, MathF.Min(arc, legs)), keyhole);
    }

    private static float Arrow(Vector2 p)
    {
        float shaft = Box(p, new(-0.25f, 0), new(0.5f, 0.16f), 0.05f);
        float head = Rounded(Triangle(p, new(0.05f, -0.6f), new(0.8f, 0), new(0.05f, 0.6f)), 0.05f);
        return MathF.Min(shaft, head);
    }

    private static float Restart(Vector2 p)
    {
        // Three quarters of a ring, open at the top right, with an arrow head at the gap.
        float angle = MathF.Atan2(p.Y, p.X);
        bool gap = angle > -MathF.PI / 2 && angle < -MathF.PI / 8;
        float ring = gap ? float.PositiveInfinity : Ring(p, Vector2.Zero, 0.58f, 0.13f);
        var tip = new Vector2(0, -0.58f);
        float head = Triangle(p, tip + new Vector2(-0.05f, -0.34f), tip + new Vector2(0.4f, 0), tip + new Vector2(-0.05f, 0.34f));
        return MathF.Min(ring, head);
    }

    private static float Sword(Vector2 p)
    {
        // Drawn upright, then turned 45° so that it points to the top right.
        var q = Rotate(p, MathF.PI / 4);
        float blade = MathF.Min(Box(q, new(0, -0.2f), new(0.11f, 0.55f), 0),
            Triangle(q, new(-0.11f, -0.75f), new(0, -0.95f), new(0.11f, -0.75f)));
        float guard = Box(q, new(0, 0.38f), new(0.36f, 0.06f), 0.03f);
        float grip = Box(q, new(0, 0.6f), new(0.06f, 0.18f), 0.02f);
        float pommel = Circle(q, new(0, 0.82f), 0.1f);
        return MathF.Min(MathF.Min(blade, guard), MathF.Min(grip, pommel));
    }

    private static float Horseshoe(Vector2 p)
    {
        // A thick ring open at the bottom, its ends squared off, with nail holes.
        var c = new Vector2(0, -0.05f);
        float angle = MathF.Atan2(p.Y - c.Y, p.X - c.X);
        bool open = angle > MathF.PI * 0.3f && angle < MathF.PI * 0.7f;
        float shoe = open ? float.PositiveInfinity : Ring(p, c, 0.58f, 0.2f);
        float holes = float.PositiveInfinity;
        for (int i = 0; i < 6; i++)
        {
            float a = MathF.PI * (0.95f + i * 0.22f);
            if (i >= 3)
                a += MathF.PI * 0.24f;
            holes = MathF.Min(holes, Circle(p, c + 0.58f * new Vector2(MathF.Cos(a), MathF.Sin(a)), 0.06f));
        }
        return Subtract(shoe, holes);
    }
}

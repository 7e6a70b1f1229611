using System.Numerics;
using HorseSiege.Platform.Interface;

namespace HorseSiege.Desktop.Drawing;

/// <summary>
/// Maps the 1280×720 reference canvas onto the window: one uniform scale (the smaller of the
/// two ratios) and the canvas centred, so nothing is stretched or cut.
/// </summary>
internal readonly record struct CanvasTransform(float Scale, Vector2 Offset)
{
    public static CanvasTransform For(int windowWidth, int windowHeight)
    {
        float scale = MathF.Min(windowWidth / InterfaceSystem.CanvasWidth, windowHeight / InterfaceSystem.CanvasHeight);
        if (!(scale > 0))
            scale = 1;
        var offset = new Vector2(
            (windowWidth - InterfaceSystem.CanvasWidth * scale) / 2,
            (windowHeight - InterfaceSystem.CanvasHeight * scale) / 2);
        return new CanvasTransform(scale, offset);
    }

    public Vector2 ToWindow(Vector2 canvas) => Offset + canvas * Scale;

    public Vector2 ToCanvas(Vector2 window) => (window - Offset) / Scale;

    public Raylib_cs.Rectangle ToWindow(RectF r) =>
        new(Offset.X + r.X * Scale, Offset.Y + r.Y * Scale, r.Width * Scale, r.Height * Scale);
}

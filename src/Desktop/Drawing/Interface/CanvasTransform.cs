using System.Numerics;
using HorseSiege.Platform.Interface;

namespace HorseSiege.Desktop.Drawing.Interface;

/// <summary>
/// Maps the interface canvas onto the window with one uniform scale, so nothing is stretched.
/// The canvas is 1280×720 grown to the window's shape, so it fills the window exactly and
/// edge-anchored elements sit on the window's edges; a canvas of another shape (a replay's
/// recorded one) is centred with bars.
/// </summary>
internal readonly record struct CanvasTransform(float Scale, Vector2 Offset, Vector2 CanvasSize)
{
    /// <summary>The canvas a window of this size lays the interface out in, and its mapping.</summary>
    public static CanvasTransform For(int windowWidth, int windowHeight) =>
        For(windowWidth, windowHeight, InterfaceSystem.CanvasFor(windowWidth, windowHeight));

    /// <summary>The mapping of a given canvas into the window: the largest uniform scale that fits, centred.</summary>
    public static CanvasTransform For(int windowWidth, int windowHeight, Vector2 canvas)
    {
        float scale = MathF.Min(windowWidth / canvas.X, windowHeight / canvas.Y);
        if (!(scale > 0) || !float.IsFinite(scale))
            scale = 1;
        var offset = new Vector2((windowWidth - canvas.X * scale) / 2, (windowHeight - canvas.Y * scale) / 2);
        return new CanvasTransform(scale, offset, canvas);
    }

    public Vector2 ToWindow(Vector2 canvas) => Offset + canvas * Scale;

    public Vector2 ToCanvas(Vector2 window) => (window - Offset) / Scale;

    public Raylib_cs.Rectangle ToWindow(RectF r) =>
        new(Offset.X + r.X * Scale, Offset.Y + r.Y * Scale, r.Width * Scale, r.Height * Scale);
}

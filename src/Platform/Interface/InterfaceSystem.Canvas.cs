using System.Numerics;

namespace HorseSiege.Platform.Interface;

public sealed partial class InterfaceSystem
{
    private static readonly Vector2 _reference = new(CanvasWidth, CanvasHeight);
    private Vector2 _canvasSize = _reference;
    private Vector2 _pendingCanvasSize = _reference;

    /// <summary>
    /// The canvas every element is laid out in this frame, in canvas pixels from the top-left
    /// corner. It is the reference canvas widened or heightened to the window's shape, so an
    /// element anchored to an edge sits on that edge of the window at any aspect.
    /// </summary>
    public RectF Canvas => new(0, 0, _canvasSize.X, _canvasSize.Y);

    /// <summary>The size of <see cref="Canvas"/>.</summary>
    public Vector2 CanvasSize => _canvasSize;

    /// <summary>The size the canvas takes at the start of the next frame (what a recording keeps).</summary>
    public Vector2 PendingCanvasSize => _pendingCanvasSize;

    /// <summary>
    /// Sets the canvas size from the next frame on, as the pointer's position does. Never
    /// smaller than the reference canvas in either direction, so a layout made for 1280×720
    /// always fits; a size that is not a finite number is ignored with a log line.
    /// </summary>
    public void SetCanvasSize(Vector2 size)
    {
        if (!float.IsFinite(size.X) || !float.IsFinite(size.Y))
        {
            Host.Log.Write($"Interface: canvas size {size} ignored.");
            return;
        }
        _pendingCanvasSize = Vector2.Clamp(size, _reference, new Vector2(MaxCanvasSide));
    }

    /// <summary>The canvas for a window of <paramref name="width"/>×<paramref name="height"/> pixels: the reference canvas grown to its shape.</summary>
    public static Vector2 CanvasFor(float width, float height)
    {
        if (!(width > 0) || !(height > 0))
            return _reference;
        float scale = MathF.Min(width / CanvasWidth, height / CanvasHeight);
        return Vector2.Clamp(new Vector2(width / scale, height / scale), _reference, new Vector2(MaxCanvasSide));
    }

    private void LatchCanvas() => _canvasSize = _pendingCanvasSize;
}

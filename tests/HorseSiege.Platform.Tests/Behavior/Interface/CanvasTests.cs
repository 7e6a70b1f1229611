/*
 * Checks how the interface canvas gets its size and when a change reaches the layout. CanvasFor
 * turns a window size into a canvas of at least 1280 by 720, and SetCanvasSize stores a request
 * that the next host step applies. Element rectangles are then worked out from the new canvas.
 */
using System.Numerics;
using HorseSiege.Platform.Interface;

namespace HorseSiege.Platform.Tests.Behavior.Interface;

/// <summary>The canvas grows to the window's shape from the next frame on, and edge-anchored elements follow its edges.</summary>
public class CanvasTests
{
    /// <summary>
    /// One side stays at the reference and the other grows: 1024x768 gives height 1280 * 768 / 1024
    /// = 960, and 2560x1080 gives width 720 * 2560 / 1080 = 1706.667. An empty window falls back to
    /// the reference.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, 1280, 960)]
    [InlineData(1280, 800, 1280, 800)]
    [InlineData(1920, 1080, 1280, 720)]
    [InlineData(2560, 1080, 1706.667f, 720)]
    [InlineData(0, 0, 1280, 720)]
    public void CanvasFor_Window_IsTheReferenceGrownToItsShape(float w, float h, float canvasW, float canvasH)
    {
        var canvas = InterfaceSystem.CanvasFor(w, h);

        Assert.Equal(canvasW, canvas.X, 2);
        Assert.Equal(canvasH, canvas.Y, 2);
    }

    [Fact]
    public void SetCanvasSize_TakesEffectNextFrame_AndMovesEdgeAnchoredElements()
    {
        using var host = TestHosts.Create();
        var pause = host.CreateObject("Pause").AddComponent(new Button
        {
            AnchorMin = Vector2.One, AnchorMax = Vector2.One, Pivot = Vector2.One, AnchoredPosition = new Vector2(-20, -20), Size = new Vector2(80, 60),
        });
        // Corner 1280, 720 less the offset 20 and the size 80x60 gives 1180, 640.
        Assert.Equal(new RectF(1180, 640, 80, 60), pause.ScreenRect);

        host.Interface.SetCanvasSize(new Vector2(1706, 720));
        // Still the old width, because no frame has run since the request.
        Assert.Equal(1280f, host.Interface.Canvas.Width);
        host.Step(TestHosts.Step);

        Assert.Equal(new Vector2(1706, 720), host.Interface.CanvasSize);
        Assert.Equal(new RectF(1606, 640, 80, 60), pause.ScreenRect);
    }

    [Theory]
    [InlineData(100, 100, 1280, 720)]
    [InlineData(float.NaN, 900, 1280, 720)]
    [InlineData(1e9f, 900, InterfaceSystem.MaxCanvasSide, 900)]
    public void SetCanvasSize_OutOfRange_IsKeptAtLeastTheReference_AndNaNIsIgnored(float w, float h, float canvasW, float canvasH)
    {
        using var host = TestHosts.Create();

        host.Interface.SetCanvasSize(new Vector2(w, h));
        host.Step(TestHosts.Step);

        Assert.Equal(new Vector2(canvasW, canvasH), host.Interface.CanvasSize);
        // A log line is expected for NaN alone; sizes that are merely clamped leave none.
        Assert.Equal(float.IsNaN(w), host.Log.Lines.Any(l => l.Contains("canvas size", StringComparison.Ordinal)));
    }
}

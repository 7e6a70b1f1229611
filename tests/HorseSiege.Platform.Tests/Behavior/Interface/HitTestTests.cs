/*
 * Checks which element a canvas point hits when several overlap. Tests stack elements over one
 * shared point, ask host.Interface.HitTest, and in the panel case also tap to see where a click
 * lands. The winner is the topmost element that accepts the pointer, so hierarchy, creation order
 * and DrawOrder decide in the same way as for drawing.
 */
using System.Numerics;
using HorseSiege.Platform.Interface;

namespace HorseSiege.Platform.Tests.Behavior.Interface;

public class HitTestTests
{
    private static readonly Vector2 _point = new(150, 150);

    [Fact]
    public void HitTest_OverlappingSiblings_LaterOneWins()
    {
        using var host = TestHosts.Create();
        UiKit.Add<Button>(host, "A", new RectF(100, 100, 100, 100));
        var b = UiKit.Add<Button>(host, "B", new RectF(120, 120, 100, 100));

        // The point lies in both: A spans 100 to 200 and B spans 120 to 220.
        Assert.Same(b, host.Interface.HitTest(_point));
    }

    [Fact]
    public void HitTest_ChildOfEarlierSibling_LosesToLaterSibling_WinsOverItsParent()
    {
        using var host = TestHosts.Create();
        var window = UiKit.Add<Panel>(host, "Window", new RectF(0, 0, 400, 400));
        var child = UiKit.Add<Button>(host, "Child", new RectF(100, 100, 100, 100), window.Owner);
        Assert.Same(child, host.Interface.HitTest(_point));

        // The small button covers 140 to 160 and is a sibling of the window. It beats the window's
        // child because it comes after that whole subtree.
        var later = UiKit.Add<Button>(host, "Later", new RectF(140, 140, 20, 20));
        Assert.Same(later, host.Interface.HitTest(_point));
    }

    [Fact]
    public void HitTest_DrawOrderLiftsEarlierSubtree_AboveLaterSiblings()
    {
        using var host = TestHosts.Create();
        var overlay = UiKit.Add<Panel>(host, "Overlay", new RectF(0, 0, 300, 300));
        var ok = UiKit.Add<Button>(host, "Ok", new RectF(100, 100, 100, 100), overlay.Owner);
        var game = UiKit.Add<Button>(host, "GameButton", new RectF(100, 100, 100, 100));
        // At equal draw order the later root wins, which sets the baseline for the change below.
        Assert.Same(game, host.Interface.HitTest(_point));

        overlay.DrawOrder = 5;

        // The order was set on the panel alone, yet its child rises with it.
        Assert.Same(ok, host.Interface.HitTest(_point));
        // This point is in the panel but outside the Ok button, so the panel itself is hit.
        Assert.Same(overlay, host.Interface.HitTest(new Vector2(20, 20)));
    }

    [Fact]
    public void Panel_BlockingPointer_StopsPressesToWhatLiesUnder()
    {
        using var host = TestHosts.Create();
        var button = UiKit.Add<Button>(host, "B", new RectF(100, 100, 100, 100));
        var dim = UiKit.Add<Panel>(host, "Dim", new RectF(0, 0, 1280, 720));
        int clicks = 0;
        button.Clicked.Add(() => clicks++);

        UiKit.Tap(host, _point);
        // The panel takes the press even though it has no click action, which is how a dimmed
        // backdrop shields the controls under it.
        Assert.Equal(0, clicks);
        Assert.Same(dim, host.Interface.HitTest(_point));

        // With blocking off the panel is skipped in the hit test, and the same tap reaches the
        // button.
        dim.BlocksPointer = false;
        UiKit.Tap(host, _point);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void HitTest_TextAndImagesOnly_ReturnsNull()
    {
        using var host = TestHosts.Create();
        UiKit.Add<Text>(host, "T", new RectF(100, 100, 100, 100));
        UiKit.Add<Image>(host, "I", new RectF(100, 100, 100, 100));
        UiKit.Add<Slider>(host, "S", new RectF(100, 100, 100, 100));

        // All three cover the point, so null means that none of these kinds takes part in hit
        // testing, the slider included.
        Assert.Null(host.Interface.HitTest(_point));
    }
}

/*
 * Checks how anchors, pivot, position and size become a screen rectangle, and how points are
 * tested against one. Root elements are placed in the 1280 by 720 canvas, and nested ones in the
 * rectangle of their nearest ancestor that has an element. Rectangles are read straight after
 * objects are created or changed, with no frame in between, so they must always reflect the
 * current values. Tests compare through AssertRect, which allows for float rounding.
 */
using System.Numerics;
using HorseSiege.Platform.Interface;

namespace HorseSiege.Platform.Tests.Behavior.Interface;

public class LayoutTests
{
    /// <summary>
    /// Anchors are fractions of the parent and Size is added to the span between them. In the first
    /// row the anchor point is 640, 360, and taking off half of 200x100 gives 540, 310. In the
    /// sixth the anchors span the canvas, so -40 shrinks it to 1240x680, centred at 20, 20. In the
    /// last the width stretches to 1280, and the top is 720 - 10 - 60 = 650.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, RectF> RootCases => new()
    {
        // anchorMin, anchorMax, pivot, anchoredPosition, size → rect
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(200, 100), new RectF(540, 310, 200, 100) },
        { Vector2.Zero, Vector2.Zero, Vector2.Zero, new(10, 20), new(50, 40), new RectF(10, 20, 50, 40) },
        { Vector2.One, Vector2.One, Vector2.One, new(-10, -10), new(100, 50), new RectF(1170, 660, 100, 50) },
        { new(1, 0), new(1, 0), new(1, 0), new(-20, 20), new(80, 80), new RectF(1180, 20, 80, 80) },
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, new RectF(0, 0, 1280, 720) },
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-40, -40), new RectF(20, 20, 1240, 680) },
        { new(0, 1), new(1, 1), new(0.5f, 1), new(0, -10), new(0, 60), new RectF(0, 650, 1280, 60) },
    };

    [Theory]
    [MemberData(nameof(RootCases))]
    public void ScreenRect_RootElement_PlacedInCanvas(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size, RectF expected)
    {
        using var host = TestHosts.Create();
        var panel = host.CreateObject("P").AddComponent(new Panel
        {
            AnchorMin = anchorMin, AnchorMax = anchorMax, Pivot = pivot, AnchoredPosition = position, Size = size,
        });

        AssertRect(expected, panel.ScreenRect);
    }

    [Fact]
    public void ScreenRect_NestedThroughPlainObject_PlacedInNearestElementAncestor()
    {
        using var host = TestHosts.Create();
        var window = UiKit.Add<Panel>(host, "Window", new RectF(100, 50, 400, 300));
        // Has no element, so layout must look past it to the window.
        var plain = host.CreateObject("Plain", window.Owner);
        plain.Transform.LocalPosition = new Vector3(999, 999, 0); // transforms play no part in layout
        var label = host.CreateObject("Label", plain).AddComponent(new Text
        {
            AnchorMin = new(1, 1), AnchorMax = new(1, 1), Pivot = new(1, 1), AnchoredPosition = new(-10, -10), Size = new(60, 20),
        });
        // Size is negative under stretched anchors, which makes it narrower than its parent by 10.
        var fill = host.CreateObject("Fill", label.Owner).AddComponent(new Panel
        {
            AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, Size = new(-10, 0),
        });

        Assert.Same(window, label.ParentElement);
        // The window ends at 500, 350; less the offset 10 and the size 60x20 this gives 430, 320.
        AssertRect(new RectF(430, 320, 60, 20), label.ScreenRect);
        // Width 60 - 10 = 50, centred in the label, so the left edge moves from 430 to 435. Pivot
        // is not set here, so the result also depends on its default being the centre.
        AssertRect(new RectF(435, 320, 50, 20), fill.ScreenRect);
    }

    [Fact]
    public void ScreenRect_ParentMovedOrResized_ChildFollows()
    {
        using var host = TestHosts.Create();
        var window = UiKit.Add<Panel>(host, "Window", new RectF(0, 0, 200, 200));
        var child = UiKit.Add<Button>(host, "Child", new RectF(10, 10, 20, 20), window.Owner);

        window.AnchoredPosition = new Vector2(300, 100);
        window.Size = new Vector2(100, 100);

        // The child's offset of 10, 10 is added to the new corner 300, 100. Its anchors are not
        // stretched, so shrinking the window leaves its size alone.
        AssertRect(new RectF(310, 110, 20, 20), child.ScreenRect);
    }

    [Fact]
    public void TryGetCenter_ObjectWithAndWithoutElement_CentreOrFalse()
    {
        using var host = TestHosts.Create();
        var button = UiKit.Add<Button>(host, "B", new RectF(100, 200, 50, 30));
        var plain = host.CreateObject("Plain");

        Assert.True(host.Interface.TryGetCenter(button.Owner, out var centre));
        // Half the size is added to the corner: 100 + 25 and 200 + 15.
        Assert.Equal(new Vector2(125, 215), centre);
        // An object without an element has no rectangle, and the call reports this through its
        // result instead of throwing.
        Assert.False(host.Interface.TryGetCenter(plain, out _));
    }

    /// <summary>
    /// The rectangle runs from 10 to 60 and from 20 to 50 with the far edges left out, so two
    /// rectangles that touch never both claim a point on their shared edge.
    /// </summary>
    [Theory]
    [InlineData(10, 20, true)]
    [InlineData(59.9f, 49.9f, true)]
    [InlineData(60, 30, false)]
    [InlineData(30, 50, false)]
    [InlineData(9.9f, 30, false)]
    public void Contains_EdgePoints_LeftTopInRightBottomOut(float x, float y, bool inside)
    {
        Assert.Equal(inside, new RectF(10, 20, 50, 30).Contains(new Vector2(x, y)));
    }

    /// <summary>
    /// Compares each part to three decimals, since fractions of anchors and pivots need not come
    /// out exact.
    /// </summary>
    private static void AssertRect(RectF expected, RectF actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Width, actual.Width, 3);
        Assert.Equal(expected.Height, actual.Height, 3);
    }
}

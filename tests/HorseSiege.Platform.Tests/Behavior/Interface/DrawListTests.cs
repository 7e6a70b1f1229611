/*
 * Checks the order and upkeep of the list of elements to draw, where later entries lie on top.
 * Tests build small hierarchies, change them and compare object names read through Names. The base
 * order is depth first with siblings in creation order, and DrawOrder then shifts whole subtrees.
 * Visibility changes show at once, while reparenting and destruction are read after a step.
 */
using HorseSiege.Platform.Interface;

namespace HorseSiege.Platform.Tests.Behavior.Interface;

public class DrawListTests
{
    private static readonly RectF _any = new(0, 0, 10, 10);

    /// <summary>
    /// Reads the list from the host on each call, so that changes made between two calls are seen.
    /// </summary>
    private static string[] Names(HorseSiege.Platform.Scenes.GameHost host) =>
        host.Interface.DrawList.Select(e => e.Owner.Name).ToArray();

    [Fact]
    public void DrawList_Hierarchy_DepthFirstSiblingsInCreationOrder()
    {
        using var host = TestHosts.Create();
        var a = UiKit.Add<Panel>(host, "A", _any);
        var b = UiKit.Add<Panel>(host, "B", _any);
        UiKit.Add<Text>(host, "A1", _any, a.Owner);
        var plain = host.CreateObject("Plain", a.Owner);
        UiKit.Add<Text>(host, "A2", _any, plain);
        UiKit.Add<Text>(host, "B1", _any, b.Owner);

        // A1 comes before B although it was created later, because a subtree is finished before
        // the next sibling. Plain has no element and is not listed, but its child A2 still takes
        // its place under A.
        Assert.Equal(new[] { "A", "A1", "A2", "B", "B1" }, Names(host));
    }

    [Fact]
    public void DrawList_DrawOrder_LiftsSubtreeAndAddsUpAlongTheChain()
    {
        using var host = TestHosts.Create();
        var overlay = UiKit.Add<Panel>(host, "Overlay", _any);
        var top = UiKit.Add<Text>(host, "Top", _any, overlay.Owner);
        UiKit.Add<Text>(host, "Inside", _any, overlay.Owner);
        UiKit.Add<Panel>(host, "Hud", _any);

        // Orders add up from parent to child: Hud 0, Overlay 2, Inside 2 and Top 2 + 1 = 3. Top
        // therefore moves behind Inside in the list, although it was created first.
        overlay.DrawOrder = 2;
        top.DrawOrder = 1;

        Assert.Equal(new[] { "Hud", "Overlay", "Inside", "Top" }, Names(host));
    }

    [Fact]
    public void DrawList_VisibilityAndParentChange_FollowsWithoutAskingAgain()
    {
        using var host = TestHosts.Create();
        var a = UiKit.Add<Panel>(host, "A", _any);
        var b = UiKit.Add<Panel>(host, "B", _any);
        var c = UiKit.Add<Panel>(host, "C", _any);
        Assert.Equal(new[] { "A", "B", "C" }, Names(host));

        b.Owner.SetActive(false);
        c.Enabled = false;
        // No step has run since the two changes, so hiding an object or disabling its element must
        // take effect on the next read.
        Assert.Equal(new[] { "A" }, Names(host));

        b.Owner.SetActive(true);
        c.Enabled = true;
        Assert.Equal(new[] { "A", "B", "C" }, Names(host));
        // A leaves its first place among the roots and follows its new parent C.
        a.Transform.SetParent(c.Transform);
        host.Step(TestHosts.Step);
        Assert.Equal(new[] { "B", "C", "A" }, Names(host));

        host.Destroy(c.Owner);
        host.Step(TestHosts.Step);
        // A goes as well, since destroying C takes its children with it.
        Assert.Equal(new[] { "B" }, Names(host));
    }

    [Fact]
    public void DrawList_SteadyFrames_SameListAndContents()
    {
        using var host = TestHosts.Create();
        UiKit.Add<Panel>(host, "A", _any);
        UiKit.Add<Button>(host, "B", _any);
        var before = host.Interface.DrawList;
        // A copy is needed because the list itself is expected to be the same instance later;
        // comparing it with itself would prove nothing.
        var snapshot = before.ToArray();

        host.Run(5);

        Assert.Same(before, host.Interface.DrawList);
        Assert.Equal(snapshot, host.Interface.DrawList);
    }

    [Fact]
    public void DrawList_InactiveAtCreation_AppearsOnFirstActivation()
    {
        using var host = TestHosts.Create();
        var root = host.CreateObject("Menu");
        root.SetActive(false);
        UiKit.Add<Text>(host, "Title", _any, root);
        // The element was added below an inactive parent, so it must be remembered without being
        // listed until the parent wakes.
        Assert.Empty(host.Interface.DrawList);

        root.SetActive(true);

        Assert.Equal(new[] { "Title" }, Names(host));
    }
}

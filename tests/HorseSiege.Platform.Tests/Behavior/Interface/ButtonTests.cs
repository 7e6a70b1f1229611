/*
 * Drives buttons with simulated pointer input and checks when a press becomes a click and who
 * hears about it. Each test builds its own host, places buttons by rectangle, then feeds input
 * through the UiKit helpers or straight into host.Input and lets frames process it. Clicks are
 * counted or written to a journal list, which PointerProbe components share so that the order of
 * hooks and click actions can be compared. A click needs the press and the release over the same
 * button.
 */
using System.Numerics;
using HorseSiege.Platform.Interface;

namespace HorseSiege.Platform.Tests.Behavior.Interface;

public class ButtonTests
{
    private static readonly Vector2 _inside = new(150, 150);
    /// <summary>
    /// Misses the usual 100 to 200 button, but lies within the second button at 500 to 700 that
    /// some tests add.
    /// </summary>
    private static readonly Vector2 _outside = new(600, 600);

    [Fact]
    public void Click_DownAndUpOverSameButton_RunsActionsInOrderOnceOnRelease()
    {
        using var host = TestHosts.Create();
        var button = UiKit.Add<Button>(host, "B", new RectF(100, 100, 100, 100));
        var calls = new List<string>();
        button.Clicked.Add(() => calls.Add("first"));
        button.Clicked.Add(() => calls.Add("second"));

        UiKit.Down(host, _inside);
        // The press has already been handled here, as IsPressed shows, so an empty list proves
        // that actions wait for the release.
        Assert.Empty(calls);
        Assert.True(button.IsPressed);
        UiKit.Up(host, _inside);
        // Extra frames would expose a click that repeats after the release.
        host.Run(3);

        Assert.Equal(new[] { "first", "second" }, calls);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void Click_TapWithinOneFrame_Clicks()
    {
        using var host = TestHosts.Create();
        var button = UiKit.Add<Button>(host, "B", new RectF(100, 100, 100, 100));
        int clicks = 0;
        button.Clicked.Add(() => clicks++);

        // Both changes arrive before a single Step, so the input must queue them: keeping just the
        // latest state would show a pointer that was never down, and the tap would be lost.
        host.Input.SetPointer(_inside, held: true);
        host.Input.SetPointer(_inside, held: false);
        host.Step(TestHosts.Step);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Press_ReleasedAndPressedElsewhereBetweenFrames_OldReleasedNewStaysPressed()
    {
        using var host = TestHosts.Create();
        var first = UiKit.Add<Button>(host, "First", new RectF(100, 100, 100, 100));
        var second = UiKit.Add<Button>(host, "Second", new RectF(500, 500, 200, 200));
        var journal = new List<string>();
        first.Owner.AddComponent(new PointerProbe { Journal = journal, Label = "first" });
        second.Clicked.Add(() => journal.Add("second.click"));
        UiKit.Down(host, _inside);

        // Release and new press fall between two frames. The release must go to the first button
        // and the press to the second; merging them into "still held" would leave the first one
        // stuck down.
        host.Input.SetPointer(_inside, held: false);
        host.Input.SetPointer(_outside, held: true);
        host.Step(TestHosts.Step);

        Assert.Equal(new[] { "first.down", "first.up" }, journal);
        Assert.False(first.IsPressed);
        Assert.True(second.IsPressed);
        UiKit.Up(host, _outside);
        // The second button's press is a full one, so its own release still clicks.
        Assert.Equal("second.click", journal[^1]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Click_DownAndUpOverDifferentPlaces_NoClick(bool startOutside)
    {
        using var host = TestHosts.Create();
        var button = UiKit.Add<Button>(host, "B", new RectF(100, 100, 100, 100));
        var other = UiKit.Add<Button>(host, "Other", new RectF(500, 500, 200, 200));
        int clicks = 0;
        button.Clicked.Add(() => clicks++);
        other.Clicked.Add(() => clicks++);

        // The outside point is over the other button, so each case presses one button and releases
        // over the other. Both add to the same counter, so a click credited to either end fails
        // the test.
        UiKit.Down(host, startOutside ? _outside : _inside);
        UiKit.Move(host, startOutside ? _inside : _outside);
        UiKit.Up(host, startOutside ? _inside : _outside);

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void PointerHooks_DownAndUp_ReachActiveComponentsOfPressedObjectEvenAfterLeavingIt()
    {
        using var host = TestHosts.Create();
        var button = UiKit.Add<Button>(host, "B", new RectF(100, 100, 100, 100));
        var journal = new List<string>();
        button.Owner.AddComponent(new PointerProbe { Journal = journal, Label = "a" });
        // Disabled after being added between a and b, so the journal shows that it is skipped
        // without disturbing the order of its neighbours.
        button.Owner.AddComponent(new PointerProbe { Journal = journal, Label = "off" }).Enabled = false;
        button.Owner.AddComponent(new PointerProbe { Journal = journal, Label = "b" });
        var bystander = UiKit.Add<Button>(host, "Bystander", new RectF(500, 500, 200, 200));
        bystander.Owner.AddComponent(new PointerProbe { Journal = journal, Label = "x" });

        UiKit.Down(host, _inside);
        Assert.Equal(new[] { "a.down", "b.down" }, journal);
        UiKit.Move(host, _outside);
        // The release happens over the bystander, yet the up hooks go to the object that took the
        // press. This lets a component pair each down with an up; x stays silent.
        UiKit.Up(host, _outside);

        Assert.Equal(new[] { "a.down", "b.down", "a.up", "b.up" }, journal);
    }

    [Fact]
    public void PointerUp_BeforeClick_HooksRunFirst()
    {
        using var host = TestHosts.Create();
        var button = UiKit.Add<Button>(host, "B", new RectF(100, 100, 100, 100));
        var journal = new List<string>();
        button.Owner.AddComponent(new PointerProbe { Journal = journal, Label = "p" });
        button.Clicked.Add(() => journal.Add("click"));

        UiKit.Tap(host, _inside);

        // Up hooks come before click actions, so an action can rely on the release having been
        // handled.
        Assert.Equal(new[] { "p.down", "p.up", "click" }, journal);
    }
}

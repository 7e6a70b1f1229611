/*
 * Checks which control may react to the pointer and what that does to hover, selection and press
 * state. Tests put buttons, panels and a joystick on a host, tap or move the pointer, then read
 * the flags and host.Interface.SelectedObject. A control that cannot take input is treated as
 * absent: it neither reacts nor is selected, and the press falls to whatever lies beneath.
 */
using System.Numerics;
using HorseSiege.Platform.Interface;

namespace HorseSiege.Platform.Tests.Behavior.Interface;

public class ControlStateTests
{
    private static readonly Vector2 _inside = new(150, 150);
    private static readonly Vector2 _outside = new(600, 600);

    /// <summary>
    /// Each case turns the button off by another route: its object, its component, its own flag or
    /// its parent object. The results must be the same for all four.
    /// </summary>
    [Theory]
    [InlineData("inactive")]
    [InlineData("disabled")]
    [InlineData("not interactable")]
    [InlineData("parent inactive")]
    public void Press_ControlHiddenOrNotInteractable_DoesNotReactNorBecomeSelected(string how)
    {
        using var host = TestHosts.Create();
        var parent = host.CreateObject("Parent");
        var button = UiKit.Add<Button>(host, "B", new RectF(100, 100, 100, 100), parent);
        var journal = new List<string>();
        button.Owner.AddComponent(new PointerProbe { Journal = journal, Label = "p" });
        button.Clicked.Add(() => journal.Add("click"));
        // There is no default branch, so a mistyped case name would leave the button working and
        // fail the assertions.
        switch (how)
        {
            case "inactive": button.Owner.SetActive(false); break;
            case "disabled": button.Enabled = false; break;
            case "not interactable": button.Interactable = false; break;
            case "parent inactive": parent.SetActive(false); break;
        }

        UiKit.Tap(host, _inside);

        Assert.Empty(journal);
        Assert.Null(host.Interface.SelectedObject);
        Assert.False(button.IsPressed);
        // Tap also puts the pointer over the button, so hover has to be refused as well as the
        // press.
        Assert.False(button.IsHovered);
    }

    [Fact]
    public void Press_NonInteractableButtonOverAnother_PassesThroughToTheOneUnder()
    {
        using var host = TestHosts.Create();
        var under = UiKit.Add<Button>(host, "Under", new RectF(100, 100, 100, 100));
        var over = UiKit.Add<Button>(host, "Over", new RectF(100, 100, 100, 100));
        // It has the same rectangle and was added later, so it would win the press if it were
        // interactable.
        over.Interactable = false;
        int clicks = 0;
        under.Clicked.Add(() => clicks++);

        UiKit.Tap(host, _inside);

        Assert.Equal(1, clicks);
        Assert.Same(under.Owner, host.Interface.SelectedObject);
    }

    [Fact]
    public void SelectedObject_SeveralControlsPressed_IsTheOnePressedLast()
    {
        using var host = TestHosts.Create();
        var first = UiKit.Add<Button>(host, "Level3", new RectF(0, 0, 100, 100));
        var stick = UiKit.Add<VirtualJoystick>(host, "Stick", new RectF(200, 0, 100, 100));
        var last = UiKit.Add<Button>(host, "Level7", new RectF(400, 0, 100, 100));
        string? seenInClick = null;
        // Read inside the action, to prove that the selection is updated before click actions run.
        // A handler shared by several buttons can therefore ask which one was pressed.
        last.Clicked.Add(() => seenInClick = host.Interface.SelectedObject?.Name);

        UiKit.Tap(host, new Vector2(50, 50));
        Assert.Same(first.Owner, host.Interface.SelectedObject);
        // A joystick takes the selection just as a button does.
        UiKit.Tap(host, new Vector2(250, 50));
        Assert.Same(stick.Owner, host.Interface.SelectedObject);
        UiKit.Tap(host, new Vector2(450, 50));
        UiKit.Tap(host, new Vector2(900, 600)); // empty space keeps the selection

        Assert.Same(last.Owner, host.Interface.SelectedObject);
        Assert.Equal("Level7", seenInClick);
    }

    [Fact]
    public void Hover_PointerMovesOverAndOff_FlagFollowsTopmostButton()
    {
        using var host = TestHosts.Create();
        var button = UiKit.Add<Button>(host, "B", new RectF(100, 100, 100, 100));

        UiKit.Move(host, _inside);
        Assert.True(button.IsHovered);
        // The pointer does not move after this. The next frame must find the new topmost element
        // by itself, or the covered button would keep its hover flag.
        UiKit.Add<Panel>(host, "Cover", new RectF(0, 0, 300, 300));
        host.Step(TestHosts.Step);
        Assert.False(button.IsHovered);
    }
}

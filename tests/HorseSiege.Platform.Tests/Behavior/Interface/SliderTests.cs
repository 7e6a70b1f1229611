/*
 * Drives sliders and buttons by pointer and by gamepad, one frame at a time, and checks values,
 * change reports and focus. Volume builds a slider at 0.5 on a 0 to 1 range together with a list
 * that records what Changed reports. Gamepad tests must call Nav first, since it tells the
 * interface which keys move the focus and which one submits. Focus is read from the interface and
 * from the slider itself, and the two must agree.
 */
using System.Numerics;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Platform.Tests.Behavior.Interface;

/// <summary>Sliders the player sets: pressed and dragged by the pointer, or stepped by the gamepad once focused.</summary>
public class SliderTests
{
    /// <summary>
    /// Runs from x 400 to 600, so a pointer at x stands for (x - 400) / 200 of the range: 450 gives
    /// 0.25.
    /// </summary>
    private static readonly RectF _bar = new(400, 300, 200, 20);

    private static (Slider Slider, List<float> Changes) Volume(GameHost host, RectF? rect = null, string name = "Volume")
    {
        var slider = UiKit.Add<Slider>(host, name, rect ?? _bar);
        slider.MinValue = 0;
        slider.MaxValue = 1;
        slider.Value = 0.5f;
        slider.Interactable = true;
        var changes = new List<float>();
        // Subscribed after the starting value is set, so the list begins empty and holds just what
        // the test itself causes.
        slider.Changed.Add(changes.Add);
        return (slider, changes);
    }

    /// <summary>
    /// The order is up, down, left, right, submit.
    /// </summary>
    private static void Nav(GameHost host) => host.Interface.SetNavigationKeys("pad up", "pad down", "pad left", "pad right", "pad a");

    [Fact]
    public void Pointer_PressAndDrag_SetsTheValueUnderIt_ReportingEachChange_UntilReleased()
    {
        using var host = TestHosts.Create();
        var (slider, changes) = Volume(host);

        UiKit.Down(host, new Vector2(450, 310));
        Assert.Equal(0.25f, slider.Value, 3);
        Assert.True(slider.IsDragged);
        // Dragging past the end stops at the maximum, and the drag holds even off the bar.
        UiKit.Move(host, new Vector2(900, 500));
        Assert.Equal(1f, slider.Value);
        UiKit.Up(host, new Vector2(900, 500));
        // A drag still in progress would set 0.1 here, since (420 - 400) / 200 = 0.1. The value
        // staying at 1 proves that the release ended it.
        UiKit.Move(host, new Vector2(420, 310));

        Assert.Equal(1f, slider.Value);
        Assert.False(slider.IsDragged);
        Assert.Equal([0.25f, 1f], changes);
    }

    [Fact]
    public void Pointer_OnABarThatOnlyShowsAValue_ChangesNothing()
    {
        using var host = TestHosts.Create();
        var (slider, changes) = Volume(host);
        // Undoes what Volume switched on. The tap below would otherwise set 0.25.
        slider.Interactable = false;

        UiKit.Tap(host, new Vector2(450, 310));

        Assert.Equal(0.5f, slider.Value);
        Assert.Empty(changes);
    }

    [Fact]
    public void Gamepad_FirstPressFocusesTheTopControl_DownMovesOn_SidewaysStepsTheSlider()
    {
        using var host = TestHosts.Create();
        Nav(host);
        var (music, musicChanges) = Volume(host, new RectF(400, 200, 200, 20), "Music");
        var (effects, effectsChanges) = Volume(host, new RectF(400, 300, 200, 20), "Effects");

        // Nothing has focus yet, so this press is spent on giving it to the top slider and does
        // not move on to the second.
        UiKit.Press(host, "pad down");
        Assert.Same(music, host.Interface.Focused);
        Assert.True(music.IsFocused);
        UiKit.Press(host, "pad right");
        UiKit.Press(host, "pad right");
        // Two steps of a tenth of the range from the start: 0.5 + 0.1 + 0.1.
        Assert.Equal(0.7f, music.Value, 4);

        UiKit.Press(host, "pad down");
        Assert.Same(effects, host.Interface.Focused);
        Assert.False(music.IsFocused);
        // Five presses take 0.5 down to 0, and the other three push against the minimum, where
        // they must report no change.
        for (int i = 0; i < 8; i++)
            UiKit.Press(host, "pad left");

        Assert.Equal(0f, effects.Value);
        Assert.Equal(5, effectsChanges.Count); // 0.4 … 0.0; presses at the end change nothing
        Assert.Equal(2, musicChanges.Count);
    }

    [Fact]
    public void Gamepad_SubmitPressesTheFocusedButton_AndSkipsControlsUnderAPanel()
    {
        using var host = TestHosts.Create();
        Nav(host);
        var hidden = UiKit.Add<Button>(host, "Under", new RectF(100, 100, 100, 60));
        var dim = UiKit.Add<Panel>(host, "Dim", new RectF(0, 0, 1280, 720));
        // A child of the panel that covers "Under", so it sits on top of the panel and stays
        // reachable.
        var ok = UiKit.Add<Button>(host, "Ok", new RectF(500, 400, 200, 60), dim.Owner);
        int clicks = 0, hiddenClicks = 0;
        ok.Clicked.Add(() => clicks++);
        hidden.Clicked.Add(() => hiddenClicks++);

        UiKit.Press(host, "pad up");
        Assert.Same(ok, host.Interface.Focused);
        // There is no other reachable control to move to, so focus has to stay on Ok for the
        // submit press that follows.
        UiKit.Press(host, "pad up");
        UiKit.Press(host, "pad a");

        Assert.Equal(1, clicks);
        Assert.Equal(0, hiddenClicks);
        Assert.Same(ok, host.Interface.Focused);
    }

    [Fact]
    public void Focus_IsDroppedByAPointerPress_AndWhenItsControlGoes()
    {
        using var host = TestHosts.Create();
        Nav(host);
        var (slider, _) = Volume(host);
        UiKit.Press(host, "pad down");
        Assert.Same(slider, host.Interface.Focused);

        // The point is far from the slider: a pointer press on empty space is enough to drop the
        // focus.
        UiKit.Tap(host, new Vector2(5, 5));
        Assert.Null(host.Interface.Focused);
        Assert.False(slider.IsFocused);

        UiKit.Press(host, "pad down");
        slider.Owner.SetActive(false);
        // Focus is checked after a frame has run, not straight after the object is switched off.
        host.Step(TestHosts.Step);
        Assert.Null(host.Interface.Focused);
        Assert.False(slider.IsFocused);
    }
}

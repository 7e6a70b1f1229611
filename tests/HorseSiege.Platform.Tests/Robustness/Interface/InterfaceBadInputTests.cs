/*
 * Drives buttons, joysticks and sliders with throwing handlers, vanished targets and senseless
 * numbers, and checks that the interface stays usable. Pointer input goes through UiKit, where a
 * press and a release over the same button make a click, and frames are stepped where a change has
 * to settle first. The kind of host matters: one from TestHosts rethrows handler errors, while a
 * GameHost built directly only logs and counts them.
 */
using System.Numerics;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;
using HorseSiege.Platform.Tests.Behavior.Interface;

namespace HorseSiege.Platform.Tests.Robustness.Interface;

public class InterfaceBadInputTests
{
    /// <summary>
    /// The centre of the 100 by 100 buttons placed at (100, 100).
    /// </summary>
    private static readonly Vector2 _inside = new(150, 150);

    [Fact]
    public void Click_HandlerThrows_LoggedOtherHandlersRunGameGoesOn()
    {
        // Players get the log line and a running game, so this host does not rethrow.
        using var host = new GameHost(new GameHostOptions { Seed = 1 });
        var button = UiKit.Add<Button>(host, "Broken", new RectF(100, 100, 100, 100));
        int later = 0;
        button.Clicked.Add(() => throw new InvalidOperationException("boom"));
        // Registered after the throwing handler, so it counts only if the remaining handlers still
        // run.
        button.Clicked.Add(() => later++);

        UiKit.Tap(host, _inside);
        host.Run(2);

        Assert.Equal(1, later);
        Assert.Equal(1, host.ErrorCount);
        Assert.Contains(host.Log.Lines, l => l.Contains("Clicked") && l.Contains("'Broken'") && l.Contains("boom"));
    }

    [Fact]
    public void Click_HandlerThrowsUnderTestHost_SurfacesAsHookException()
    {
        using var host = TestHosts.Create();
        var button = UiKit.Add<Button>(host, "Broken", new RectF(100, 100, 100, 100));
        button.Clicked.Add(() => throw new InvalidOperationException("boom"));
        // The press stays outside the assertion because Clicked fires on release, and only the
        // release may throw.
        UiKit.Down(host, _inside);

        Assert.Throws<HookException>(() => UiKit.Up(host, _inside));
    }

    [Fact]
    public void Release_PressedButtonDestroyed_NoClickSelectionCleared()
    {
        using var host = TestHosts.Create();
        var button = UiKit.Add<Button>(host, "Doomed", new RectF(100, 100, 100, 100));
        int clicks = 0;
        button.Clicked.Add(() => clicks++);
        UiKit.Down(host, _inside);

        host.Destroy(button.Owner);
        // A frame passes between destroying and releasing, so the release finds the pressed button
        // already gone.
        host.Step(TestHosts.Step);
        UiKit.Up(host, _inside);

        Assert.Equal(0, clicks);
        Assert.Null(host.Interface.SelectedObject);
        Assert.Empty(host.Interface.DrawList);
    }

    [Fact]
    public void Joystick_BadRadius_LogsOnceAndUsesDefault()
    {
        using var host = TestHosts.Create();
        var stick = UiKit.Add<VirtualJoystick>(host, "Stick", new RectF(100, 100, 200, 200));
        stick.Radius = 0;

        UiKit.Down(host, new Vector2(245, 200));
        host.Run(3);

        // The touch is 45 to the right of the centre at (200, 200), so a deflection of 0.5 means
        // the fallback radius is 90: 45 / 90.
        Assert.Equal(0.5f, stick.Deflection.X, 4);
        Assert.Single(host.Log.Lines, l => l.Contains("radius"));
    }

    [Fact]
    public void DriveTo_NotANumberOrHidden_LoggedAndIgnored()
    {
        using var host = TestHosts.Create();
        var stick = UiKit.Add<VirtualJoystick>(host, "Stick", new RectF(100, 100, 200, 200));
        int moved = 0;
        host.Interface.JoystickMoved += _ => moved++;

        stick.DriveTo(new Vector2(float.NaN, 0));
        stick.Owner.SetActive(false);
        // The vector is valid this time; the hidden owner is the reason for refusal. Together with
        // the NaN above that makes two lines.
        stick.DriveTo(Vector2.UnitX);
        host.Run(2);

        Assert.Equal(0, moved);
        Assert.False(stick.IsDragged);
        Assert.Equal(2, host.Log.Lines.Count(l => l.Contains("DriveTo") && l.Contains("ignored")));
    }

    [Fact]
    public void Slider_ReversedRangeOrNotANumber_ClampsWithoutThrowing()
    {
        using var host = TestHosts.Create();
        var slider = host.CreateObject("Health foreground").AddComponent(new Slider { MinValue = 0, MaxValue = 100, Value = 87.5f });

        slider.Value = float.NaN;
        Assert.Equal(87.5f, slider.Value);
        slider.Value = 105;
        Assert.Equal(100f, slider.Value);
        slider.MinValue = 200;
        // The range is now reversed, 200 to 100. Math.Clamp would throw on that, but here the
        // maximum wins and 0 becomes 100.
        slider.Value = 0;

        Assert.Equal(100f, slider.Value);
        Assert.Equal(1f, slider.Normalized);
        Assert.Contains(host.Log.Lines, l => l.Contains("NaN"));
    }

    [Fact]
    public void Layout_SizeSmallerThanNothing_ZeroSizedAndNeverHit()
    {
        using var host = TestHosts.Create();
        var button = UiKit.Add<Button>(host, "Squashed", new RectF(100, 100, -50, -50));

        Assert.Equal(0f, button.ScreenRect.Width);
        // The point is the button's own corner, which a zero-sized rectangle must not claim.
        Assert.Null(host.Interface.HitTest(new Vector2(100, 100)));
    }
}

/*
 * Checks the virtual joystick from pointer or code input through to deflection, events and
 * movement axes. Setup creates a host with one stick and two lists that collect the interface-wide
 * moved and ended events; each test then drags with the pointer or calls DriveTo and lets frames
 * run. Deflection has Y pointing up and a length of at most one, while pointer positions have Y
 * pointing down. While held, the stick raises a moved event per frame and normally feeds the
 * Horizontal and Vertical axes; letting go or hiding it zeroes them and raises one ended event.
 */
using System.Numerics;
using HorseSiege.Platform.Input;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Platform.Tests.Behavior.Interface;

public class JoystickTests
{
    // A 200×200 stick centred on (200, 500), radius 90.
    private static readonly Vector2 _centre = new(200, 500);

    /// <summary>
    /// The events belong to the interface rather than to the stick, so the lists would also record
    /// any other joystick added to the host. The host is returned undisposed.
    /// </summary>
    private static (GameHost Host, VirtualJoystick Stick, List<JoystickEvent> Moved, List<JoystickEvent> Ended) Setup()
    {
        var host = TestHosts.Create();
        var stick = UiKit.Add<VirtualJoystick>(host, "Stick", new RectF(100, 400, 200, 200));
        var moved = new List<JoystickEvent>();
        var ended = new List<JoystickEvent>();
        host.Interface.JoystickMoved += moved.Add;
        host.Interface.JoystickMoveEnded += ended.Add;
        return (host, stick, moved, ended);
    }

    [Theory]
    [InlineData(0, -90, 0f)]      // screen up
    [InlineData(90, 0, 90f)]      // right
    [InlineData(-90, 0, -90f)]    // left
    [InlineData(0, 90, 180f)]     // screen down
    [InlineData(45, -45, 45f)]
    public void Drag_PointerOffset_AngleZeroUpNinetyRight(float dx, float dy, float expectedAngle)
    {
        var (host, stick, moved, _) = Setup();
        // Setup hands over the host, so each test has to dispose of it.
        using var _ = host;

        UiKit.Down(host, _centre);
        UiKit.Move(host, _centre + new Vector2(dx, dy));

        var last = moved[^1];
        Assert.Same(stick, last.Source);
        // Straight down may come out as 180 or -180 depending on the sign of a zero, so that case
        // compares absolute values.
        Assert.Equal(expectedAngle, MathF.Abs(expectedAngle) == 180 ? MathF.Abs(last.Angle) : last.Angle, 3);
        // Y changes sign because the screen counts downward. For the offset 45, -45 the result is
        // 0.5, 0.5, which is 45 degrees.
        Assert.Equal(new Vector2(dx, -dy) / 90, last.Deflection);
        Assert.Equal(last.Deflection, stick.Deflection);
    }

    [Fact]
    public void Drag_BeyondRadius_DeflectionClampedToLengthOne()
    {
        var (host, stick, _, _) = Setup();
        using var _ = host;

        UiKit.Down(host, _centre);
        // The offset has length 500, far past the radius of 90. Clamping keeps the direction: 300
        // / 500 = 0.6 and -400 / 500 = -0.8.
        UiKit.Move(host, _centre + new Vector2(300, 400));

        Assert.Equal(1f, stick.Deflection.Length(), 4);
        Assert.Equal(0.6f, stick.Deflection.X, 4);
        Assert.Equal(-0.8f, stick.Deflection.Y, 4);
    }

    [Fact]
    public void Drag_HeldFrames_MovedEveryFrame_AxesFedThenZeroedAndEndRaisedOnce()
    {
        var (host, stick, moved, ended) = Setup();
        using var _ = host;

        UiKit.Down(host, _centre + new Vector2(45, 0));
        host.Run(3);
        // One event from the frame in which the press is handled and three from the frames after
        // it, although the pointer stays still.
        Assert.Equal(4, moved.Count);
        Assert.True(stick.IsDragged);
        // 45 of the 90 radius gives half deflection.
        Assert.Equal(0.5f, host.Input.GetAxis(InputState.Horizontal), 4);
        Assert.Equal(0f, host.Input.GetAxis(InputState.Vertical), 4);

        UiKit.Up(host, _centre + new Vector2(45, 0));
        // Counted after the release, so the later comparison asks only that no moved event follows
        // once the stick has been let go.
        int movedByRelease = moved.Count;
        host.Run(5);

        Assert.Single(ended);
        Assert.Same(stick, ended[0].Source);
        Assert.Equal(movedByRelease, moved.Count);
        Assert.False(stick.IsDragged);
        Assert.Equal(Vector2.Zero, stick.Deflection);
        Assert.Equal(0f, host.Input.GetAxis(InputState.Horizontal));
    }

    [Fact]
    public void Drag_FeedsMovementAxesOff_AxesUntouched()
    {
        var (host, stick, moved, _) = Setup();
        using var _ = host;
        // The drag still raises events; only the axes are cut off. Full upward deflection would
        // otherwise give a Vertical of 1.
        stick.FeedsMovementAxes = false;

        UiKit.Down(host, _centre + new Vector2(0, -90));
        host.Run(2);

        Assert.NotEmpty(moved);
        Assert.Equal(0f, host.Input.GetAxis(InputState.Vertical));
    }

    [Fact]
    public void DriveTo_WithoutPointer_SameEventsAndAxesInTheComingFrame()
    {
        var (host, stick, moved, ended) = Setup();
        using var _ = host;

        // DriveTo takes a deflection, so positive Y is up. The length of 2 is cut to 1, as the
        // axis check shows.
        stick.DriveTo(new Vector2(0, 2));
        float seenAxis = float.NaN;
        // Samples the axis inside the handler, proving that the axes are written before the event
        // is raised. Starting from NaN makes a handler that never ran fail the check.
        host.Interface.JoystickMoved += _ => seenAxis = host.Input.GetAxis(InputState.Vertical);
        host.Step(TestHosts.Step);

        Assert.Equal(1f, seenAxis);
        Assert.Equal(0f, moved[^1].Angle, 4);
        Assert.True(stick.IsDragged);

        stick.DriveTo(new Vector2(-1, 0));
        host.Step(TestHosts.Step);
        Assert.Equal(-90f, moved[^1].Angle, 4);

        stick.ReleaseDrive();
        host.Run(3);
        // Changing the target in mid-drive did not count as an end; only ReleaseDrive did.
        Assert.Single(ended);
        Assert.Equal(0f, host.Input.GetAxis(InputState.Horizontal));
    }

    [Fact]
    public void Events_TwoJoysticks_EverySubscriberHearsBoth()
    {
        var (host, stick, moved, _) = Setup();
        using var _ = host;
        var other = UiKit.Add<VirtualJoystick>(host, "Other", new RectF(900, 400, 200, 200));

        stick.DriveTo(Vector2.UnitX);
        other.DriveTo(Vector2.UnitY);
        host.Step(TestHosts.Step);

        // One frame gives one event per driven stick, and Source tells a shared subscriber which
        // one moved.
        Assert.Equal(new[] { stick, other }, moved.Select(e => e.Source));
    }

    [Fact]
    public void Hide_WhileHeld_EndsOnceAndZeroesAxes()
    {
        var (host, stick, _, ended) = Setup();
        using var _ = host;
        UiKit.Down(host, _centre + new Vector2(90, 0));
        host.Step(TestHosts.Step);

        // Hiding has to end the drag by itself. The pointer release that follows must not raise a
        // second end.
        stick.Owner.SetActive(false);
        UiKit.Up(host, _centre);
        host.Run(2);

        Assert.Single(ended);
        Assert.Equal(0f, host.Input.GetAxis(InputState.Horizontal));
    }

    [Fact]
    public void Angle_Convention_MatchesAtan2OfXOverY()
    {
        Assert.Equal(0f, VirtualJoystick.AngleOf(new Vector2(0, 1)), 4);
        Assert.Equal(90f, VirtualJoystick.AngleOf(new Vector2(1, 0)), 4);
        Assert.Equal(-90f, VirtualJoystick.AngleOf(new Vector2(-1, 0)), 4);
        // Zero is up and angles grow clockwise, hence x over y in the arctangent; straight down is
        // accepted with either sign.
        Assert.Equal(180f, MathF.Abs(VirtualJoystick.AngleOf(new Vector2(0, -1))), 4);
    }
}

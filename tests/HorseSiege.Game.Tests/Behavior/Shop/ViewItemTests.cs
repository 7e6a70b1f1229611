/*
 * Drives a ViewItem on a bare object with a simulated pointer and measures how far the object
 * turns. While the pointer is held the turn follows its movement; while it is not, the object
 * spins by a fixed amount each frame. The drag tests therefore hold the pointer for one frame and
 * only then record the starting rotation, which keeps the idle spin out of the measurement.
 */
using System.Numerics;
using HorseSiege.Game.Shop;
using HorseSiege.Platform.Maths;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Tests.Behavior.Shop;

/// <summary>Turning the stand by dragging, and its idle spin.</summary>
public class ViewItemTests
{
    /// <summary>
    /// Half a degree per pixel when dragging, so 20 pixels give 10 degrees, and half a degree per
    /// frame when idle.
    /// </summary>
    private const float Sensitivity = 0.5f;
    private static readonly Vector2 _start = new(640, 360);

    private static (ShopWorld World, ViewItem View) Stand(float sensitivity = Sensitivity, bool counterclockwise = false)
    {
        var w = new ShopWorld();
        ViewItem? view = null;
        // Opening the scene also runs a frame, in which the stand may already turn, so tests
        // compare with a rotation read afterwards and not with identity.
        w.OpenPlay(b => view = b.Create("Stand").AddComponent(new ViewItem { sensitivity = sensitivity, counterclockwise = counterclockwise }));
        return (w, view!);
    }

    /// <summary>The signed turn in degrees about the object's forward axis since <paramref name="from"/>.</summary>
    private static float TurnAboutForward(Quaternion from, Transform t)
    {
        // Inverse(from) on the left gives the turn in the object's own axes. A turn of -10° takes
        // the right vector to about (0.985, -0.174), and Atan2 reads -10 back, within -180 to 180.
        var delta = Quaternion.Inverse(from) * t.LocalRotation;
        var right = Vector3.Transform(Rotations.Right, delta);
        return MathF.Atan2(right.Y, right.X) * Rotations.RadToDeg;
    }

    // Pointer moves in canvas pixels (y down): right, up, left, down, and both diagonals.
    [Theory]
    [InlineData(20, 0, -10)]
    [InlineData(0, -20, -10)]
    [InlineData(-20, 0, 10)]
    [InlineData(0, 20, 10)]
    [InlineData(20, 20, 0)]
    [InlineData(-12, -12, 0)]
    [InlineData(10, -10, -10)]
    public void Drag_TurnsAboutTheLocalForwardAxisByMinusTheSumOfTheMoveTimesSensitivity(float dx, float dy, float degrees)
    {
        // With y pointing down, the expected turn is -(dx - dy) * 0.5. For (10, -10) that is -(10
        // + 10) * 0.5 = -10, and for (20, 20) the two parts cancel to 0.
        var (w, view) = Stand();
        // The tuple is not disposable, so the world in it is bound to a using of its own.
        using var _ = w;
        w.Host.Input.SetPointer(_start, held: true);
        w.Frame();
        var before = view.Transform.LocalRotation;

        w.Host.Input.MovePointer(_start + new Vector2(dx, dy));
        w.Frame();

        Assert.Equal(degrees, TurnAboutForward(before, view.Transform), 3);
        Assert.True(MathF.Abs(Vector3.Transform(Rotations.Forward, view.Transform.LocalRotation).Z - 1) < 1e-4f, "only the local Z axis turns");
    }

    [Fact]
    public void Drag_EachStepTurnsOnlyByTheMoveSinceTheLastStep()
    {
        var (w, view) = Stand();
        using var _ = w;
        w.Host.Input.SetPointer(_start, held: true);
        w.Frame();
        var before = view.Transform.LocalRotation;

        for (int i = 1; i <= 4; i++)
        {
            // Positions are absolute, at 10, 20, 30 and 40 pixels from the start. Four moves of 10
            // give -20 degrees; measuring each from the start would give -50.
            w.Host.Input.MovePointer(_start + new Vector2(10 * i, 0));
            w.Frame();
        }
        // A held pointer that does not move adds no turn, and the idle spin stays off.
        w.Frame();

        Assert.Equal(-20, TurnAboutForward(before, view.Transform), 3);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, -1)]
    public void Idle_SpinsBySensitivityDegreesEveryFrame_TheOtherWayWhenCounterclockwise(bool counterclockwise, float sign)
    {
        var (w, view) = Stand(counterclockwise: counterclockwise);
        using var _ = w;
        var before = view.Transform.LocalRotation;

        // Three frames of very different lengths give 3 * 0.5 = 1.5 degrees, which shows that the
        // spin counts frames and not seconds.
        w.Host.Step(1f / 20);
        w.Host.Step(1f / 240);
        w.Host.Step(1f / 60);

        Assert.Equal(sign * 3 * Sensitivity, TurnAboutForward(before, view.Transform), 3);
    }

    [Fact]
    public void SensitivityZero_NeverTurns()
    {
        var (w, view) = Stand(sensitivity: 0);
        using var _ = w;
        var before = view.Transform.LocalRotation;

        w.Frames(5);
        w.Host.Input.SetPointer(_start, held: true);
        w.Frame();
        w.Host.Input.MovePointer(_start + new Vector2(200, -90));
        w.Frames(3);

        // Compared without a tolerance, after both idle frames and a drag.
        Assert.Equal(before, view.Transform.LocalRotation);
    }
}

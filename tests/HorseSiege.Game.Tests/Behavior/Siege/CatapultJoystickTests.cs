/*
 * Checks CatapultJoystick, which listens to a VirtualJoystick, turns the object it sits on, sets
 * the animator's Run flag and clears the motor's direction. Start builds the camera, stick, motor
 * and steered object in one scene. The tests move the stick with DriveTo and ReleaseDrive, run a
 * frame so that the joystick can react, and then read the heading, the flag and the motor. A first
 * frame comes before any stick movement, because the joystick takes its screen axes then.
 */
using System.Numerics;
using HorseSiege.Game.Player;
using HorseSiege.Game.Siege;
using HorseSiege.Platform.Animation;
using HorseSiege.Platform.Audio;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Maths;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Tests.Behavior.Siege;

/// <summary>The siege stick turns its object to the stick angle less 45° and drives "Run".</summary>
public class CatapultJoystickTests
{
    /// <summary>
    /// The footstep test tells the two clips apart by these names.
    /// </summary>
    private static readonly AudioClip _step1 = SiegeHost.Clip("Step1");
    private static readonly AudioClip _step2 = SiegeHost.Clip("Step2");

    private sealed class Rig
    {
        public VirtualJoystick Stick = null!;
        public CatapultJoystick Joystick = null!;
        public MovementNinja Motor = null!;
        public SceneObject Steered = null!;
    }

    private static SiegeHost Start(out Rig rig)
    {
        var r = new Rig();
        // The builder runs while the host is constructed, so the rig is filled by the time it is
        // handed out.
        var host = new SiegeHost(b =>
        {
            var camera = b.Create("Main Camera", null, new Vector3(0, 5, -10), Rotations.AngleAxis(30, Rotations.Up));
            camera.Tag = "MainCamera";
            r.Stick = b.Create("CatapultStick").AddComponent(new VirtualJoystick { Size = new Vector2(200, 200) });
            // Starts at (1, 1, 1) so that the zeroing at creation can be seen.
            r.Motor = b.Create("Motor").AddComponent(new MovementNinja { movementDirection = Vector3.One });
            // Turned at the start, so a heading that adds to the old one shows.
            r.Steered = b.Create("Catapult", null, Vector3.Zero, Rotations.AngleAxis(100, Rotations.Up));
            // The least the joystick needs from an animator: the Run flag and one state without a
            // clip.
            var controller = new AnimatorController("Cata");
            controller.AddBool("Run");
            controller.AddLayer("Base Layer").AddState("Idle", null);
            r.Steered.AddComponent(new Animator { Controller = controller });
            r.Steered.AddComponent(new AudioSource());
            r.Joystick = r.Steered.AddComponent(new CatapultJoystick { MoveCata = r.Motor, FootStep1 = _step1, FootStep2 = _step2 });
        });
        rig = r;
        return host;
    }

    private static bool Run(Rig rig) => rig.Steered.GetComponent<Animator>()!.GetBool("Run");

    private static float Heading(SceneObject o)
    {
        // Heading runs clockwise seen from above: 0 along +Z, 90 along +X, and -90 along -X.
        var f = o.Transform.Forward;
        return MathF.Atan2(f.X, f.Z) * Rotations.RadToDeg;
    }

    [Fact]
    public void Creation_TakesItsOwnPartsAndZeroesTheMotor()
    {
        // Checked before any frame, so the parts are found and the motor is zeroed at creation and
        // not at the first frame.
        using var h = Start(out var rig);

        Assert.Same(rig.Steered.Transform, rig.Joystick.TransPlayer);
        Assert.Same(rig.Steered.GetComponent<Animator>(), rig.Joystick.Anim);
        Assert.Same(rig.Steered.GetComponent<AudioSource>(), rig.Joystick.audiosource);
        Assert.Equal(Vector3.Zero, rig.Motor.movementDirection);
        Assert.Equal("Run", CatapultJoystick.Animation_RUN);
    }

    [Fact]
    public void Start_TakesTheScreenAxesFromTheCameraHeading()
    {
        using var h = Start(out var rig);

        // The camera is turned 30°, so forward is (sin 30°, 0, cos 30°) and right is (cos 30°, 0,
        // -sin 30°).
        h.Frames(1);

        CatapultShotCycleTests.AssertNear(new Vector3(0.5f, 0, 0.8660f), rig.Joystick.screenMovementForward, 1e-4f);
        CatapultShotCycleTests.AssertNear(new Vector3(0.8660f, 0, -0.5f), rig.Joystick.screenMovementRight, 1e-4f);
    }

    [Theory]
    [InlineData(0f, 1f, -45f)]
    [InlineData(1f, 0f, 45f)]
    [InlineData(0f, -1f, 135f)]
    [InlineData(-1f, 0f, -135f)]
    [InlineData(1f, 1f, 0f)]
    public void Move_SetsAnAbsoluteHeadingOfStickAngleLess45AndRuns(float x, float y, float heading)
    {
        // The stick angle counts clockwise from up: right is 90, giving 90 - 45 = 45, and down is
        // 180, giving 135. Neither the starting heading of 100 nor the camera's 30 enters; added
        // to the old heading, up would give 55 and not -45.
        using var h = Start(out var rig);
        h.Frames(1);

        rig.Stick.DriveTo(new Vector2(x, y));
        h.Frames(1);

        Assert.Equal(heading, Heading(rig.Steered), 2);
        CatapultShotCycleTests.AssertNear(Rotations.Up, rig.Steered.Transform.Up, 1e-4f); // no pitch, no roll
        Assert.True(Run(rig));
    }

    [Fact]
    public void MoveEnd_StopsRunAndZeroesTheMotor_HeadingStays()
    {
        using var h = Start(out var rig);
        h.Frames(1);
        rig.Stick.DriveTo(new Vector2(1, 0));
        h.Frames(2);
        // Set by hand, since the motor is already at zero and clearing it on release would
        // otherwise not show.
        rig.Motor.movementDirection = new Vector3(1, 0, 0);

        rig.Stick.ReleaseDrive();
        h.Frames(1);

        Assert.False(Run(rig));
        Assert.Equal(Vector3.Zero, rig.Motor.movementDirection);
        // Release clears the movement but does not turn the object back to its starting heading of
        // 100.
        Assert.Equal(45f, Heading(rig.Steered), 2);
    }

    [Fact]
    public void Disabled_IgnoresTheStick_UntilEnabledAgain()
    {
        using var h = Start(out var rig);
        h.Frames(1);

        // Switched off before the stick moves, so neither the heading nor Run may change.
        rig.Joystick.Enabled = false;
        rig.Stick.DriveTo(new Vector2(0, 1));
        h.Frames(1);
        Assert.Equal(100f, Heading(rig.Steered), 2);
        Assert.False(Run(rig));

        // The stick is still held up, so the joystick must pick that direction up on the next
        // frame without a new DriveTo.
        rig.Joystick.Enabled = true;
        h.Frames(1);
        Assert.Equal(-45f, Heading(rig.Steered), 2);
    }

    [Fact]
    public void Removed_NoLongerListens()
    {
        using var h = Start(out var rig);
        h.Frames(1);
        h.Host.Destroy(rig.Steered);
        // Gives the removal a frame to complete before the stick moves.
        h.Frames(1);

        rig.Stick.DriveTo(new Vector2(0, 1));
        h.Frames(1);

        // The transform is still readable through the held reference, and keeping its starting
        // heading shows that the stick no longer reaches it.
        Assert.Equal(100f, Heading(rig.Steered), 2);
    }

    [Theory]
    [InlineData(1, true, "Step1")]
    [InlineData(1, false, null)]
    [InlineData(2, true, "Step2")]
    [InlineData(2, false, null)]
    public void Footstep_PlaysItsClipOnceOnlyWhenAsked(int which, bool play, string? clip)
    {
        using var h = Start(out var rig);
        h.Frames(1);

        if (which == 1)
            rig.Joystick.PlayeFootOne(play);
        else
            rig.Joystick.PlayeFootTwo(play);

        // Read straight after the call, with no frame between. Passing false must leave the list
        // empty, and passing true must add exactly one entry.
        var shots = rig.Joystick.audiosource!.OneShots;
        Assert.Equal(clip is null ? 0 : 1, shots.Count);
        if (clip is not null)
            Assert.Equal(clip, shots[0].Clip.Name);
    }
}

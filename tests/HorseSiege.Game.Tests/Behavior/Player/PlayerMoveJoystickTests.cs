/*
 * Checks how PlayerMoveJoystick turns the Horizontal and Vertical axes into the motor's
 * movementDirection and the animator's "Run" bool. Build loads a camera at a given yaw and pitch
 * and a horse carrying the animator, motor and stick, and hands them back in a Rig. Tests set the
 * axes on host.Input before stepping, since the direction is worked out during the frame. The
 * camera's heading is read once at level start and kept.
 */
using System.Numerics;
using HorseSiege.Game.Player;
using HorseSiege.Platform.Animation;
using HorseSiege.Platform.Maths;

namespace HorseSiege.Game.Tests.Behavior.Player;

/// <summary>The movement axes turned into a direction in the camera's frame at level start.</summary>
public class PlayerMoveJoystickTests
{
    /// <summary>
    /// Holds the host together with the parts the tests read; each test disposes of the host
    /// itself.
    /// </summary>
    private sealed record Rig(HorseSiege.Platform.Scenes.GameHost Host, PlayerMoveJoystick Stick, MovementNinja Motor, Animator Anim,
        HorseSiege.Platform.Scenes.SceneObject Camera);

    private static Rig Build(float cameraYaw, float cameraPitch = 0)
    {
        PlayerMoveJoystick? stick = null;
        MovementNinja? motor = null;
        Animator? anim = null;
        HorseSiege.Platform.Scenes.SceneObject? camera = null;
        var host = PlayerScene.Load(b =>
        {
            camera = b.Create("Main Camera", rotation: Rotations.FromEuler(cameraPitch, cameraYaw, 0));
            var horse = b.Create("Horse");
            anim = horse.AddComponent(new Animator { Controller = PlayerScene.Bools("Run") });
            // A direction other than zero, so that the reset at load can be seen in
            // PlayerMoveJoystick_Created_ZeroesTheMotor.
            motor = horse.AddComponent(new MovementNinja { movementDirection = new Vector3(3, 0, 3) });
            stick = horse.AddComponent(new PlayerMoveJoystick { motor = motor });
        });
        return new Rig(host, stick!, motor!, anim!, camera!);
    }

    /// <summary>
    /// Columns are camera yaw, horizontal, vertical, expected direction and "Run". Input longer
    /// than 1 is scaled back to length 1: (1, 1) has length 1.414 and becomes 0.7071 on each axis,
    /// while 0.5 passes unchanged. At yaw 90 the camera's forward is +x and its right is -z, so
    /// horizontal 1 gives (0, 0, -1).
    /// </summary>
    public static TheoryData<float, float, float, Vector3, bool> Cases => new()
    {
        { 0, 0, 0, Vector3.Zero, false },
        { 0, 1, 1, new Vector3(0.70710677f, 0, 0.70710677f), true },
        { 0, 0, 0.5f, new Vector3(0, 0, 0.5f), true }, // half speed is kept
        { 0, -1, 0, new Vector3(-1, 0, 0), true },
        { 90, 0, 1, new Vector3(1, 0, 0), true },
        { 90, 1, 0, new Vector3(0, 0, -1), true },
        { 180, 0.6f, 0.8f, new Vector3(-0.6f, 0, -0.8f), true }, // length exactly 1 stays
        { 45, 0, 1, new Vector3(0.70710677f, 0, 0.70710677f), true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void PlayerMoveJoystick_Axes_GiveTheMotorTheDirectionInTheCameraFrame(float yaw, float h, float v, Vector3 expected, bool run)
    {
        var rig = Build(yaw);
        using var host = rig.Host;
        host.Input.SetAxis("Horizontal", h);
        host.Input.SetAxis("Vertical", v);

        host.Step(PlayerScene.Frame);

        AssertNear(expected, rig.Motor.movementDirection);
        Assert.Equal(run, rig.Anim.GetBool("Run"));
    }

    [Fact]
    public void PlayerMoveJoystick_Created_ZeroesTheMotor()
    {
        var rig = Build(0);
        using var host = rig.Host;

        // No frame has been stepped, so the zero must come from loading the scene.
        Assert.Equal(Vector3.Zero, rig.Motor.movementDirection);
    }

    [Fact]
    public void PlayerMoveJoystick_CameraPitched_OnlyItsHeadingCounts()
    {
        // A pitch of 35 degrees leaves only cos 35° ≈ 0.82 of the forward vector level. The
        // expected length of 1 shows that the height is dropped and the rest normalized.
        var rig = Build(90, cameraPitch: 35);
        using var host = rig.Host;
        host.Input.SetAxis("Vertical", 1);

        host.Step(PlayerScene.Frame);

        AssertNear(new Vector3(1, 0, 0), rig.Stick.screenMovementForward);
        AssertNear(new Vector3(0, 0, -1), rig.Stick.screenMovementRight);
        AssertNear(new Vector3(1, 0, 0), rig.Motor.movementDirection);
    }

    [Fact]
    public void PlayerMoveJoystick_CameraTurnsAfterTheStart_TheFrameStaysAsItWas()
    {
        var rig = Build(0);
        using var host = rig.Host;
        host.Step(PlayerScene.Frame);

        // If the heading were read again each frame, the result would be (1, 0, 0) instead of (0,
        // 0, 1).
        rig.Camera.Transform.Rotation = Rotations.FromEuler(0, 90, 0);
        host.Input.SetAxis("Vertical", 1);
        host.Step(PlayerScene.Frame);

        AssertNear(new Vector3(0, 0, 1), rig.Motor.movementDirection);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-5f, $"expected {expected}, got {actual}");
    }
}

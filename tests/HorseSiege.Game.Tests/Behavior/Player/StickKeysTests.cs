/*
 * Runs the siege stick from keys and from a gamepad axis inside a small hosted scene, without any
 * drawing. Rig builds a catapult with a chosen yaw and a stick wired to it, records the angle of
 * each later joystick move, and hands all three to the test. Each test then feeds input, steps the
 * host, and reads the recorded angles and whether the stick is driven.
 */
using System.Numerics;
using HorseSiege.Game.Player;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Maths;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Tests.Behavior.Player;

/// <summary>The siege stick by keys: Q and E turn it from where the catapult faces, a gamepad's right stick points it.</summary>
public class StickKeysTests
{
    private const float Step = 1f / 60;

    /// <summary>
    /// The scene builder runs inside LoadNow, so the stick is set only after that call. The handler
    /// is attached before the first step, so that step's moves are recorded too.
    /// </summary>
    private static (GameHost Host, VirtualJoystick Stick, List<float> Angles) Rig(float catapultYaw)
    {
        var host = new GameHost(new GameHostOptions { RethrowErrors = true, Seed = 1 });
        VirtualJoystick stick = null!;
        host.Scenes.Register(new SceneDefinition("Level1", b =>
        {
            var catapult = b.Create("Catapult");
            catapult.Transform.Rotation = Rotations.AngleAxis(catapultYaw, Rotations.Up);
            stick = b.Create("CatapultStick").AddComponent(new VirtualJoystick { FeedsMovementAxes = false, Size = new Vector2(200, 200) });
            stick.Owner.AddComponent(new StickKeys { Stick = stick, TurnedName = "Catapult", DegreesPerSecond = 60 });
        }));
        host.Scenes.LoadNow("Level1");
        var angles = new List<float>();
        host.Interface.JoystickMoved += e => angles.Add(e.Angle);
        host.Step(Step);
        return (host, stick, angles);
    }

    [Fact]
    public void TurnKey_TurnsFromWhereTheCatapultFaces_AtItsRate_ThenLetsGo()
    {
        var (host, stick, angles) = Rig(catapultYaw: 10);
        using (host)
        {
            int ended = 0;
            host.Interface.JoystickMoveEnded += _ => ended++;
            host.Input.PressKey("e");
            host.Run(60, Step);

            // The catapult faces 45° left of the stick: a yaw of 10° is a stick at 55°, and a second of E adds 60°.
            Assert.True(stick.IsDriven);
            // Sixty steps of 1/60 s make one second. One step turns 1° at this rate, so the margin
            // of 2° allows two steps of lag.
            Assert.InRange(angles[^1], 55 + 60 - 2, 55 + 60 + 2);
            Assert.True(angles.Zip(angles.Skip(1)).All(p => p.Second >= p.First), "E should only turn one way");

            host.Input.ReleaseKey("e");
            host.Step(Step);
            Assert.False(stick.IsDriven);
            host.Step(Step); // the stick reports the end as its next frame begins
            Assert.Equal(1, ended);
        }
    }

    [Fact]
    public void RightStick_PointsTheStickStraightThere_BelowTheDeadZoneNothing()
    {
        var (host, stick, angles) = Rig(catapultYaw: 0);
        using (host)
        {
            host.Input.SetAxis(StickKeys.AimHorizontal, 0.1f);
            host.Run(5, Step);
            Assert.False(stick.IsDriven);

            host.Input.SetAxis(StickKeys.AimHorizontal, -1);
            host.Input.SetAxis(StickKeys.AimVertical, 0);
            host.Run(2, Step);
            Assert.True(stick.IsDriven);
            // Turning at 60° a second would cover only 2° in these two frames, so reaching -90°
            // shows that the axis sets the angle directly.
            Assert.Equal(-90f, angles[^1], 2);
        }
    }
}

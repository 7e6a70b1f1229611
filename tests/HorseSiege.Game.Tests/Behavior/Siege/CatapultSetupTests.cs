/*
 * Covers what a catapult does apart from shooting: the values it sets at creation and start, the
 * template rotation it refreshes each frame, and the driving and stationary check of its physics
 * step. Each test builds a CatapultRig inside a SiegeHost, advances it by frames or by exact 0.02
 * s steps, and reads the controller's fields and the scene objects. Throttle v and steering h are
 * written straight into the controller, so no input device is involved. The last test ties the two
 * halves together, because the stationary flag decides whether a press may load.
 */
using System.Numerics;
using HorseSiege.Game.Siege;
using HorseSiege.Platform.Maths;

namespace HorseSiege.Game.Tests.Behavior.Siege;

/// <summary>What a catapult sets up at creation and start, and what its frame and physics steps do.</summary>
public class CatapultSetupTests
{
    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    public void Start_SecondLayerWeighted1_SingleLayerLeftAlone(bool twoLayers, float weightOfLayer1)
    {
        CatapultRig rig = null!;
        using var h = new SiegeHost(b => rig = new CatapultRig(b, Quaternion.Identity, twoLayers));

        h.Frames(1);

        Assert.Equal(0.5f, rig.Animator!.Speed);
        Assert.Equal(1f, rig.Animator.GetLayerWeight(0));
        if (twoLayers)
            Assert.Equal(weightOfLayer1, rig.Animator.GetLayerWeight(1));
        // A layer weight call that the animator complained about would leave its name in the log,
        // so this guards the single-layer case, where no layer 1 exists.
        Assert.DoesNotContain(h.Host.Log.Lines, l => l.Contains("SetLayerWeight", StringComparison.Ordinal));
    }

    [Fact]
    public void Creation_TagsPlayer_AndStartSetsWheelSpeedFromMoveSpeed()
    {
        CatapultRig rig = null!;
        using var h = new SiegeHost(b =>
        {
            rig = new CatapultRig(b, Quaternion.Identity);
            // Must be set inside the builder, before start runs, because start derives the wheel
            // speed from it: 4 × 35 = 140, just as the default 10 gives 350.
            rig.Controller.moveSpeed = 4;
        });
        // No frame has run yet, so the tag and the stored transform have to come from creation and
        // not from start.
        Assert.Equal("Player", rig.Object.Tag);
        Assert.Same(rig.Object.Transform, rig.Controller._myTransform);

        h.Frames(1);

        Assert.Equal(140f, rig.Controller._wheelRotationSpeed);
        Assert.False(rig.Trigger.ActiveSelf);
    }

    [Fact]
    public void EveryFrame_TheTemplateTakesTheCatapultRotation()
    {
        CatapultRig rig = null!;
        using var h = new SiegeHost(b => rig = new CatapultRig(b, Quaternion.Identity));
        h.Frames(1);
        var turned = Rotations.AngleAxis(33, Rotations.Up);

        rig.Object.Transform.Rotation = turned;
        h.Frames(1);

        Assert.True(Rotations.Angle(turned, rig.Controller.projectile!.Rotation) < 0.01f);
    }

    /// <summary>
    /// The band is open at ±0.05. 0.049999997f is the nearest float below 0.05f, so that row fails
    /// if the comparison ever becomes looser or is made against a rounded value.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.049f, true)]
    [InlineData(-0.049f, true)]
    [InlineData(0.049999997f, true)]
    [InlineData(0.05f, false)]
    [InlineData(-0.05f, false)]
    [InlineData(0.5f, false)]
    [InlineData(-1f, false)]
    public void PhysicsStep_StationaryOnlyStrictlyInsideTheBand_AndSpeedFollowsThrottle(float v, bool stationary)
    {
        CatapultRig rig = null!;
        using var h = new SiegeHost(b => rig = new CatapultRig(b, Quaternion.Identity));
        h.Host.Step(0.02f);

        rig.Controller.v = v;
        h.Host.Step(0.02f);

        Assert.Equal(stationary, rig.Controller._isStationary);
        Assert.Equal(v, rig.Animator!.GetFloat("Speed"));
        // Turning the flag to the wrong value first proves that CheckIfStationary works it out
        // afresh from v.
        rig.Controller._isStationary = !stationary;
        rig.Controller.CheckIfStationary();
        Assert.Equal(stationary, rig.Controller._isStationary);
    }

    // One physics step of 0.02 s with the defaults: 10 units/s, 25 °/s, wheels 350 °/s, all × throttle.
    // The catapult starts facing +x, so its own forward and up are not the world's z.
    [Theory]
    [InlineData(0.5f, 1f, 0.1f, 0.25f, 3.5f)]
    [InlineData(0.5f, 0f, 0.1f, 0f, 3.5f)]
    [InlineData(-0.5f, 1f, -0.1f, -0.25f, -3.5f)]
    [InlineData(-0.5f, -1f, -0.1f, 0.25f, -3.5f)]
    [InlineData(0f, 1f, 0f, 0f, 0f)]
    public void DriveStep_MovesAlongForwardTurnsWithThrottleAndSpinsBothAxles(float v, float h, float forward, float turn, float wheel)
    {
        CatapultRig rig = null!;
        using var host = new SiegeHost(b => rig = new CatapultRig(b, Rotations.AngleAxis(90, Rotations.Up)));
        host.Host.Step(0.02f);
        // The counter confirms that the measured call runs exactly one physics step; two would
        // double the distances and angles expected below.
        long steps = host.Host.PhysicsSteps;

        rig.Controller.v = v;
        rig.Controller.h = h;
        host.Host.Step(0.02f);

        Assert.Equal(steps + 1, host.Host.PhysicsSteps);
        var t = rig.Object.Transform;
        // For v = 0.5 the move is 10 × 0.5 × 0.02 = 0.1, along world +x because the catapult is
        // yawed by 90°.
        CatapultShotCycleTests.AssertNear(new Vector3(forward, 0, 0), t.Position, 1e-5f);
        // Steering is scaled by throttle: 25 × 1 × 0.5 × 0.02 = 0.25°. Reversing therefore flips
        // the turn, and with no throttle there is none.
        Assert.Equal(90 + turn, SignedYaw(t.Rotation), 3);
        CatapultShotCycleTests.AssertNear(Rotations.Up, t.Up, 1e-5f);
        foreach (var axle in new[] { rig.FrontAxle, rig.RearAxle })
            Assert.Equal(wheel, SignedPitch(axle.Transform.LocalRotation), 3);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.2f, false)]
    public void ArratckCatapultPressed_LoadsOnlyWhileStationary(float v, bool loads)
    {
        CatapultRig rig = null!;
        using var h = new SiegeHost(b => rig = new CatapultRig(b, Quaternion.Identity));
        Assert.True(rig.RunUntilRecorded(h, CatapultRig.IdleHash));
        rig.Controller.v = v;
        // The press reads the stationary flag, which is refreshed in the physics step, so time
        // must pass after v is changed.
        h.Frames(2);

        rig.Controller.ArratckCatapultPressed();

        Assert.Equal(loads, rig.Load);
        Assert.Equal(loads ? 1 : 0, h.CountNamed(CatapultRig.RockName));
    }

    private static float SignedYaw(Quaternion q)
    {
        // Yaw is measured from +z towards +x, so a catapult facing +x reads 90 and a right turn of
        // 0.25° reads 90.25.
        var f = Vector3.Transform(Rotations.Forward, q);
        return MathF.Atan2(f.X, f.Z) * Rotations.RadToDeg;
    }

    // Positive about x tips forward down.
    private static float SignedPitch(Quaternion q)
    {
        var f = Vector3.Transform(Rotations.Forward, q);
        return MathF.Atan2(-f.Y, f.Z) * Rotations.RadToDeg;
    }
}

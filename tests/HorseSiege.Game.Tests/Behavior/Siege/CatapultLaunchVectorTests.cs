/*
 * Checks the catapult's launch settings: their starting values, the clamping of angle and force,
 * and the vector built from them. The vector tests call AssignLaunchVector on a bare controller,
 * while the last test goes through a press in idle, which shows that the loaded rock receives the
 * vector computed after clamping. The vector is local to the rock, with up in Y and forward in Z.
 */
using System.Numerics;
using HorseSiege.Game.Siege;

namespace HorseSiege.Game.Tests.Behavior.Siege;

/// <summary>The catapult's defaults and the launch vector it computes, clamping its settings, at each load.</summary>
public class CatapultLaunchVectorTests
{
    [Fact]
    public void NewCatapult_HasTheDesignerDefaultsAndALaunchVectorOfZero()
    {
        var c = new CatapultController();

        Assert.Equal((10f, 25f, 0.5f, 45f, 35f), (c.moveSpeed, c.turnSpeed, c.animSpeed, c.launchAngle, c.launchForce));
        Assert.Equal((60, 30), (c._maxLaunchAngle, c._minLaunchAngle));
        Assert.Equal((0f, 0f, false, false), (c.h, c.v, c._isStationary, c._canLaunch));
        Assert.Equal(Vector3.Zero, c._launchVector);
    }

    /// <summary>
    /// The angle is kept within 30 to 60 and the force at 1 or more; then Y is force × sin(angle)
    /// and Z is force × cos(angle). For 80 and 35 the angle becomes 60, giving 35 × 0.8660 =
    /// 30.3109 up and 35 × 0.5 = 17.5 forward.
    /// </summary>
    [Theory]
    [InlineData(45f, 35f, 45f, 35f, 0f, 24.7487f, 24.7487f)]
    [InlineData(80f, 35f, 60f, 35f, 0f, 30.3109f, 17.5f)]
    [InlineData(10f, 35f, 30f, 35f, 0f, 17.5f, 30.3109f)]
    [InlineData(45f, 0.5f, 45f, 1f, 0f, 0.7071f, 0.7071f)]
    [InlineData(60f, -3f, 60f, 1f, 0f, 0.8660f, 0.5f)]
    [InlineData(30f, 20f, 30f, 20f, 0f, 10f, 17.3205f)]
    public void AssignLaunchVector_ClampsTheSettingsInTheFieldsAndSplitsForceBetweenUpAndForward(
        float angle, float force, float keptAngle, float keptForce, float x, float y, float z)
    {
        var c = new CatapultController { launchAngle = angle, launchForce = force };

        c.AssignLaunchVector();
        c.AssignLaunchVector(); // a clamped value stays clamped

        Assert.Equal((keptAngle, keptForce), (c.launchAngle, c.launchForce));
        CatapultShotCycleTests.AssertNear(new Vector3(x, y, z), c._launchVector, 1e-3f);
    }

    [Fact]
    public void AssignLaunchVector_FollowsDesignerLimits()
    {
        // 50 lies inside the default range of 30 to 60, so a result of 40 can only come from the
        // changed maximum.
        var c = new CatapultController { launchAngle = 50, _maxLaunchAngle = 40, _minLaunchAngle = 35 };

        c.AssignLaunchVector();

        Assert.Equal(40f, c.launchAngle);
    }

    [Fact]
    public void Load_ClampsTheSettingsOfTheCatapult()
    {
        CatapultRig rig = null!;
        using var h = new SiegeHost(b => rig = new CatapultRig(b, Quaternion.Identity));
        rig.Controller.launchAngle = 80;
        rig.Controller.launchForce = 0.5f;
        Assert.True(rig.RunUntilRecorded(h, CatapultRig.IdleHash));

        rig.Controller.updateWeaponAttack();

        Assert.Equal((60f, 1f), (rig.Controller.launchAngle, rig.Controller.launchForce));
        var shot = h.Named(CatapultRig.RockName)[0].GetComponent<Projectile>()!;
        CatapultShotCycleTests.AssertNear(new Vector3(0, 0.8660f, 0.5f), shot.launchVector, 1e-4f);
    }
}

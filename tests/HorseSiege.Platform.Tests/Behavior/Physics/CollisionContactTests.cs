/*
 * Checks when solid contacts are reported as collision begins. Objects come from PhysicsKit, a
 * ContactLog on an object collects the names of what it touched, and fixed steps of 0.02 s drive
 * the world. A begin is expected once per unbroken contact, and again only after the two have
 * parted; the remaining tests cover which pairs of motion kinds, parented colliders and layers
 * produce contacts at all.
 */
using System.Numerics;
using HorseSiege.Platform.Physics;
using static HorseSiege.Platform.Tests.Behavior.Physics.PhysicsKit;

namespace HorseSiege.Platform.Tests.Behavior.Physics;

public sealed class CollisionContactTests
{
    /// <summary>
    /// The crate's underside starts 1 unit above the ground and lands after about 0.45 s, some 23
    /// steps. The rest of the 150 steps are spent in contact and must add no further entries.
    /// </summary>
    [Fact]
    public void CollisionBegin_DynamicBoxLandsOnStaticGround_ReportedOnceToBothWhileItRests()
    {
        using var host = TestHosts.Create();
        var ground = Ground(host);
        var crate = Box(host, "Crate", new Vector3(0, 1.5f, 0), Motion.Dynamic, gravity: true);
        var groundLog = Log(ground);
        var crateLog = Log(crate);

        Steps(host, 150);

        Assert.Equal(["Crate"], groundLog.Collisions);
        Assert.Equal(["Ground"], crateLog.Collisions);
        Assert.Empty(crateLog.Triggers);
    }

    [Fact]
    public void CollisionBegin_BoxLiftedAndDroppedAgain_BeginsAgain()
    {
        using var host = TestHosts.Create();
        Ground(host);
        var crate = Box(host, "Crate", new Vector3(0, 1.5f, 0), Motion.Dynamic, gravity: true);
        var log = Log(crate);
        Steps(host, 100);

        // Writing the position breaks the contact, so the second landing counts as a new one.
        crate.Transform.Position = new Vector3(0, 1.5f, 0);
        Steps(host, 100);

        Assert.Equal(["Ground", "Ground"], log.Collisions);
    }

    [Fact]
    public void CollisionBegin_RestingBodyNudgedByCodeEveryFrame_IsNotRepeated()
    {
        using var host = TestHosts.Create();
        Ground(host);
        var ball = Box(host, "Ball", new Vector3(0, 0.5f, 0), Motion.Dynamic, gravity: true);
        var log = Log(ball);
        Steps(host, 20);

        for (int i = 0; i < 50; i++)
        {
            // Writing the transform while in contact must not count as parting. The nudges add up
            // to 50 × 0.01 = 0.5 along z, which the last check confirms.
            ball.Transform.Position += new Vector3(0, 0, 0.01f);
            host.Step(Step);
        }

        Assert.Equal(["Ground"], log.Collisions);
        Assert.InRange(ball.Transform.Position.Z, 0.45f, 0.55f);
    }

    /// <summary>
    /// A pair without a dynamic body reports no collision, even though the mover ends right on top
    /// of the target. Both ways of moving cover 0.06 per step, from x = -3 towards 0, and the unit
    /// boxes meet near x = -1, after about 33 steps.
    /// </summary>
    [Theory]
    [InlineData(Motion.Kinematic, Motion.Static, 0)]
    [InlineData(Motion.Dynamic, Motion.Static, 1)]
    [InlineData(Motion.Dynamic, Motion.Kinematic, 1)]
    [InlineData(Motion.Dynamic, Motion.Dynamic, 1)]
    [InlineData(Motion.Kinematic, Motion.Dynamic, 1)]
    public void CollisionBegin_MoverRunsIntoBox_NeedsADynamicBody(Motion moverMotion, Motion targetMotion, int expected)
    {
        using var host = TestHosts.Create();
        var target = Box(host, "Target", Vector3.Zero, targetMotion);
        var mover = Box(host, "Mover", new Vector3(-3, 0, 0), moverMotion);
        var targetLog = Log(target);
        var moverLog = Log(mover);

        for (int i = 1; i <= 50; i++)
        {
            // The velocity is set again before each step because the contact slows the mover, and
            // pressing on keeps the two touching so that a single begin is expected.
            if (moverMotion == Motion.Dynamic)
                Body(mover).Velocity = new Vector3(3, 0, 0);
            else
                mover.Transform.Position = new Vector3(-3 + i * 0.06f, 0, 0);
            host.Step(Step);
        }

        Assert.Equal(expected, targetLog.Collisions.Count);
        Assert.Equal(expected, moverLog.Collisions.Count);
        Assert.Empty(targetLog.Triggers);
    }

    [Fact]
    public void CollisionBegin_ColliderDisabledAndEnabledAgain_BeginsAgain()
    {
        using var host = TestHosts.Create();
        var ground = Ground(host);
        var crate = Box(host, "Crate", new Vector3(0, 0.5f, 0), Motion.Dynamic, gravity: true);
        var log = Log(crate);
        Steps(host, 20);
        Assert.Single(log.Collisions);

        ground.GetComponent<Collider>()!.Enabled = false;
        // A step has to run while the collider is off, so that the world sees the contact end
        // before it returns.
        host.Step(Step);
        ground.GetComponent<Collider>()!.Enabled = true;
        Steps(host, 50);

        Assert.Equal(["Ground", "Ground"], log.Collisions);
    }

    /// <summary>
    /// The unit boxes are 0.6 apart and so overlap by 0.4. The weapon has no body of its own, and
    /// once parented it belongs to the rider's. With gravity off, a push between them would be the
    /// only thing to move the rider from the exact origin.
    /// </summary>
    [Fact]
    public void SolidChildOfBody_OverlappingTheBodysOwnCollider_NeitherPushesNorReports()
    {
        using var host = TestHosts.Create();
        var rider = Box(host, "Rider", Vector3.Zero, Motion.Dynamic);
        var weapon = Box(host, "Weapon", new Vector3(0.6f, 0, 0), Motion.Static);
        weapon.Transform.SetParent(rider.Transform);
        var log = Log(rider);

        Steps(host, 50);

        Assert.Equal(Vector3.Zero, rider.Transform.Position);
        Assert.Empty(log.Collisions);
    }

    [Fact]
    public void SetLayerCollision_LayersTurnedOff_BoxFallsThroughGroundButTriggersStillSeeIt()
    {
        using var host = TestHosts.Create();
        host.Physics.SetLayerCollision(3, 5, false);
        // Built with Box instead of Ground because the slab needs layer 3.
        Box(host, "Ground", new Vector3(0, -0.5f, 0), Motion.Static, new Vector3(20, 1, 20), layer: 3);
        var zone = Box(host, "Zone", new Vector3(0, -3, 0), Motion.Static, new Vector3(20, 1, 20), trigger: true, layer: 3);
        var ghost = Box(host, "Ghost", new Vector3(0, 1, 0), Motion.Dynamic, gravity: true, layer: 5);
        var solid = Box(host, "Solid", new Vector3(4, 1, 0), Motion.Dynamic, gravity: true, layer: 4);
        var zoneLog = Log(zone);

        Steps(host, 80);

        // The pair was switched off as (3, 5) and is read as (5, 3): the order of the layers does
        // not matter.
        Assert.False(host.Physics.LayersCollide(5, 3));
        Assert.True(ghost.Transform.Position.Y < -4, $"ghost at {ghost.Transform.Position}");
        Assert.InRange(solid.Transform.Position.Y, 0.45f, 0.55f);
        // The zone is on layer 3 as well, yet reports the ghost: the layer switch stops solid
        // contacts but not triggers. The solid box rests on the slab above and never gets there.
        Assert.Equal(["Ghost"], zoneLog.Triggers);

        host.Physics.SetLayerCollision(3, 5, true);
        Assert.True(host.Physics.LayersCollide(3, 5));
    }
}

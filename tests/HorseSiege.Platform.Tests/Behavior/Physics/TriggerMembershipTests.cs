/*
 * Checks when a trigger collider reports an overlap to the contact logs on the two objects
 * involved. Each test builds its shapes in a fresh host through PhysicsKit, attaches logs,
 * advances the host with Steps and compares the names each log has gathered. The theories run once
 * per way of switching a collider off, through SwitchOff and SwitchOn.
 */
using System.Numerics;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;
using static HorseSiege.Platform.Tests.Behavior.Physics.PhysicsKit;

namespace HorseSiege.Platform.Tests.Behavior.Physics;

public sealed class TriggerMembershipTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TriggerBegin_ColliderSwitchedOffAndOnWhileOverlapping_BeginsAgain(bool deactivateObject)
    {
        using var host = TestHosts.Create();
        var zone = Box(host, "Zone", Vector3.Zero, Motion.Static, trigger: true);
        var visitor = Box(host, "Visitor", new Vector3(0.5f, 0, 0), Motion.Kinematic);
        var log = Log(zone);
        Steps(host, 2);
        Assert.Equal(["Visitor"], log.Triggers);

        SwitchOff(visitor, deactivateObject);
        // The visitor stays in place while off, so a log that still holds one name shows that
        // neither switching off nor the steps after it count as a begin.
        Steps(host, 5);
        Assert.Single(log.Triggers);

        SwitchOn(visitor, deactivateObject);
        Steps(host, 2);
        // The visitor never moved, so the second entry comes from switching on alone: going off
        // ended the overlap and coming back starts a new one.
        Assert.Equal(["Visitor", "Visitor"], log.Triggers);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TriggerBegin_SwitchedOffColliderMovedIn_StaysSilent(bool deactivateObject)
    {
        using var host = TestHosts.Create();
        var zone = Box(host, "Zone", Vector3.Zero, Motion.Static, trigger: true);
        var visitor = Box(host, "Visitor", new Vector3(5, 0, 0), Motion.Kinematic);
        var log = Log(zone);
        Log(visitor);
        SwitchOff(visitor, deactivateObject);

        // This puts the visitor right on the zone's centre, so only its switched-off state can
        // keep the log empty.
        visitor.Transform.Position = Vector3.Zero;
        Steps(host, 10);

        Assert.Empty(log.Triggers);
    }

    [Fact]
    public void TriggerBegin_ComponentsOfBothObjects_EachEnabledOneHearsTheOtherCollider()
    {
        using var host = TestHosts.Create();
        var zone = Box(host, "Zone", Vector3.Zero, Motion.Static, trigger: true);
        var first = zone.AddComponent<ContactLog>();
        var off = zone.AddComponent<ContactLog>();
        off.Enabled = false;
        var visitor = Box(host, "Visitor", new Vector3(5, 0, 0), Motion.Kinematic);
        var visitorLog = visitor.AddComponent<ContactLog>();

        visitor.Transform.Position = new Vector3(0.2f, 0, 0);
        Steps(host, 2);

        Assert.Equal(["Visitor"], first.Triggers);
        Assert.Empty(off.Triggers);
        Assert.Equal(["Zone"], visitorLog.Triggers);
    }

    [Fact]
    public void TriggerOnChildOfBody_OverlappingItsOwnBody_ReportsNothing()
    {
        using var host = TestHosts.Create();
        var rider = Box(host, "Rider", Vector3.Zero, Motion.Dynamic);
        // The sphere reaches x = 1 and the post's centre is at 1.2, so they meet only through the
        // post's own width.
        var reach = Sphere(host, "Reach", Vector3.Zero, Motion.Static, radius: 1, trigger: true);
        reach.Transform.SetParent(rider.Transform);
        var post = Box(host, "Post", new Vector3(1.2f, 0, 0), Motion.Static);
        var reachLog = Log(reach);
        var riderLog = Log(rider);
        var postLog = Log(post);

        Steps(host, 3);

        Assert.Equal(["Post"], reachLog.Triggers);
        Assert.Empty(riderLog.Triggers);
        // The comparison is exact: the trigger inside the dynamic rider must not push it at all.
        Assert.Equal(Vector3.Zero, rider.Transform.Position);
        Assert.Equal(["Reach"], postLog.Triggers);
    }

    /// <summary>
    /// True deactivates the whole object, false disables only its collider. SwitchOn must get the
    /// same flag, or the other switch stays off.
    /// </summary>
    private static void SwitchOff(SceneObject obj, bool deactivateObject)
    {
        if (deactivateObject)
            obj.SetActive(false);
        else
            obj.GetComponent<Collider>()!.Enabled = false;
    }

    private static void SwitchOn(SceneObject obj, bool deactivateObject)
    {
        if (deactivateObject)
            obj.SetActive(true);
        else
            obj.GetComponent<Collider>()!.Enabled = true;
    }
}

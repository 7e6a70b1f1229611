/*
 * Lets trigger handlers throw, destroy objects and disable colliders while contacts are being
 * delivered, and checks that the other listeners and later steps are not harmed. Every scene has a
 * static trigger zone at the origin with visitors already overlapping it, so contacts begin as
 * soon as physics steps. ContactLog components record who was told about whom.
 */
using System.Numerics;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;
using HorseSiege.Platform.Tests.Behavior.Physics;
using static HorseSiege.Platform.Tests.Behavior.Physics.PhysicsKit;

namespace HorseSiege.Platform.Tests.Robustness.Physics;

public sealed class ContactHandlerFaultTests
{
    private sealed class Faulty : Behaviour
    {
        protected internal override void OnTriggerBegin(Collider other) => throw new InvalidOperationException("broken handler");
    }

    [Fact]
    public void TriggerHandler_Throws_IsReportedAndTheOtherComponentsStillHear()
    {
        // Built directly so that the error is counted and logged, not rethrown; otherwise the step
        // would end before the logs could be compared.
        using var host = new GameHost(new GameHostOptions { Seed = 1 });
        var zone = Box(host, "Zone", Vector3.Zero, Motion.Static, trigger: true);
        zone.AddComponent<Faulty>();
        var log = zone.AddComponent<ContactLog>();
        var visitor = Box(host, "Visitor", new Vector3(0.3f, 0, 0), Motion.Kinematic);
        var visitorLog = Log(visitor);

        Steps(host, 3);

        // Three steps but one error, because a lasting overlap begins only once.
        Assert.Equal(1, host.ErrorCount);
        Assert.Contains(host.Log.Lines, l => l.Contains("Faulty.OnTriggerBegin on 'Zone'") && l.Contains("broken handler"));
        Assert.Equal(["Visitor"], log.Triggers);
        Assert.Equal(["Zone"], visitorLog.Triggers);
    }

    [Fact]
    public void TriggerHandler_Throws_WithRethrowOnFailsTheStepButPhysicsRecovers()
    {
        using var host = TestHosts.Create();
        var zone = Box(host, "Zone", Vector3.Zero, Motion.Static, trigger: true);
        zone.AddComponent<Faulty>();
        Box(host, "Visitor", new Vector3(0.3f, 0, 0), Motion.Kinematic);

        Assert.Throws<HookException>(() => Steps(host, 3));
        // The overlap still exists, but its failed begin must not be delivered again, so these
        // steps pass without an exception.
        Steps(host, 3);
    }

    [Fact]
    public void TriggerHandler_DestroysAndDisablesDuringDispatch_LaterPairsWithThemAreDropped()
    {
        using var host = TestHosts.Create();
        var zone = Box(host, "Zone", Vector3.Zero, Motion.Static, trigger: true);
        var a = Box(host, "A", new Vector3(0.2f, 0, 0), Motion.Kinematic);
        var b = Box(host, "B", new Vector3(-0.2f, 0, 0), Motion.Dynamic);
        var zoneLog = Log(zone);
        zoneLog.OnTrigger = other =>
        {
            // The first visitor switches the zone off: no second report reaches anybody.
            zone.GetComponent<Collider>()!.Enabled = false;
            host.Destroy(other.Owner);
        };
        var aLog = Log(a);
        var bLog = Log(b);

        Steps(host, 5);

        Assert.Single(zoneLog.Triggers);
        // Which visitor comes first is left open, so the two logs are added up: one pair is
        // delivered and the other dropped.
        Assert.Equal(1, aLog.Triggers.Count + bLog.Triggers.Count);
    }
}

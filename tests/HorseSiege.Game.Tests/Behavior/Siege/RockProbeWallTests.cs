/*
 * Puts a rock's hit probe inside a wall and watches the damage it deals frame by frame. Start
 * places the probe, a WallRig and a trigger-only decoy wall around the same point, and the
 * creation order decides whether the probe or the wall steps first in a frame. Each hit takes 40
 * health, leaves a spark and writes two log lines, so health, counters, effects and the log
 * together show how often the wall was struck.
 */
using System.Numerics;
using HorseSiege.Game.Combat;
using HorseSiege.Game.Siege;
using HorseSiege.Platform.Physics;

namespace HorseSiege.Game.Tests.Behavior.Siege;

/// <summary>A rock's hit probe against a wall: one damage call per frame per solid wall collider in its sphere.</summary>
public class RockProbeWallTests
{
    private const string Rock = " The Rock Is dead ";
    private const string Spark = "Spark";

    private sealed class Rig
    {
        public WallRig Wall = null!;
        public RockExplosionCollision Probe = null!;
        public wallexplosion Decoy = null!;
    }

    /// <param name="probeFirst">Makes the probe before the wall, so its hits come before the wall's own step in a frame.</param>
    private static SiegeHost Start(float health, out Rig rig, bool probeFirst = false, int mask = 1 << WallRig.WallLayer)
    {
        var r = new Rig();
        var host = new SiegeHost(b =>
        {
            var rock = b.Create("Rock", null, WallRig.At + new Vector3(0, 2, 0));
            var probe = new RockExplosionCollision
            {
                EnemyLayer = mask, radius = 0.5f, damgeCount = 40, HitPoints = rock.Transform, EffectEnemy = SiegeHost.Marker(Spark),
            };
            // The same probe is attached either here or after the walls, never twice; only its
            // place in the creation order changes.
            if (probeFirst)
                r.Probe = rock.AddComponent(probe);
            r.Wall = new WallRig(b, health);
            // A trigger volume on the wall layer, with a wall of its own, that a probe must never strike.
            var decoy = b.Create("Decoy", null, WallRig.At + new Vector3(0, 2, 0));
            decoy.Layer = WallRig.WallLayer;
            decoy.AddComponent(new BoxCollider { Size = new Vector3(3, 3, 3), IsTrigger = true });
            r.Decoy = decoy.AddComponent(new wallexplosion { realHealth = 1000 });
            if (!probeFirst)
                r.Probe = rock.AddComponent(probe);
        });
        rig = r;
        return host;
    }

    [Fact]
    public void ProbeInTheWall_DamagesEveryFrameAndEveryCallAtZeroCountsAgain()
    {
        using var h = Start(100, out var rig);

        h.Frames(3);
        // 100 falls by 40 in each frame: 60, 20, -20. Health is not held at zero, and each damage
        // line comes before the rock's own line.
        Assert.Equal(
            new[]
            {
                "Current wall explosion is60", Rock, "Current wall explosion is20", Rock, "Current wall explosion is-20", Rock,
            },
            h.Host.Log.Lines);
        // Only the third hit brought health to zero or below, so one kill is counted so far.
        Assert.Equal(1, rig.Wall.Counters!.KillWall);
        Assert.Equal(3, h.CountNamed(Spark));
        Assert.True(rig.Probe.Collided);
        Assert.Same(rig.Wall.Wall, rig.Probe.wallexplosionhealth);

        h.Frames(2);
        // Two more hits on a wall already below zero count again, making 1 + 2 = 3.
        Assert.Equal(3, rig.Wall.Counters.KillWall);
        // The decoy overlaps the probe on the masked layer, so only its being a trigger keeps it
        // at full health.
        Assert.Equal(1000f, rig.Decoy.realHealth);
    }

    [Fact]
    public void HitInTheSameFrameAsTheWallsOwnStep_TwoEffectsWhenItGoes()
    {
        // A health of 40 is used up by a single hit, and with the probe made first that hit lands
        // before the wall's own step of the same frame.
        using var h = Start(40, out var rig, probeFirst: true);

        Assert.True(h.RunUntil(() => rig.Wall.Wall.IsRemoved, 120));

        Assert.Equal(2, h.CountNamed(WallRig.Effect));
    }

    [Fact]
    public void WallOffTheMask_IsNotStruck()
    {
        // Selects the layer next to the wall's, so the wall is in reach but filtered out.
        using var h = Start(100, out var rig, mask: 1 << (WallRig.WallLayer + 1));

        h.Frames(5);

        Assert.Equal(100f, rig.Wall.Wall.realHealth);
        Assert.False(rig.Probe.Collided);
        Assert.Equal(0, h.CountNamed(Spark));
        Assert.DoesNotContain(Rock, h.Host.Log.Lines);
    }

    [Fact]
    public void DisabledProbe_ForgetsTheWallButStaysCollided()
    {
        using var h = Start(100, out var rig);
        // One frame lets the probe find the wall and strike once, so there is a reference to
        // forget and a flag to keep.
        h.Frames(1);

        rig.Probe.Enabled = false;
        h.Frames(2);

        Assert.Null(rig.Probe.wallexplosionhealth);
        Assert.True(rig.Probe.Collided);
        // 100 - 40 = 60: the two frames after disabling added no hit.
        Assert.Equal(60f, rig.Wall.Wall.realHealth);
    }
}

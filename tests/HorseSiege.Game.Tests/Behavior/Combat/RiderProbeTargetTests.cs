/*
 * Checks what the rider-side probes do with the colliders they find, mostly through
 * ProbeRig.Strike, whose callback adds further objects to the level. A probe strikes once per
 * frame for every collider on its layer within its radius, whatever the collider belongs to.
 * Counting effects therefore counts blows, while kills, health and the kept target show what each
 * blow did. The rock probe has its own level, as ProbeRig builds only the two soldier probes.
 */
using System.Numerics;
using HorseSiege.Game.Combat;
using HorseSiege.Game.Siege;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Tests.Behavior.Combat;

/// <summary>What a rider-side probe strikes: dead soldiers through their other colliders, objects without health, walls; and its kept target.</summary>
public class RiderProbeTargetTests
{
    [Fact]
    public void RiderProbe_ObjectWithoutTheHealth_GetsTheEffectAndNoDamage()
    {
        var rig = ProbeRig.Strike(true, 15, more: (b, _) =>
        {
            var crate = b.Create("Crate", position: new Vector3(2, 1, 0));
            // The probe's mask selects this layer, so the crate is found although it has no health
            // component.
            crate.Layer = Arena.RomeLayer;
            crate.AddComponent(new BoxCollider { Size = Vector3.One });
        });
        using var owned = rig.Host;
        var probe = (AttackAxeCollisionRome)rig.Probe;

        rig.Host.Step(Arena.Frame);

        Assert.Equal(2, rig.Effects); // soldier and crate
        // One blow's worth of damage: the crate's blow must not fall on the soldier found before
        // it.
        Assert.Equal(1000 - ProbeRig.Damage, rig.Soldier.Health.realHealth);
        Assert.Null(probe.Romehealth); // the crate was struck last
        Assert.True(probe.Collided);
    }

    [Fact]
    public void RiderProbe_DeadSoldierWithItsCapsuleOff_StruckOnlyThroughItsOtherColliderEachCountingAKill()
    {
        var rig = ProbeRig.Strike(true, 15, health: 10, more: (b, soldier) =>
        {
            Arena.Rider(b, new Vector3(0, 0, 40));
            // A second collider on the same soldier gives the probe two hits per frame, and one
            // that stays when the capsule is switched off.
            soldier.AddComponent(new BoxCollider { Center = new Vector3(0, 1.6f, 0), Size = new Vector3(0.5f, 0.5f, 0.5f) });
            // Added here because the rig builds its soldier without steering, and it is the
            // steering that switches off the capsule of a dead soldier.
            soldier.AddComponent(new Rome { navPoints = new[] { soldier.Transform } });
        });
        using var owned = rig.Host;

        rig.Host.Step(Arena.Frame); // two blows: dead, killed twice
        // The first blow takes the 10 points of health and counts a kill; the second, through the
        // other collider, counts one more on the dead soldier. Both land before the steering runs.
        Assert.Equal(2, rig.Counters.killRome);
        Assert.False(rig.Soldier.Capsule.Enabled); // the steering saw the death
        rig.Host.Step(Arena.Frame);
        rig.Host.Step(Arena.Frame);

        // With the capsule off, the box alone is struck, once in each of the two further frames: 2
        // + 1 + 1 = 4.
        Assert.Equal(4, rig.Counters.killRome);
        Assert.Equal(4, rig.Effects);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void RiderProbe_DisabledAndEnabledAgain_ForgetsItsTargetButStaysCollided(bool roman)
    {
        var rig = ProbeRig.Strike(roman, 15);
        using var owned = rig.Host;
        rig.Host.Step(Arena.Frame);

        rig.Probe.Enabled = false;

        Assert.Null(Target(rig.Probe));
        rig.Probe.Enabled = true;
        // Enabling does not bring the target back; it takes the next frame's strike to find it
        // again.
        Assert.Null(Target(rig.Probe));
        Assert.True(Collided(rig.Probe));
        rig.Host.Step(Arena.Frame);
        Assert.Same(rig.Soldier.Health, Target(rig.Probe));
    }

    [Fact]
    public void RockProbe_EveryDamageCallOnAWall_LogsTheRockLineWhetherOrNotTheWallFalls()
    {
        wallexplosion? wall = null;
        using var host = Arena.Load(b =>
        {
            Arena.Counters(b);
            var point = b.Create("Rock", position: Vector3.Zero).Transform;
            b.Create("Rock Probe").AddComponent(new RockExplosionCollision
            {
                EnemyLayer = 1 << 12, radius = 2, damgeCount = 30, HitPoints = point, EffectEnemy = Arena.Marker(Arena.HitEffect),
            });
            var w = b.Create("Wall", position: new Vector3(1, 0, 0));
            w.Layer = 12;
            w.AddComponent(new BoxCollider { Size = Vector3.One });
            // Blows of 30 take the 50 points to 20 and then below zero, so the third of the three
            // frames strikes a wall that has already fallen.
            wall = w.AddComponent(new wallexplosion { realHealth = 50 });
            var post = b.Create("Post", position: new Vector3(-1, 0, 0));
            post.Layer = 12;
            post.AddComponent(new BoxCollider { Size = Vector3.One });
        });

        host.Run(3, Arena.Frame);

        Assert.Equal(3, host.Log.Count(" The Rock Is dead "));
        // Wall and post each get one effect in each of three frames.
        Assert.Equal(6, Arena.Count(host, Arena.HitEffect)); // the post gets effects, no line
        Assert.True(wall!.IsExplosion);
    }

    /// <summary>
    /// Reads the kept target of either probe kind. An unknown kind throws instead of giving null,
    /// because null here means that the probe has no target.
    /// </summary>
    private static object? Target(Behaviour probe) => probe switch
    {
        AttackAxeCollisionRome r => r.Romehealth,
        AttackCollisionEnemy e => e.enemyhealth,
        _ => throw new ArgumentException(probe.ToString()),
    };

    private static bool Collided(Behaviour probe) => probe switch
    {
        AttackAxeCollisionRome r => r.Collided,
        AttackCollisionEnemy e => e.Collided,
        _ => throw new ArgumentException(probe.ToString()),
    };
}

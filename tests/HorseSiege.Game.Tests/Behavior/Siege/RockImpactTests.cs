/*
 * Throws a rock at a wall of 300 health and compares the health left after the rock is spent.
 * Throw builds the level, with ground only on request, and launches the rock; each test waits for
 * Spent, then keeps running so that a wrongly repeated or late blow would show.
 */
using System.Numerics;
using HorseSiege.Game.Combat;
using HorseSiege.Game.Siege;
using HorseSiege.Platform.Physics;

namespace HorseSiege.Game.Tests.Behavior.Siege;

/// <summary>
/// A thrown rock strikes one blow: thrown into a wall it takes one rock's damage however long
/// it rests against it, and once it has come down short it strikes nothing as it rolls on.
/// </summary>
public class RockImpactTests
{
    private const float Damage = 50;

    [Fact]
    public void RockThrownIntoTheWall_RestsAgainstIt_StrikesOnce()
    {
        using var h = Throw(from: WallRig.At + new Vector3(0, 2, -6), velocity: new Vector3(0, 0, 20), out var wall, out var impact);

        Assert.True(h.RunUntil(() => impact.Spent, 120), "the rock never struck");
        // One more second of frames; a second blow would leave 200 instead of 250.
        h.Frames(60);

        Assert.Equal(300 - Damage, wall.Wall.realHealth);
    }

    [Fact]
    public void RockComesDownShort_RollsIntoTheWall_StrikesNothing()
    {
        using var h = Throw(from: WallRig.At + new Vector3(0, 1, -8), velocity: new Vector3(0, -3, 8), out var wall, out var impact, ground: true);

        Assert.True(h.RunUntil(() => impact.Spent, 120), "the rock never came down");
        // At 8 units a second the 8 units to the wall take about one second, so 1.5 seconds leaves
        // time to roll there.
        h.Frames(90);

        Assert.Equal(300, wall.Wall.realHealth);
    }

    private static SiegeHost Throw(Vector3 from, Vector3 velocity, out WallRig wall, out RockImpact impact, bool ground = false)
    {
        WallRig? w = null;
        RockImpact? i = null;
        RigidBody? body = null;
        var h = new SiegeHost(b =>
        {
            w = new WallRig(b, 300);
            // The box is 1 high and centred at -0.5, which puts its top at y = 0.
            if (ground)
                b.Create("Ground", null, new Vector3(0, -0.5f, 0)).AddComponent(new BoxCollider { Size = new Vector3(100, 1, 100) });
            var rock = b.Create("Rock", null, from);
            body = rock.AddComponent(new RigidBody { Mass = 4, UseGravity = true, LinearDamping = 0 });
            rock.AddComponent(new SphereCollider { Radius = 0.35f });
            var probe = rock.AddComponent(new RockExplosionCollision { EnemyLayer = 1 << WallRig.WallLayer, radius = 0.75f, damgeCount = Damage, HitPoints = rock.Transform });
            i = rock.AddComponent(new RockImpact { Probe = probe });
        });
        // The body exists only after the host's constructor has run the build callback, so the
        // launch speed is set here, before any test frame.
        body!.Velocity = velocity;
        wall = w!;
        impact = i!;
        return h;
    }
}

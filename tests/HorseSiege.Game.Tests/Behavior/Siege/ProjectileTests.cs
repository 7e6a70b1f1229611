/*
 * Tests the projectile without a catapult. A kinematic rock rests inside one trigger, so its first
 * contact frees it and sends it along z into a second trigger, where it is pushed again. Each
 * contact reads the rock's rotation, launch vector and lifetime as they are at that moment and
 * schedules a removal. The last test calls LaunchProjectile directly to look at what happens to
 * the parent's children.
 */
using System.Numerics;
using HorseSiege.Game.Siege;
using HorseSiege.Platform.Maths;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Tests.Behavior.Siege;

/// <summary>A projectile launches on every trigger contact that begins, along its axes of that moment.</summary>
public class ProjectileTests
{
    private static readonly Vector3 _push = new(0, 0, 5);

    private sealed class Rig
    {
        public SceneObject Rock = null!;
        public Projectile Shot = null!;
        public RigidBody Body = null!;
    }

    /// <summary>A free rock (no gravity) inside trigger A at the origin, with trigger B 3 units ahead.</summary>
    private static SiegeHost Start(out Rig rig, float lifeTime)
    {
        var r = new Rig();
        var host = new SiegeHost(b =>
        {
            // The boxes are one unit wide, so the first ends at z = 0.5 and the second begins at
            // 2.5. With its radius of 0.2 the rock leaves the first at about 0.7 and touches the
            // second at about 2.3.
            foreach (var z in new[] { 0f, 3f })
                b.Create("Trigger", null, new Vector3(0, 0, z)).AddComponent(new BoxCollider { Size = Vector3.One, IsTrigger = true });
            r.Rock = b.Create("Rock");
            r.Body = r.Rock.AddComponent(new RigidBody { UseGravity = false, IsKinematic = true });
            r.Rock.AddComponent(new SphereCollider { Radius = 0.2f });
            r.Shot = r.Rock.AddComponent(new Projectile { lifeTime = lifeTime, launchVector = _push });
        });
        rig = r;
        return host;
    }

    [Fact]
    public void FirstContact_FreesTheBodyAndGivesItTheLaunchVelocity()
    {
        using var h = Start(out var rig, lifeTime: 2);

        Assert.True(h.RunUntil(() => !rig.Body.IsKinematic, 5));

        CatapultShotCycleTests.AssertNear(_push, rig.Body.Velocity, 1e-4f);
    }

    // The rock turns 90° right between the two triggers; the second push goes along its new forward.
    [Theory]
    [InlineData(2f, 2f, "first")]
    [InlineData(2f, 0.2f, "second")]
    public void SecondContact_PushesAgainAlongTheCurrentAxes_AndTheEarliestRemovalWins(float firstLife, float secondLife, string wins)
    {
        using var h = Start(out var rig, firstLife);
        Assert.True(h.RunUntil(() => !rig.Body.IsKinematic, 5));
        double firstAt = h.Host.Time.GameSeconds;
        // At z = 1.5 the rock is between the triggers, so the new rotation and lifetime can affect
        // only the second contact.
        Assert.True(h.RunUntil(() => rig.Rock.Transform.Position.Z > 1.5f, 60));
        rig.Rock.Transform.Rotation = Rotations.AngleAxis(90, Rotations.Up);
        rig.Shot.lifeTime = secondLife;

        // The first push has no x part, so speed along x marks the second contact.
        Assert.True(h.RunUntil(() => rig.Body.Velocity.X > 1, 60));
        double secondAt = h.Host.Time.GameSeconds;
        // The second push adds to the velocity: (0, 0, 5) plus 5 along the new forward, +x.
        CatapultShotCycleTests.AssertNear(new Vector3(5, 0, 5), rig.Body.Velocity, 1e-3f);

        Assert.True(h.RunUntil(() => rig.Rock.IsDead, 200));
        // The second contact comes about 2.3 / 5 = 0.46 s after the first. With lifetimes of 2 and
        // 2 the first removal is due earlier; with 2 and 0.2 the second is due at about 0.66 s and
        // wins.
        double due = wins == "first" ? firstAt + firstLife : secondAt + secondLife;
        // Time is seen only at step boundaries, so the removal may show up to one step late but
        // never early.
        Assert.InRange(h.Host.Time.GameSeconds, due - 1e-6, due + SiegeHost.Step + 1e-6);
    }

    [Fact]
    public void Launch_DetachesEveryChildOfTheParent()
    {
        SceneObject holder = null!, other = null!;
        Projectile shot = null!;
        using var h = new SiegeHost(b =>
        {
            holder = b.Create("Socket");
            // A plain sibling without a projectile, to show that a launch empties the whole
            // holder.
            other = b.Create("Other", holder);
            var rock = b.Create("Rock", holder);
            rock.AddComponent(new RigidBody { UseGravity = false, IsKinematic = true });
            shot = rock.AddComponent(new Projectile { lifeTime = 1 });
        });

        shot.LaunchProjectile();

        Assert.Empty(holder.Children);
        Assert.Null(other.Parent);
        Assert.False(shot.GetComponent<RigidBody>()!.IsKinematic);
    }
}

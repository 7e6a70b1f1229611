/*
 * Puts a rider and a sword with a soldier's weapon probe into one scene through Weapon, steps the
 * host, and works out the blows from the rider's lost health. A blow is due for each solid
 * collider on the player layer that the sphere touches in a frame, whoever owns it. The damage
 * goes to the PlayerHealth the probe found at creation, and several tests separate the collider
 * that is touched from the rider who pays for it.
 */
using System.Numerics;
using HorseSiege.Game.Combat;
using HorseSiege.Game.Player;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Tests.Behavior.Combat;

/// <summary>The soldiers' weapon probes: every solid collider in the sphere strikes the rider found at creation.</summary>
public class SoldierProbeTests
{
    private const float Damage = 1.5f;

    /// <summary>
    /// The extra step runs last inside the scene build, when the horse and the probe already exist,
    /// so it can look up "Horse" and change it before the first frame.
    /// </summary>
    private static (GameHost Host, SoldierWeaponProbe Probe, PlayerHealth Rider) Weapon(bool roman, Action<SceneBuilder>? more = null)
    {
        SoldierWeaponProbe? probe = null;
        PlayerHealth? rider = null;
        var host = Arena.Load(b =>
        {
            rider = Arena.Rider(b, Vector3.Zero);
            var tip = b.Create("Tip", position: new Vector3(0, 1, 0)).Transform;
            SoldierWeaponProbe p = roman ? new AttackCollisionRome() : new EnemyAttackCollision();
            // The probe takes a layer mask, so the layer number is turned into a single bit.
            p.PlayerLayer = 1 << Arena.PlayerLayer;
            p.Radius = 0.5f;
            p.HitPoint = tip;
            p.damageCount = Damage;
            probe = b.Create("Sword").AddComponent(p);
            more?.Invoke(b);
        });
        return (host, probe!, rider!);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SoldierProbe_OverlapsTheRider_StrikesHimEveryFrame(bool roman)
    {
        var (host, probe, rider) = Weapon(roman);
        using var owned = host;

        host.Run(10, Arena.Frame);

        // Ten blows of 1.5 leave 85; the comparison rounds to three decimals because the health is
        // a float.
        Assert.Equal(100 - 10 * Damage, rider.realHealth, 3);
        Assert.True(probe.Collided);
        Assert.Same(rider, probe.playerhealth);
    }

    [Fact]
    public void SoldierProbe_TwoSolidCollidersOfTheRider_TwoBlowsAFrame()
    {
        // The added sphere is centred on the weapon tip at height 1, so it overlaps together with
        // the horse's own box: two blows, leaving 97.
        var (host, _, rider) = Weapon(true, b =>
            b.Host.Find("Horse")!.AddComponent(new SphereCollider { Center = new Vector3(0, 1, 0), Radius = 0.3f }));
        using var owned = host;

        host.Step(Arena.Frame);

        Assert.Equal(100 - 2 * Damage, rider.realHealth, 3);
    }

    [Fact]
    public void SoldierProbe_AnotherObjectOnThePlayerLayer_StillStrikesTheRider()
    {
        var (host, _, rider) = Weapon(false, b =>
        {
            // The horse is moved 30 units off, so the cart is the only collider in reach. It has
            // no health of its own, and the rider still loses 1.5.
            b.Host.Find("Horse")!.Transform.Position = new Vector3(0, 0, 30);
            var cart = b.Create("Cart", position: new Vector3(0, 1, 0));
            cart.Layer = Arena.PlayerLayer;
            cart.AddComponent(new BoxCollider { Size = Vector3.One });
        });
        using var owned = host;

        host.Step(Arena.Frame);

        Assert.Equal(100 - Damage, rider.realHealth, 3);
    }

    [Fact]
    public void SoldierProbe_TriggerOnThePlayerLayer_IsNeverStruck()
    {
        var (host, probe, rider) = Weapon(true, b => b.Host.Find("Horse")!.GetComponent<BoxCollider>()!.IsTrigger = true);
        using var owned = host;

        host.Run(5, Arena.Frame);

        Assert.Equal(100f, rider.realHealth);
        Assert.False(probe.Collided);
    }

    [Fact]
    public void SoldierProbe_WhilePaused_KeepsStriking()
    {
        var (host, _, rider) = Weapon(true);
        using var owned = host;
        // Blows follow frames and not game time: with time stopped, four frames still cost 6 and
        // leave 94.
        host.Time.Scale = 0;

        host.Run(4, Arena.Frame);

        Assert.Equal(100 - 4 * Damage, rider.realHealth, 3);
    }

    [Fact]
    public void SoldierProbe_RiderLookedUpAtCreation_ALaterRiderIsNotStruck()
    {
        var (host, probe, rider) = Weapon(true);
        using var owned = host;
        // The first rider loses his tag and the newcomer takes "Animal", so a fresh lookup by tag
        // would no longer return the first one.
        rider.Owner.Tag = "Untagged";
        var other = host.CreateObject("Other Horse");
        other.Tag = "Animal";
        other.Layer = Arena.PlayerLayer;
        other.AddComponent(new BoxCollider { Center = new Vector3(0, 1, 0), Size = Vector3.One });
        var otherHealth = other.AddComponent(new PlayerHealth { realHealth = 100 });

        host.Step(Arena.Frame);

        Assert.Same(rider, probe.playerhealth);
        Assert.Equal(100f, otherHealth.realHealth);
        // Both horses stand in the sphere and give two blows, but both are charged to the first
        // rider, who ends at 97 while the other stays at 100.
        Assert.Equal(100 - 2 * Damage, rider.realHealth, 3);
    }
}

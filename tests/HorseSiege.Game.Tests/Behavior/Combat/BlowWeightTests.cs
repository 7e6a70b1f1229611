using System.Numerics;
using HorseSiege.Game.Combat;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Tests.Behavior.Combat;

/// <summary>
/// The horse's speed is the weight of the rider's blow: the probe strikes for a whole number
/// that grows with the speed, throws the effect of the blow's weight, and a horse stopped short
/// still carries its charge into the blow for a moment.
/// </summary>
public class BlowWeightTests
{
    private const int Standing = 2;
    private const float PerSpeed = 2;

    [Theory]
    [InlineData(0f, 2, "Light")]
    [InlineData(3.2f, 8, "Light")]
    [InlineData(6.5f, 15, "Charge")]
    [InlineData(11.05f, 24, "Gallop")]
    public void Blow_AtSpeed_StrikesForItsWeightWithItsEffect(float speed, int damage, string effect)
    {
        var (host, body, soldier) = Rig();
        using var owned = host;
        body.Velocity = new Vector3(0, 0, speed);

        host.Step(Arena.Frame);

        Assert.Equal(1000 - damage, soldier.Health.realHealth);
        Assert.Equal(1, Arena.Count(host, effect));
    }

    [Fact]
    public void HorseStoppedShort_NextFrames_BlowStillCarriesTheCharge()
    {
        var (host, body, soldier) = Rig(strike: false);
        using var owned = host;
        body.Velocity = new Vector3(0, 0, 6.5f);
        host.Step(Arena.Frame);
        body.Velocity = Vector3.Zero;
        var probe = host.Find("Weapon")!.GetComponent<AttackAxeCollisionRome>()!;
        probe.Enabled = true;

        host.Step(Arena.Frame);
        float first = 1000 - soldier.Health.realHealth;
        Assert.True(host.RunUntil(() => host.Find("Weapon")!.GetComponent<BlowWeight>()!.Damage == Standing, 60, Arena.Frame),
            "the charge never wore off");

        Assert.InRange(first, Standing + 1, 15);
        Assert.True(first == MathF.Floor(first), $"a blow of {first} is not whole");
    }

    /// <summary>A moving weapon body with its blow weight before its probe, a soldier in the probe's sphere.</summary>
    private static (GameHost Host, RigidBody Body, Soldier Soldier) Rig(bool strike = true)
    {
        RigidBody? body = null;
        Soldier? s = null;
        var host = Arena.Load(b =>
        {
            Arena.Counters(b);
            var point = b.Create("Blade", position: new Vector3(0, 1, 0)).Transform;
            var weapon = b.Create("Weapon", position: new Vector3(0, 0, -30));
            body = weapon.AddComponent(new RigidBody { UseGravity = false, LinearDamping = 0 });
            var weight = weapon.AddComponent(new BlowWeight
            {
                Body = body, StandingDamage = Standing, DamagePerSpeed = PerSpeed,
                Effects = [Arena.Marker("Light"), Arena.Marker("Charge"), Arena.Marker("Gallop")], EffectFrom = [0, 10, 20],
            });
            var probe = weapon.AddComponent(new AttackAxeCollisionRome { RomeAxeLayer = 1 << Arena.RomeLayer, radius = 15, HitPoints = point, EffectRome = Arena.Marker("Light") });
            probe.Enabled = strike;
            weight.RomanProbe = probe;
            s = Arena.Soldier(b, true, Vector3.Zero, 1000, steer: false, agentSpeed: 0);
        });
        return (host, body!, s!);
    }
}

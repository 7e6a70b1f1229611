/*
 * Builds a fight of one weapon probe and one soldier through ProbeRig.Strike, runs the host for a
 * set number of frames, then compares two results that must agree: the health lost and the number
 * of effects. The sphere's radius decides whether the push-back after a blow ends the contact,
 * while layer and trigger flag decide whether a collider counts at all. The host is held by a
 * using declaration, so it is disposed even when an assertion fails.
 */
using System.Numerics;
using HorseSiege.Game.Combat;
using HorseSiege.Platform.Physics;

namespace HorseSiege.Game.Tests.Behavior.Combat;

/// <summary>The rider's weapon probes: damage and an effect for every solid collider in the sphere, every frame.</summary>
public class RiderProbeTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void RiderProbe_OverlapsForTenFrames_DealsTenBlowsAndTenEffects(bool roman)
    {
        // A sphere wide enough that ten 1-unit push-backs keep the soldier in it.
        var rig = ProbeRig.Strike(roman, radius: 15);
        using var owned = rig.Host;

        rig.Host.Run(10, Arena.Frame);

        Assert.Equal(1000 - 10 * ProbeRig.Damage, rig.Soldier.Health.realHealth);
        Assert.Equal(10, rig.Effects);
        Assert.True(rig.Soldier.Root.Transform.Position.Z < -8.5f, "pushed back once per struck frame");
    }

    [Fact]
    public void RiderProbe_SmallSphere_ThePushBackCarriesTheSoldierOutOfReach()
    {
        // Half a unit of radius lets the push-back end the contact early, so the test accepts one
        // to three blows and ties the lost health to whatever count was seen.
        var rig = ProbeRig.Strike(true, radius: 0.5f);
        using var owned = rig.Host;

        rig.Host.Run(10, Arena.Frame);

        int blows = rig.Effects;
        Assert.InRange(blows, 1, 3);
        Assert.Equal(1000 - blows * ProbeRig.Damage, rig.Soldier.Health.realHealth);
        // Ten more frames must leave the count unchanged, which shows that the soldier has really
        // left the sphere.
        rig.Host.Run(10, Arena.Frame);
        Assert.Equal(blows, rig.Effects);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void RiderProbe_TwoSolidCollidersOfOneSoldier_TwoBlowsAndTwoEffectsAFrame(bool roman)
    {
        // The extra box is solid and belongs to the same soldier, so one step must cost twice the
        // damage: blows are counted per collider, not per soldier.
        var rig = ProbeRig.Strike(roman, 15, more: (_, soldier) => soldier.AddComponent(new BoxCollider { Center = new Vector3(0, 1.6f, 0), Size = new Vector3(0.5f, 0.5f, 0.5f) }));
        using var owned = rig.Host;

        rig.Host.Step(Arena.Frame);

        Assert.Equal(1000 - 2 * ProbeRig.Damage, rig.Soldier.Health.realHealth);
        Assert.Equal(2, rig.Effects);
    }

    [Fact]
    public void RiderProbe_OnlyATriggerOnTheSearchedLayer_StrikesNothing()
    {
        var rig = ProbeRig.Strike(true, 15, more: (b, soldier) =>
        {
            // Only the trigger flag changes here; layer and position stay as in the striking
            // tests, so the flag alone must prevent the blow.
            soldier.GetComponent<CapsuleCollider>()!.IsTrigger = true;
        });
        using var owned = rig.Host;

        rig.Host.Run(5, Arena.Frame);

        Assert.Equal(1000f, rig.Soldier.Health.realHealth);
        Assert.Equal(0, rig.Effects);
        Assert.False(((AttackAxeCollisionRome)rig.Probe).Collided);
    }

    [Fact]
    public void RiderProbe_SoldierOnAnotherLayer_StrikesNothing()
    {
        var rig = ProbeRig.Strike(true, 15, more: (_, soldier) => soldier.Layer = Arena.WarriorLayer);
        using var owned = rig.Host;

        rig.Host.Run(5, Arena.Frame);

        Assert.Equal(1000f, rig.Soldier.Health.realHealth);
        Assert.Equal(0, rig.Effects);
    }
}

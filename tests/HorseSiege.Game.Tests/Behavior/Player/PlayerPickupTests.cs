/*
 * Lets the rider of a RiderWorld touch trigger spheres and checks the health gained, the label and
 * whether the pickup object is gone. A pickup changes realHealth without redrawing the label or
 * bar, and the clamp to 100 follows in the next frame. The last test covers Victory, which an
 * animation event raises and the animator's own state later clears.
 */
using System.Numerics;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Tests.Behavior.Player;

/// <summary>Health pickups and the victory animation of the rider.</summary>
public class PlayerPickupTests
{
    [Fact]
    public void PlayerHealth_TouchesATimePickup_GainsAWholeTenToNineteenAndTheObjectGoesWithTheLabelLeft()
    {
        SceneObject? pickup = null;
        using var w = RiderWorld.Create(50, more: b => pickup = Pickup(b, "time"));

        Assert.True(w.Host.RunUntil(() => pickup!.IsDead, 10, RiderWorld.Frame));

        float gained = w.Health.realHealth - 50;
        Assert.InRange(gained, 10f, 19f);
        // Equal to its own floor means the gain is a whole number.
        Assert.Equal(MathF.Floor(gained), gained);
        Assert.Equal("50", w.Label.Value);
        Assert.Equal(50f, w.Bar.Value);
    }

    [Fact]
    public void PlayerHealth_ManyTimePickups_EveryWholeGainFromTenToNineteenTurnsUp()
    {
        using var w = RiderWorld.Create(10);
        var gains = new HashSet<float>();
        // If the ten gains are equally likely, a given one is missed in all 150 tries with a
        // chance of 0.9^150, about 1 in 7 million, so a failure points to the range and not to bad
        // luck.
        for (int i = 0; i < 150; i++)
        {
            // Starting again from 10 keeps the health at 29 or less, well below the clamp that
            // would distort the gain.
            w.Health.realHealth = 10;
            var pickup = w.Host.CreateObject("Pickup");
            pickup.Tag = "time";
            pickup.AddComponent(new SphereCollider { Radius = 0.5f, IsTrigger = true });
            Assert.True(w.Host.RunUntil(() => pickup.IsDead, 10, RiderWorld.Frame));
            gains.Add(w.Health.realHealth - 10);
        }

        // A HashSet has no fixed order, so the gains are sorted before being compared with 10 to
        // 19.
        Assert.Equal(Enumerable.Range(10, 10).Select(n => (float)n), gains.Order());
    }

    /// <summary>
    /// "Time" is among these because the tag match is case-sensitive: only "time" counts.
    /// </summary>
    [Theory]
    [InlineData("Untagged")]
    [InlineData("Time")]
    [InlineData("Pistol")]
    public void PlayerHealth_TouchesAnotherTag_NothingChanges(string tag)
    {
        SceneObject? other = null;
        using var w = RiderWorld.Create(50, more: b => other = Pickup(b, tag));

        w.Host.Run(10, RiderWorld.Frame);

        Assert.Equal(50f, w.Health.realHealth);
        Assert.False(other!.IsDead);
    }

    [Fact]
    public void PlayerHealth_PickupAbove100_IsClampedInTheNextFrame()
    {
        SceneObject? pickup = null;
        // From 95 even the smallest gain of 10 gives 105, so the clamp is reached whatever number
        // is drawn.
        using var w = RiderWorld.Create(95, more: b => pickup = Pickup(b, "time"));

        Assert.True(w.Host.RunUntil(() => pickup!.IsDead, 10, RiderWorld.Frame));
        w.Host.Step(RiderWorld.Frame);

        Assert.Equal(100f, w.Health.realHealth);
        Assert.Equal("95", w.Label.Value);
    }

    [Fact]
    public void Victory_CalledByAnAnimationEvent_StaysOnUntilTheVictoryStatePlaysThenClears()
    {
        using var w = RiderWorld.Create(100, cheerAfter: 0.1f);

        Assert.True(w.Host.RunUntil(() => w.Health.Victory, 30, RiderWorld.Frame));
        Assert.True(w.Anim.GetBool("Victory"));
        // The bool is already on while the animator is still in Stand; it has to stay on until the
        // Victory state is entered.
        Assert.Equal("Base Layer.Stand", w.CurrentState);

        Assert.True(w.Host.RunUntil(() => w.CurrentState == "Base Layer.Victory", 60, RiderWorld.Frame));
        Assert.True(w.Anim.GetBool("Victory"));

        w.Host.Step(RiderWorld.Frame);

        Assert.False(w.Anim.GetBool("Victory"));
        // Only the animator's bool is cleared; the flag on PlayerHealth stays set.
        Assert.True(w.Health.Victory);
        w.WaitOutDiedSequences();
        Assert.Equal(0, w.DiedReports);
    }

    private static SceneObject Pickup(SceneBuilder b, string tag)
    {
        var pickup = b.Create("Pickup", position: new Vector3(0, 0.5f, 0));
        pickup.Tag = tag;
        // As a trigger the sphere reports the overlap without pushing the rider away.
        pickup.AddComponent(new SphereCollider { Radius = 0.5f, IsTrigger = true });
        return pickup;
    }
}

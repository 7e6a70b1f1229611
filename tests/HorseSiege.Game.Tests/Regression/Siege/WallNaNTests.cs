/*
 * Feeds a wall NaN as damage and as starting health, and checks that neither sets off an explosion
 * and that each is logged once. The damage test then destroys the same wall normally, to show that
 * it still counts.
 */
using HorseSiege.Game.Tests.Behavior.Siege;

namespace HorseSiege.Game.Tests.Regression.Siege;

/// <summary>A NaN health or NaN damage used to blow the wall up without counting it, so its objective was never met.</summary>
public class WallNaNTests
{
    [Fact]
    public void Wall_NaNDamage_IsIgnoredAndTheWallStillFallsAndCounts()
    {
        WallRig rig = null!;
        using var h = new SiegeHost(b => rig = new WallRig(b, 50));
        h.Frames(1);

        rig.Wall.EnemyTakeDamge(float.NaN);
        h.Frames(120);

        // Subtracting NaN would have left NaN, which is not equal to 50, so this also proves that
        // the health was never touched.
        Assert.Equal(50f, rig.Wall.realHealth);
        Assert.False(rig.Object.IsDead);
        Assert.Equal(0, rig.Plays);
        Assert.Single(h.Host.Log.Lines, l => l.Contains("damage NaN ignored", StringComparison.Ordinal));

        // Exactly the full health, so the wall falls only if the ignored hit left its state
        // intact.
        rig.Wall.EnemyTakeDamge(50);
        Assert.True(h.RunUntil(() => rig.Object.IsDead, 120), "the wall was not removed");
        Assert.Equal(1, rig.Counters!.KillWall);
    }

    [Fact]
    public void Wall_NaNHealth_DoesNotExplodeOnItsOwn()
    {
        WallRig rig = null!;
        using var h = new SiegeHost(b => rig = new WallRig(b, float.NaN));

        h.Frames(120);

        Assert.False(rig.Object.IsDead);
        Assert.Equal(0, rig.Plays);
        Assert.False(rig.Wall.IsExplosion);
        // One line after 120 frames: the bad health is reported once, not on each frame.
        Assert.Single(h.Host.Log.Lines, l => l.Contains("health is NaN", StringComparison.Ordinal));
    }
}

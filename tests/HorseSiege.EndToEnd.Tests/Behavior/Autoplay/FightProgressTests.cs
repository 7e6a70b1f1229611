
/*
 * Drives FightProgress with hand-picked times in seconds instead of a running game. Each test
 * reports a few looks through Observe, some with a Restart between them, then asks Stalled at the
 * exact moment the six seconds are up.
 */
using HorseSiege.Content.Levels.Shared;

namespace HorseSiege.EndToEnd.Tests.Behavior.Autoplay;

/// <summary>The fighter's watch for progress: a kill, damage dealt or ground gained resets it; nothing for six seconds stalls it.</summary>
public class FightProgressTests
{
    /// <summary>
    /// Two separate objects stand for two goals; only which one is passed matters.
    /// </summary>
    private static readonly object _soldier = new();
    private static readonly object _other = new();

    public enum Change { Nothing, Kill, Damage, GainOfOneAndAHalf, GainOfAHalf, NewGoalNearer, HealthRisesBack }

    [Theory]
    [InlineData(Change.Nothing, true)]
    [InlineData(Change.Kill, false)]
    [InlineData(Change.Damage, false)]
    [InlineData(Change.GainOfOneAndAHalf, false)]
    [InlineData(Change.GainOfAHalf, true)]
    [InlineData(Change.NewGoalNearer, true)]
    [InlineData(Change.HealthRisesBack, true)]
    public void FourSecondsIn_OneChange_StalledTwoSecondsLaterOnlyWithoutProgress(Change change, bool stalled)
    {
        // The look at 0 sets the baseline, the one at 4 brings the change and the one at 6 repeats
        // it. Without progress the stall comes at 0 + 6 = 6, the limit itself included; with
        // progress it moves to 4 + 6 = 10.
        var progress = new FightProgress();
        progress.Observe(0, alive: 5, soldierHealth: 500, _soldier, distance: 10);
        // A gain of 1.5 on the goal counts and 0.5 does not. Switching to another goal is no gain,
        // even though 2 is far nearer than 10, and neither is a rise in health.
        var (alive, health, goal, distance) = change switch
        {
            Change.Kill => (4, 400f, _soldier, 10f),
            Change.Damage => (5, 480f, _soldier, 10f),
            Change.GainOfOneAndAHalf => (5, 500f, _soldier, 8.5f),
            Change.GainOfAHalf => (5, 500f, _soldier, 9.5f),
            Change.NewGoalNearer => (5, 500f, _other, 2f),
            Change.HealthRisesBack => (5, 520f, _soldier, 10f),
            _ => (5, 500f, _soldier, 10f),
        };
        progress.Observe(4, alive, health, goal, distance);
        progress.Observe(6, alive, health, goal, distance);

        Assert.Equal(stalled, progress.Stalled(6));
        Assert.True(progress.Stalled(10), "no progress at all for six seconds after the change did not stall");
    }

    [Fact]
    public void Stalled_Restarted_NotStalledUntilSixMoreSecondsPass()
    {
        var progress = new FightProgress();
        progress.Observe(0, 5, 500, _soldier, 10);
        progress.Observe(7, 5, 500, _soldier, 10);
        Assert.True(progress.Stalled(7));

        // The restart at 7 moves the stall to 13. The look at 8 only sets a new baseline; if it
        // counted as progress, the stall would come at 14.
        progress.Restart(7);
        progress.Observe(8, 5, 500, _soldier, 10);

        Assert.False(progress.Stalled(12.9));
        Assert.True(progress.Stalled(13));
    }

    [Fact]
    public void AfterARestart_GroundIsCountedFromTheNextLookNotFromTheBestBefore()
    {
        var progress = new FightProgress();
        progress.Observe(0, 5, 500, _soldier, 3);
        progress.Restart(1);
        // Farther than the best before the restart: only a gain on this look counts.
        progress.Observe(2, 5, 500, _soldier, 9);
        // The gain is 9 - 7.5 = 1.5 since the look at 2, so the stall moves to 5 + 6 = 11.
        // Measured against the old best of 3 it would be no gain, and the stall would come at 1 +
        // 6 = 7.
        progress.Observe(5, 5, 500, _soldier, 7.5f);

        Assert.False(progress.Stalled(10.9));
        Assert.True(progress.Stalled(11));
    }
}

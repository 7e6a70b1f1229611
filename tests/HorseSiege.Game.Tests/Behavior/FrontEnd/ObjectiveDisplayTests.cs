/*
 * Sets kill counters by hand in a WatcherLevel and checks which goal the display chooses and how
 * it words the progress. Goal adds the label, card and display to a level that already has its
 * counters and quotas, then runs a frame so the first text is there. After that each change to a
 * counter needs at least one more frame before the label is read.
 */
using HorseSiege.Game.Combat;
using HorseSiege.Game.FrontEnd;
using HorseSiege.Game.Tests.Behavior.Combat;
using HorseSiege.Platform.Interface;

namespace HorseSiege.Game.Tests.Behavior.FrontEnd;

/// <summary>The bar tells the first goal not yet behind the player, with its progress, from the counters and the watchers' quotas.</summary>
public class ObjectiveDisplayTests
{
    /// <summary>
    /// The card is a separate object from the one holding the display, so hiding the card leaves
    /// the display itself active.
    /// </summary>
    private static (ObjectiveDisplay Display, Text Label) Goal(WatcherLevel level)
    {
        var card = level.Host.CreateObject("GoalCard");
        var label = level.Host.CreateObject("GoalText", card).AddComponent<Text>();
        var display = level.Host.CreateObject("Goal").AddComponent(new ObjectiveDisplay { Label = label, Card = card });
        level.Frames(1);
        return (display, label);
    }

    [Fact]
    public void Siege_FollowsTheCounters_WarriorsThenWallThenRomans_AndNeverGoesBack()
    {
        using var level = new WatcherLevel(enemyQuota: 2, wallQuota: 1, romeQuota: 5);
        var (display, label) = Goal(level);
        Assert.Equal("Defeat the warriors  0/2", label.Value);

        level.Counters.KillEnemy = 1;
        level.Frames(1);
        Assert.Equal("Defeat the warriors  1/2", label.Value);

        level.Counters.KillEnemy = 2;
        level.Frames(1);
        Assert.Equal((ObjectiveStage.Wall, "Break the wall  0/1"), (display.Stage, label.Value));

        // The siege hands counting to fresh counters whose warriors' count starts again.
        var fresh = level.Host.CreateObject("Siege Kill Counters").AddComponent<EnemeyController>();
        // The new counters say 0 of 2 warriors, yet the stage must stay at the wall: a goal once
        // passed is not reopened by a lower count.
        level.Frames(1);
        Assert.Equal("Break the wall  0/1", label.Value);

        fresh.KillWall = 1;
        fresh.killRome = 3;
        level.Frames(1);
        Assert.Equal((ObjectiveStage.Romans, "Defeat the Romans  3/5"), (display.Stage, label.Value));
    }

    [Fact]
    public void Camp_ShowsOnlyTheRomans_UpToTheQuota_AfterTheWatcherHasGone()
    {
        using var level = new WatcherLevel(romeQuota: 5);
        var (display, label) = Goal(level);
        Assert.Equal("Defeat the Romans  0/5", label.Value);

        // Five meets the quota, and 80 frames give the watcher time to complete the level and be
        // destroyed; the display must still know the 5 it counts towards.
        level.Counters.killRome = 5;
        level.Frames(80);

        Assert.True(level.Romans!.Owner.IsDead, "the watcher should have completed the level");
        Assert.Equal("Defeat the Romans  5/5", label.Value);
        Assert.Equal(ObjectiveStage.Romans, display.Stage);
    }

    [Fact]
    public void Siege_ARomanDownBeforeTheWarriors_TheRomansAreTheGoal()
    {
        using var level = new WatcherLevel(enemyQuota: 2, wallQuota: 1, romeQuota: 5);
        var (_, label) = Goal(level);

        // With warriors at 0/2 and the wall at 0/1, a single Roman down is enough to skip both
        // earlier goals.
        level.Counters.killRome = 1;
        level.Frames(1);

        Assert.Equal("Defeat the Romans  1/5", label.Value);
    }

    [Fact]
    public void NoWatchers_TheGoalCardIsHidden()
    {
        using var level = new WatcherLevel();
        var (display, _) = Goal(level);

        Assert.Equal(ObjectiveStage.None, display.Stage);
        // A hidden card is inactive, so it is looked up with the search that includes inactive
        // objects.
        Assert.False(level.Host.FindIncludingInactive("GoalCard")!.ActiveSelf);
    }
}

namespace HorseSiege.Game.Tests.Behavior.Combat;

/// <summary>The Roman soldiers' watcher, which freezes the game and completes the level.</summary>
public class OverRomeTests
{
    [Fact]
    public void OverRome_QuotaMet_FreezesRemovesItselfFinishesTheLevelOnceAndLaterRunsNeverComplete()
    {
        using var w = new WatcherLevel(romeQuota: 5);
        w.Frames(1);
        w.Counters.killRome = 5;
        var watcher = w.Romans!.Owner;

        Assert.True(w.Host.RunUntil(() => w.Lines(WatcherLevel.Finished) > 0, 80, Arena.Frame));

        Assert.Equal(0f, w.Host.Time.Scale);
        Assert.True(watcher.IsDead);
        Assert.Equal(1, w.FinishLevelCalls);
        Assert.Equal(1, w.Lines(WatcherLevel.Finished));

        // Even with the game running again, the runs that were still waiting are gone.
        w.Host.Time.Scale = 1;
        w.Frames(120);
        Assert.Equal(1, w.Lines(WatcherLevel.Finished));
        Assert.Equal(1, w.FinishLevelCalls);
    }

    [Fact]
    public void OverRome_OneKillShort_WaitsOn()
    {
        using var w = new WatcherLevel(romeQuota: 5);
        w.Counters.killRome = 4;

        w.Frames(200);

        Assert.Equal(0, w.Lines(WatcherLevel.Finished));
        Assert.Equal(1f, w.Host.Time.Scale);
        Assert.False(w.Romans!.Owner.IsDead);
    }
}

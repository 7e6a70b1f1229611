/*
 * Checks how added points move the level score, the "core" preference and the best score. The
 * score and "core" follow each addition, up or down, while the best and its "highscore" key change
 * only when the score goes above the best the manager holds in memory. That best is read from the
 * key when the manager is created, so a test stores it before entering the level.
 */
namespace HorseSiege.Game.Tests.Behavior.FrontEnd;

/// <summary>The level score, the "core" preference and the running best under "highscore".</summary>
public class ScoreTests
{
    private const string Level = "Level0";

    /// <summary>
    /// A null best leaves the key absent, which is not the same as storing 0: some tests check
    /// whether the key exists.
    /// </summary>
    private static FrontEndWorld LevelWorld(int? storedBest)
    {
        var w = new FrontEndWorld();
        w.AddLevel(Level);
        w.Start();
        if (storedBest is int best)
            w.Host.Prefs.SetInt("highscore", best);
        w.Enter(Level);
        return w;
    }

    /// <summary>
    /// No key gives 0, and a negative stored value is taken as it is, not raised to 0.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData(7, 7)]
    [InlineData(-4, -4)]
    public void Create_HighscoreKey_IsTheManagersStartingBest(int? stored, int expected)
    {
        using var w = LevelWorld(stored);

        Assert.Equal(expected, w.Level.Manager.highScors);
        Assert.Equal(0, w.Level.Manager.ScoreHorses);
    }

    /// <summary>
    /// In the fourth row, 5 beats the starting best of 0 and is stored; then -8 brings score and
    /// "core" to -3 while the best stays 5. In the last two rows the score never rises above 0, so
    /// no key is written.
    /// </summary>
    [Theory]
    // stored best, scores added, then: score, "core", best, "highscore" (null: no key)
    [InlineData(null, new[] { 3, 4 }, 7, 7, 7, 7)]
    [InlineData(10, new[] { 3, 4 }, 7, 7, 10, 10)]
    [InlineData(5, new[] { 3, 4 }, 7, 7, 7, 7)]
    [InlineData(null, new[] { 5, -8 }, -3, -3, 5, 5)]
    [InlineData(null, new[] { -2 }, -2, -2, 0, null)]
    [InlineData(null, new[] { 0 }, 0, 0, 0, null)]
    public void HorsesScore_Sequence_ScoreCoreAndBestFollowTheRules(
        int? stored, int[] added, int score, int core, int best, int? storedAfter)
    {
        using var w = LevelWorld(stored);
        var manager = w.Level.Manager;

        foreach (var value in added)
            manager.HorsesScore(value);

        Assert.Equal(score, manager.ScoreHorses);
        Assert.Equal(score.ToString(System.Globalization.CultureInfo.InvariantCulture), w.Level.ScoreText.Value);
        // The fallback is a value no row expects, so a missing key cannot pass for a stored 0.
        Assert.Equal(core, w.Host.Prefs.GetInt("core", int.MinValue));
        Assert.Equal(best, manager.highScors);
        Assert.Equal(storedAfter is not null, w.Host.Prefs.HasKey("highscore"));
        if (storedAfter is int after)
            Assert.Equal(after, w.Host.Prefs.GetInt("highscore"));
    }

    [Fact]
    public void HorsesScore_ReachesTheBestExactly_LeavesHighscoreUntouched()
    {
        using var w = LevelWorld(5);
        // Changed behind the manager's back: only a write by the manager would replace it.
        w.Host.Prefs.SetInt("highscore", 99);

        w.Level.Manager.HorsesScore(5);

        Assert.Equal(99, w.Host.Prefs.GetInt("highscore"));
        Assert.Equal(5, w.Level.Manager.highScors);

        // Six is above the 5 held in memory, so the key is written although it holds 99: the
        // comparison is with the manager's own best, not with the store.
        w.Level.Manager.HorsesScore(1);

        Assert.Equal(6, w.Host.Prefs.GetInt("highscore"));
    }

    [Fact]
    public void HorsesScore_NegativeValue_RewritesCoreEveryCall()
    {
        using var w = LevelWorld(null);
        // A value the call must replace, even though a negative score beats no best.
        w.Host.Prefs.SetInt("core", 42);

        w.Level.Manager.HorsesScore(-1);

        Assert.Equal(-1, w.Host.Prefs.GetInt("core"));
    }

    [Fact]
    public void HightScoredesplay_KeyChangedSinceCreation_ReloadsTheBest()
    {
        using var w = LevelWorld(3);
        w.Host.Prefs.SetInt("highscore", 12);

        // The manager still holds the 3 it read when created; this call makes it read the key
        // again.
        w.Level.Manager.HightScoredesplay();

        Assert.Equal(12, w.Level.Manager.highScors);
    }
}

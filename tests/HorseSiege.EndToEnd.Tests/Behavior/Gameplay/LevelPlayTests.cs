/*
 * Lets the pilot, or nobody, play Level0 and Level1 to their end and judges the run by the panel
 * shown, the log and the saved unlocks. Each test opens the level in a fresh session, runs it
 * until the expected panel appears or the limit is used up, and only then reads the results. A win
 * must unlock the next level and a loss must not.
 */
namespace HorseSiege.EndToEnd.Tests.Behavior.Gameplay;

/// <summary>Whole levels played from the main menu, through the level select, by the pilot.</summary>
public class LevelPlayTests
{
    [Fact]
    public void Level0_AutoplayFromTheMenu_WinsAndUnlocksLevel1()
    {
        using var game = new GameSession();
        game.OpenLevel("Level0");
        game.Autoplay = true;

        Assert.True(game.RunUntil(() => game.Shows("LevelFinishedPanel"), 20000), "the level was not completed");
        Assert.Contains("Finish Level", game.Host.Log.Lines);
        Assert.Equal(0f, game.Host.Time.Scale);
        // Saved levels are indexed by level number, so entry 1 is Level1.
        Assert.True(game.SavedLevels()[1], "Level1 is not unlocked in the save file");
        // Every kill counted once: the counter went up one at a time and stopped at the quota.
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5 }, game.KillRomeValues);
    }

    [Fact]
    public void Level0_RiderStandsStill_TheDiedPanelShows()
    {
        using var game = new GameSession();
        game.OpenLevel("Level0");

        Assert.True(game.RunUntil(() => game.Shows("PlayerDiedPanel"), 12000), "a rider who does nothing did not lose");
        Assert.False(game.Shows("LevelFinishedPanel"));
        Assert.False(game.SavedLevels()[1]);
    }

    [Fact]
    public void Level1_AutoplayPlaysTheWholeSiege_InOrder_AndUnlocksLevel2()
    {
        // Level1 has to be unlocked beforehand; Level2 starts locked, so its unlocking can be seen
        // at the end.
        using var game = new GameSession(unlocked: new[] { true, true, false, false, false, false, false, false, false, false });
        game.OpenLevel("Level1");
        game.Autoplay = true;

        Assert.True(game.RunUntil(() => game.Shows("LevelFinishedPanel"), 40000), "the siege level was not completed");
        int toCatapult = game.FirstLine("SEE YOUR CAMERA AND CHANGE DERICTION NOW");
        int rock = game.FirstLine(" The Rock Is dead ");
        int back = game.FirstLine("START FROM NEW ");
        int finish = game.FirstLine("Finish Level");
        // Checking only the first position against zero is enough: each later one must be greater
        // than the one before, so a negative position anywhere breaks the chain.
        Assert.True(toCatapult >= 0 && toCatapult < rock && rock < back && back < finish,
            $"loop out of order: catapult {toCatapult}, rock {rock}, back {back}, finish {finish}");
        Assert.True(game.SavedLevels()[2], "Level2 is not unlocked in the save file");
    }
}

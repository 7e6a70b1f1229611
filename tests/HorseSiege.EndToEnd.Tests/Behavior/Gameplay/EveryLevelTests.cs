using HorseSiege.EndToEnd.Tests.Support;

namespace HorseSiege.EndToEnd.Tests.Behavior.Gameplay;

/// <summary>
/// Each level can be won by the pilot, with the next one unlocked (when there is a next one),
/// and lost by a rider who never moves.
/// </summary>
public class EveryLevelTests
{
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    public void Level_Autoplay_WinsIt(int level)
    {
        var unlocked = new bool[10];
        for (int i = 0; i < unlocked.Length; i++)
            unlocked[i] = i <= level;
        using var game = new GameSession(unlocked, seed: 11 + level);
        if (level == 10)
            game.Host.Prefs.SetInt("level10Unlocked", 1); // the save has no entry for it: Level9 won
        game.Click("PlayButton");
        Assert.True(game.RunUntil(() => game.Shows($"Level{level}"), 120));
        game.Click($"Level{level}");
        Assert.True(game.RunUntil(() => game.Host.Scenes.ActiveName == $"Level{level}", 240));
        game.Autoplay = true;

        Assert.True(game.RunUntil(() => game.Shows("LevelFinishedPanel"), 30000), $"Level{level} was not won");
        if (level + 1 < unlocked.Length)
            Assert.True(game.SavedLevels()[level + 1]);
    }

    // Past the longest countdown.
    private const int StandingFrameLimit = 21000;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    public void Level_RiderStandsStill_LosesIt(int level)
    {
        using var run = new LevelRun($"Level{level}", seed: 5 + level);

        // Waiting for either ending lets an unexpected win stop the run at once and fail below
        // with its own message.
        Assert.True(run.RunUntil(() => run.Won || run.Lost, StandingFrameLimit), $"Level{level} did not end");
        Assert.True(run.Lost, $"a rider who stands still won Level{level}");
    }
}

using HorseSiege.EndToEnd.Tests.Behavior.Gameplay;
using HorseSiege.Game.State;

namespace HorseSiege.EndToEnd.Tests.Regression.Gameplay;

/// <summary>
/// A level reached with NEXT LEVEL used to be won without unlocking anything new: the win
/// unlocked the level after the one chosen in the level select again.
/// </summary>
public class NextLevelProgressTests
{
    [Fact]
    public void WinLevel0_Next_WinLevel1_Level2IsUnlockedAndSaved()
    {
        using var game = new GameSession();
        game.OpenLevel("Level0");
        game.Autoplay = true;
        Assert.True(game.RunUntil(() => game.Shows("LevelFinishedPanel"), 20000), "Level0 was not completed");
        game.Autoplay = false;

        game.Click("NextButton");
        Assert.True(game.RunUntil(() => game.Host.Scenes.ActiveName == "Level1", 240), "NEXT did not load Level1");
        Assert.Equal(1, MangerGame.Instance!.CurrentLevel);
        game.Autoplay = true;
        Assert.True(game.RunUntil(() => game.Shows("LevelFinishedPanel"), 40000), "Level1 was not completed");

        Assert.Equal([true, true, true, false], game.SavedLevels()[..4]);
        Assert.True(MangerGame.Instance.Leveles[2]);
    }
}

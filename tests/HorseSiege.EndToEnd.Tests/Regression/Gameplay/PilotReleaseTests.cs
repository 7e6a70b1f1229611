using HorseSiege.EndToEnd.Tests.Behavior.Gameplay;

namespace HorseSiege.EndToEnd.Tests.Regression.Gameplay;

/// <summary>A pilot lets go of what it holds when its level ends or autoplay is turned off.</summary>
public class PilotReleaseTests
{
    [Fact]
    public void SiegeWonByAutoplay_FirstClickOnNext_OpensTheNextLevel()
    {
        // With this seed the siege ends while the pilot holds the pointer down on the fire button; it used to keep holding it.
        using var game = new GameSession(unlocked: [true, true, true, true, false, false, false, false, false, false], seed: 14);
        game.Click("PlayButton");
        Assert.True(game.RunUntil(() => game.Shows("Level3"), 120));
        game.Click("Level3");
        Assert.True(game.RunUntil(() => game.Host.Scenes.ActiveName == "Level3", 240));
        game.Autoplay = true;
        Assert.True(game.RunUntil(() => game.Shows("LevelFinishedPanel"), 40000), "the siege was not won");
        game.Run(0.2f);

        game.Click("NextButton");

        Assert.False(game.Host.Input.PointerHeld);
        Assert.True(game.RunUntil(() => game.Host.Scenes.ActiveName == "Level4", 10), "the first click on NEXT was swallowed");
    }

    [Fact]
    public void AutoplayTurnedOff_TheKeysItHeldAreUp()
    {
        using var game = new GameSession(unlocked: [true, true, true, false, false, false, false, false, false, false]);
        game.Click("PlayButton");
        Assert.True(game.RunUntil(() => game.Shows("Level2"), 120));
        game.Click("Level2");
        Assert.True(game.RunUntil(() => game.Host.Scenes.ActiveName == "Level2", 240));
        game.Autoplay = true;
        Assert.True(game.RunUntil(() => game.Host.Input.GetKey("k"), 3000), "the pilot never shot");

        game.Autoplay = false;
        game.Run(0.05f);

        Assert.False(game.Host.Input.GetKey("k"));
        Assert.Equal(0f, game.Host.Input.GetAxis("Vertical"));
    }
}

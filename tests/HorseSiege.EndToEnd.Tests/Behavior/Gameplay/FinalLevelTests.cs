/*
 * Drives a GameSession through the menus by pointer and checks how Level10's button looks and what
 * a press on it does. One test starts without a save, the other has the pilot win Level9 first and
 * then returns to the level select.
 */
using HorseSiege.Platform.Interface;

namespace HorseSiege.EndToEnd.Tests.Behavior.Gameplay;

/// <summary>Level10, "FINAL SIEGE", on the real level select: locked on a brand-new save until Level9 is won.</summary>
public class FinalLevelTests
{
    /// <summary>
    /// Ten entries cover Level0 to Level9, so this save says nothing about Level10.
    /// </summary>
    private static readonly bool[] _upToLevel9 = Enumerable.Repeat(true, 10).ToArray();

    private static Button Level10(GameSession game) => game.Host.Find("Level10")!.GetComponent<Button>()!;

    [Fact]
    public void BrandNewSave_Level10ShowsItsLock_AndAPressKnocksInsteadOfLoading()
    {
        using var game = new GameSession();
        game.Click("PlayButton");
        Assert.True(game.RunUntil(() => game.Shows("Level10"), 120), "the level select did not open");
        game.Host.Step(GameSession.Step);

        Assert.False(Level10(game).Interactable);
        Assert.True(game.Shows("Level10 Lock"));
        Assert.False(game.Shows("Level10 Number"));
        game.Click("Level10");
        // About thirty frames, time for a wrongly started load to show in the active scene.
        game.Run(0.5f);
        Assert.Equal("LevelGame", game.Host.Scenes.ActiveName);
    }

    [Fact]
    public void Level9Won_ByThePilot_NextVisitOfTheLevelSelectOpensLevel10()
    {
        using var game = new GameSession(_upToLevel9, seed: 5);
        game.OpenLevel("Level9");
        game.Autoplay = true;
        Assert.True(game.RunUntil(() => game.Shows("LevelFinishedPanel"), 60000), "Level9 was not won");
        // Makes the pilot let go of its input, so that the clicks below are the only ones.
        game.Autoplay = false;

        game.Click("BackButton");
        Assert.True(game.RunUntil(() => game.Shows("PlayButton") && !game.Shows("LoadingBG"), 600), "the menu did not open");
        game.Click("PlayButton");
        Assert.True(game.RunUntil(() => game.Shows("Level10"), 120), "the level select did not open");
        game.Host.Step(GameSession.Step);

        Assert.True(Level10(game).Interactable);
        Assert.False(game.Shows("Level10 Lock"));
        // Level10 opened without an eleventh entry in the saved array.
        Assert.Equal(10, game.SavedLevels().Length);
        game.Click("Level10");
        Assert.True(game.RunUntil(() => game.Host.Scenes.ActiveName == "Level10", 240), "Level10 did not load");
    }
}

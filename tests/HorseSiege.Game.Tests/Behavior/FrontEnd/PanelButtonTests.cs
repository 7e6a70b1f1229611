/*
 * Drives the level manager's buttons directly and checks their effect on time scale, panels,
 * scenes, preferences and the recorded ad, analytics and browser calls. LevelWorld starts the
 * front end and enters a level, so the ad list already holds the calls of the level's start; tests
 * that compare the list clear it first. Scene changes are checked after one more frame, while the
 * time scale and ad calls are checked right after the press.
 */
using HorseSiege.Game.FrontEnd;
using HorseSiege.Game.State;

namespace HorseSiege.Game.Tests.Behavior.FrontEnd;

/// <summary>The level's start and its panel buttons: pause, resume, restart, next level, back and rate.</summary>
public class PanelButtonTests
{
    /// <summary>
    /// The levels are added in playing order: NextLevels must lead from Level0 to Level1, and
    /// Level1 has to stay last for the test that runs out of levels.
    /// </summary>
    private static FrontEndWorld LevelWorld(string level = "Level0")
    {
        var w = new FrontEndWorld();
        w.AddScene(FrontEndWorld.LevelSelect);
        w.AddLevel("Level0", seconds: 60);
        w.AddLevel("Level1", seconds: 60);
        w.Start();
        w.Enter(level);
        return w;
    }

    [Theory]
    [InlineData(true, new[] { "hide-banner", "init" }, new[] { "login" })]
    [InlineData(false, new[] { "init" }, new string[0])]
    public void Start_StartedFromTheLevelSelectOrNot_BannerAnalyticsAndAdInit(bool fromLevelSelect, string[] ads, string[] events)
    {
        using var w = new FrontEndWorld();
        w.AddLevel("Level0");
        w.Start();
        // Set before the level is entered, because the level's start acts on it and clears it.
        // True gives a hidden banner, the ad init and a login event; false gives the init alone.
        w.Game.isGameSelectedFormLevel = fromLevelSelect;

        w.Enter("Level0");

        Assert.False(w.Game.isGameSelectedFormLevel);
        Assert.Equal(ads, w.Ads.Calls);
        Assert.Equal(events, w.Analytics.Events);
    }

    [Fact]
    public void PauseHorses_ThenResumeGame_CountdownStopsAndRunsOn()
    {
        using var w = LevelWorld();
        var m = w.Level.Manager;
        w.Frames(10);
        w.Ads.Calls.Clear();

        m.PauseHorses();
        // Read after the pause, so the 120 frames that follow must not take anything from it.
        float left = m.timeRemaining;
        w.Frames(120);

        Assert.False(m.timerIsRunning);
        Assert.True(w.Level.PausePanel.ActiveSelf);
        Assert.Equal(0f, w.Host.Time.Scale);
        Assert.Equal(left, m.timeRemaining);
        Assert.Equal(["banner:Bottom"], w.Ads.Calls);

        m.ResumeGame();
        w.Frames(60);

        Assert.True(m.timerIsRunning);
        Assert.False(w.Level.PausePanel.ActiveSelf);
        Assert.Equal(1f, w.Host.Time.Scale);
        // Sixty frames at scale 1 are one second; three decimals allow for rounding in the float
        // countdown.
        Assert.Equal(left - 1f, m.timeRemaining, 3);
        Assert.Equal(["banner:Bottom", "hide-banner"], w.Ads.Calls);
    }

    [Fact]
    public void RestartCurrentLevelButton_FromThePausePanel_ReloadsTheLevelAndKeepsTheBest()
    {
        using var w = LevelWorld("Level1");
        var old = w.Level;
        // Thirty beats the best of 0 and is stored under "highscore", from which the reloaded
        // level's manager takes it below.
        old.Manager.HorsesScore(30);
        old.Manager.PauseHorses();
        w.Ads.Calls.Clear();

        old.Manager.RestartCurrentLevelButton();

        // The old manager's score is cleared by the press itself, before the scene is reloaded.
        Assert.Equal(0, old.Manager.ScoreHorses);
        Assert.Equal(1f, w.Host.Time.Scale);
        Assert.Equal(["hide-banner"], w.Ads.Calls);

        w.Frame();

        Assert.Equal("Level1", w.Host.Scenes.ActiveName);
        Assert.NotSame(old, w.Level);
        Assert.True(old.Manager.IsRemoved);
        // The static instance must have moved on to the new manager, or later callers would reach
        // the removed one.
        Assert.Same(w.Level.Manager, GamePlayManger.Instance);
        Assert.Equal(30, w.Host.Prefs.GetInt("highscore"));
        Assert.Equal(30, w.Level.Manager.highScors);
        Assert.Equal(0, w.Level.Manager.ScoreHorses);
    }

    [Fact]
    public void NextLevels_AfterCompletion_LoadsTheNextBuildIndexSavesAndForgetsTheBest()
    {
        using var w = LevelWorld("Level0");
        w.Game.CurrentLevel = 0;
        w.Level.Manager.HorsesScore(30);
        w.Level.Manager.FinishLevel();
        // Counting starts after the level is finished, so the single save expected below is the
        // one NextLevels makes.
        var saves = w.CountSaves();
        w.Ads.Calls.Clear();

        w.Level.Manager.NextLevels();

        Assert.Equal(1f, w.Host.Time.Scale);
        Assert.Equal(1, saves());
        Assert.False(w.Host.Prefs.HasKey("highscore"));
        Assert.Equal(["hide-banner"], w.Ads.Calls);

        w.Frame();

        Assert.Equal("Level1", w.Host.Scenes.ActiveName);
        // With the stored key gone, the next level's manager starts from 0 instead of 30.
        Assert.Equal(0, w.Level.Manager.highScors);
        // The level reached is the chosen one now, so winning it unlocks the one after it.
        Assert.Equal(1, w.Game.CurrentLevel);
        Assert.True(w.SavedLevels()![1]);
    }

    [Fact]
    public void NextLevels_InTheLastLevel_GoesToTheLevelSelect()
    {
        using var w = LevelWorld("Level1");

        w.Level.Manager.NextLevels();
        w.Frame();

        Assert.Equal(FrontEndWorld.LevelSelect, w.Host.Scenes.ActiveName);
    }

    [Fact]
    public void BackButton_FromTheDiedPanel_OverlayMenuAndBottomBanner()
    {
        using var w = LevelWorld();
        w.Level.Manager.HorsesDied();
        // Waits out the 1.5 s before the panel, about 90 frames; 200 is only a limit. The game is
        // paused by then, so a time scale of 1 after the button means it was raised again.
        w.Host.RunUntil(() => w.Level.DiedPanel.ActiveSelf, 200);
        // Drops the bottom banner and the video of the died sequence, so the banner found below is
        // the button's own.
        w.Ads.Calls.Clear();

        w.Level.Manager.BackButton();

        Assert.True(w.OverlayImage.ActiveSelf);
        Assert.True(w.OverlayText.ActiveSelf);
        Assert.Equal(1f, w.Host.Time.Scale);
        Assert.Equal(["banner:Bottom"], w.Ads.Calls);

        w.Frame();

        Assert.Equal(FrontEndWorld.Menu, w.Host.Scenes.ActiveName);
    }

    [Fact]
    public void RateGame_Pressed_OpensThisApplicationsStorePage()
    {
        using var w = LevelWorld();

        w.Level.Manager.RateGame();

        Assert.Equal([TargetName.Link_TAG + GameSettings.ApplicationId], w.Browser.Opened);
        Assert.Empty(w.Browser.Refused);
        // The expected address above is built from the game's own constants and would follow a
        // wrong one, so the scheme is checked separately.
        Assert.StartsWith("https://", w.Browser.Opened[0], StringComparison.Ordinal);
    }
}

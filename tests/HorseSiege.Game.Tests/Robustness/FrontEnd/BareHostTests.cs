/*
 * Runs the level and menu buttons in a FrontEndWorld built with withServices set to false, so
 * calls to outside providers have nobody to answer them. The checks look at what each button does
 * besides those calls: panels shown, scenes loaded and flags reset.
 */
using HorseSiege.Game.FrontEnd;
using HorseSiege.Game.Tests.Behavior.FrontEnd;
using HorseSiege.Platform.Interface;

namespace HorseSiege.Game.Tests.Robustness.FrontEnd;

/// <summary>A game without ad, analytics or browser providers: the calls are skipped, play goes on.</summary>
public class BareHostTests
{
    [Fact]
    public void Level_EveryFlowAndButtonWithoutServices_RunsAndStillLoadsAndShows()
    {
        using var w = new FrontEndWorld(withServices: false);
        w.AddScene(FrontEndWorld.LevelSelect);
        w.AddLevel("Level0", seconds: 60);
        w.AddLevel("Level1", seconds: 60);
        w.Start();
        // Set to true beforehand so that the final check can see BackButton reset it.
        w.Game.isGameSelectedFormLevel = true;
        w.Enter("Level0");
        var m = w.Level.Manager;

        m.PauseHorses();
        m.ResumeGame();
        m.RateGame();
        m.HorsesDied();
        // The died panel does not appear at once, so the test runs until it shows, up to a limit
        // of 200.
        Assert.True(w.Host.RunUntil(() => w.Level.DiedPanel.ActiveSelf, 200));
        m.FinishLevel();
        Assert.True(w.Level.FinishedPanel.ActiveSelf);
        m.NextLevels();
        w.Frame();
        Assert.Equal("Level1", w.Host.Scenes.ActiveName);

        // Level1 has its own manager, so it is fetched again; m still refers to the one from
        // Level0.
        w.Level.Manager.BackButton();
        w.Frame();
        Assert.Equal(FrontEndWorld.Menu, w.Host.Scenes.ActiveName);
        Assert.False(w.Game.isGameSelectedFormLevel);
    }

    [Fact]
    public void MenusWithoutServices_PlayAndSoon_StillOpenTheirScreens()
    {
        // The counter is static and may hold a value from an earlier test; zeroing it makes the
        // final 1 count this run alone.
        MangerLevels.loadCount = 0;
        StartGame menu = null!;
        using var w = new FrontEndWorld(withServices: false, menuContent: b =>
            menu = b.Create("Menu").AddComponent(new StartGame { HightScoreText = b.Create("Best").AddComponent<Text>() }));
        w.AddLevelSelect();
        w.Start();

        menu.PlayButton();
        w.Frame();
        Assert.Equal(FrontEndWorld.LevelSelect, w.Host.Scenes.ActiveName);
        w.Select.Levels.Soon();

        Assert.True(w.Select.PanelSoon.ActiveSelf);
        Assert.Equal(1, w.Host.Log.Count("IS SHOW NOW"));
        Assert.Equal(1, MangerLevels.loadCount);
    }
}

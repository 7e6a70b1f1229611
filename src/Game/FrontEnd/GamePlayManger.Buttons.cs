using HorseSiege.Game.Services;
using HorseSiege.Game.State;
using HorseSiege.Platform.Services;

namespace HorseSiege.Game.FrontEnd;

public sealed partial class GamePlayManger
{
    /// <summary>Stops the countdown and game time and shows the pause panel.</summary>
    public void PauseHorses()
    {
        timerIsRunning = false;
        pausePanel?.SetActive(true);
        Time.Scale = 0;
        Ads?.ShowBanner(BannerPosition.Bottom, BannerType.SmartBanner);
    }

    /// <summary>Hides the pause panel and lets the countdown and game time run again.</summary>
    public void ResumeGame()
    {
        timerIsRunning = true;
        pausePanel?.SetActive(false);
        Time.Scale = 1;
        Ads?.HideBanner();
    }

    /// <summary>Loads this level again; the best score under "highscore" stays.</summary>
    public void RestartCurrentLevelButton()
    {
        Time.Scale = 1;
        Scenes.Load(Scenes.ActiveName);
        ScoreHorses = 0;
        Ads?.HideBanner();
    }

    /// <summary>Saves, forgets the best score and loads the next scene in build order.</summary>
    public void NextLevels()
    {
        Time.Scale = 1;
        int next = Scenes.ActiveIndex + 1;
        if (next > 0 && next < Scenes.Count)
        {
            // The level reached this way is the one its win must unlock the next of.
            if (LevelNames.TryParse(Scenes.BuildOrder[next].Name, out int level) && LiveSingletons.Game is { } game)
                game.CurrentLevel = level;
            Scenes.Load(next);
        }
        else
        {
            // Nothing follows in the build order: back to the level select.
            Scenes.Load(TargetName.HorsePlay_TAG);
        }
        LiveSingletons.Game?.Save();
        Prefs.DeleteKey("highscore");
        Ads?.HideBanner();
    }

    /// <summary>Back to the menu scene, behind the loading overlay.</summary>
    public void BackButton()
    {
        LiveSingletons.Overlay?.PlayLoadingScreen();
        Scenes.Load(TargetName.HorseCharacter_TAG);
        Time.Scale = 1;
        Ads?.ShowBanner(BannerPosition.Bottom, BannerType.SmartBanner);
    }

    /// <summary>Opens this application's store page.</summary>
    public void RateGame() => GameServices.Browser(Host)?.Open(TargetName.Link_TAG + GameSettings.ApplicationId);
}

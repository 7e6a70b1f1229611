using System.Collections;
using HorseSiege.Platform.Services;
using HorseSiege.Platform.Timing;

namespace HorseSiege.Game.FrontEnd;

public sealed partial class GamePlayManger
{
    /// <summary>Starts the level-completed sequence; every call starts one of its own.</summary>
    public void FinishLevel() => StartSequence(LevelCompleted());

    /// <summary>Starts the player-died sequence; every call starts one of its own.</summary>
    public void HorsesDied() => StartSequence(PlayerDied());

    /// <summary>Rewarded-video callback: grants nothing.</summary>
    public void CompleteMethod(bool completed)
    {
    }

    /// <summary>Interstitial-closed callback: does nothing.</summary>
    public void InterstitialClosed()
    {
    }

    private IEnumerator LevelCompleted()
    {
        var game = LiveSingletons.Game;
        if (game is not null)
        {
            int next = game.CurrentLevel + 1;
            if (game.Leveles is { } levels && next >= 0 && next < levels.Length)
            {
                levels[next] = true;
                game.Save();
            }
        }
        // A level after this one that the save has no entry for (Level10) is unlocked in the
        // preferences instead, by the level actually won.
        if (LevelNames.TryParse(Scenes.ActiveName, out int won) && LevelUnlocks.NoteWon(won, game?.Leveles, Prefs))
            Log.Write($"Level {won + 1} unlocked (kept in the preferences).");
        Time.Scale = 0;
        levelFinishedPanel?.SetActive(true);
        LiveSingletons.Music?.PlayGamePlay();
        Ads?.ShowRewardedVideo(null, CompleteMethod);
        Ads?.ShowBanner(BannerPosition.Top, BannerType.SmartBanner);
        yield return new WaitGameSeconds(0.7f);
        if (LiveSingletons.Game is { } state)
            state.Coins = ScoreHorses;
    }

    private IEnumerator PlayerDied()
    {
        yield return new WaitGameSeconds(1.5f);
        Time.Scale = 0;
        playerDiedPanel?.SetActive(true);
        LiveSingletons.Music?.playGameOver();
        Ads?.ShowBanner(BannerPosition.Bottom, BannerType.SmartBanner);
        Ads?.ShowRewardedVideo(0, CompleteMethod);
        Log.Write("IS SHOW NOW");
    }
}

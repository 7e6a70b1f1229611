using HorseSiege.Platform.Services;
using HorseSiege.Platform.Timing;

namespace HorseSiege.Game.FrontEnd;

public sealed partial class GamePlayManger
{
    // The flows are one-step sequences with cached waits and steps: ending a level makes nothing.
    private static readonly WaitGameSeconds _coinsWait = new(0.7f);
    private static readonly WaitGameSeconds _diedWait = new(1.5f);
    private readonly Action _keepCoins;
    private readonly Action _showDied;
    private readonly Action<bool> _rewardedEnded;

    public GamePlayManger()
    {
        _keepCoins = KeepCoins;
        _showDied = PlayerDied;
        _rewardedEnded = CompleteMethod;
    }

    /// <summary>Starts the level-completed sequence; every call starts one of its own.</summary>
    public void FinishLevel()
    {
        LevelCompleted();
        StartSequence(_coinsWait, _keepCoins);
    }

    /// <summary>Starts the player-died sequence; every call starts one of its own.</summary>
    public void HorsesDied() => StartSequence(_diedWait, _showDied);

    /// <summary>Rewarded-video callback: grants nothing.</summary>
    public void CompleteMethod(bool completed)
    {
    }

    /// <summary>Interstitial-closed callback: does nothing.</summary>
    public void InterstitialClosed()
    {
    }

    /// <summary>The level-completed sequence up to its wait; <see cref="KeepCoins"/> is its step after it.</summary>
    private void LevelCompleted()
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
        Ads?.ShowRewardedVideo(null, _rewardedEnded);
        Ads?.ShowBanner(BannerPosition.Top, BannerType.SmartBanner);
    }

    private void KeepCoins()
    {
        if (LiveSingletons.Game is { } state)
            state.Coins = ScoreHorses;
    }

    /// <summary>The player-died sequence's step, after its wait.</summary>
    private void PlayerDied()
    {
        Time.Scale = 0;
        playerDiedPanel?.SetActive(true);
        LiveSingletons.Music?.playGameOver();
        Ads?.ShowBanner(BannerPosition.Bottom, BannerType.SmartBanner);
        Ads?.ShowRewardedVideo(0, _rewardedEnded);
        Log.Write("IS SHOW NOW");
    }
}

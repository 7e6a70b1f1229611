/*
 * Checks what FinishLevel does at once (unlock and save, panel, music, ads, pause) and what it
 * leaves for later, the copying of the score into the coins. LevelWorld enters Level3 and runs its
 * first frame, so the manager has started before FinishLevel is called. The delayed part waits in
 * game time, which the pause stops, so tests that want it to finish must first raise the time
 * scale themselves. Results are read from the game state, the recording ads and the save file on
 * disk.
 */
namespace HorseSiege.Game.Tests.Behavior.FrontEnd;

/// <summary>The level-completed sequence that <c>FinishLevel</c> starts.</summary>
public class LevelCompletedTests
{
    private const string Level = "Level3";

    private static FrontEndWorld LevelWorld()
    {
        var w = new FrontEndWorld();
        w.AddLevel(Level);
        // Only registered, not opened, so w.Level remains the rig of Level3.
        w.AddLevel("Level4");
        w.Start();
        w.Enter(Level);
        return w;
    }

    /// <summary>
    /// The entry unlocked is the current level plus one: 3 opens entry 4, while 9 would need entry
    /// 10 and so changes and saves nothing.
    /// </summary>
    [Theory]
    [InlineData(3, 4)]
    [InlineData(0, 1)]
    [InlineData(8, 9)]
    [InlineData(-1, 0)] // not chosen in the level select: entry 0, already set, and a save
    [InlineData(9, null)] // no entry 10 in a new game
    [InlineData(10, null)]
    public void FinishLevel_CurrentLevel_UnlocksTheNextEntryAndSavesOnlyWhenThereIsOne(int current, int? unlocked)
    {
        using var w = LevelWorld();
        w.Game.CurrentLevel = current;
        var saves = w.CountSaves();
        // A copy, so the comparison still means something if FinishLevel writes into the same
        // array.
        var before = (bool[])w.Game.Leveles.Clone();

        w.Level.Manager.FinishLevel();

        var expected = (bool[])before.Clone();
        if (unlocked is int entry)
            expected[entry] = true;
        Assert.Equal(expected, w.Game.Leveles);
        Assert.Equal(unlocked is null ? 0 : 1, saves());
        // Without an unlock the file must still hold the flags from before, so one has to exist
        // already at this point.
        Assert.Equal(unlocked is null ? before : expected, w.SavedLevels());
        Assert.Equal(current, w.Game.CurrentLevel);
    }

    [Fact]
    public void FinishLevel_Called_PanelMusicAdsAndPauseAtOnce()
    {
        using var w = LevelWorld();
        // Drops the calls recorded while the world started, such as "init", leaving only those of
        // FinishLevel.
        w.Ads.Calls.Clear();

        w.Level.Manager.FinishLevel();

        Assert.Equal(0f, w.Host.Time.Scale);
        Assert.True(w.Level.FinishedPanel.ActiveSelf);
        Assert.False(w.Level.DiedPanel.ActiveSelf);
        Assert.True(w.Music.IsPlaying);
        Assert.Equal(["rewarded:any", "banner:Top"], w.Ads.Calls);
    }

    [Fact]
    public void FinishLevel_MusicAlreadyPlaying_KeepsItsPosition()
    {
        using var w = LevelWorld();
        w.Music.Play();
        w.Frames(30);
        // No frame runs between this reading and the check, so any difference would mean the music
        // was restarted.
        float at = w.Music.Time;

        w.Level.Manager.FinishLevel();

        Assert.True(w.Music.IsPlaying);
        Assert.Equal(at, w.Music.Time);
    }

    [Fact]
    public void FinishLevel_Coins_TakeTheScoreOnly0Point7GameSecondsAfterTheTimeScaleIsRaised()
    {
        using var w = LevelWorld();
        w.Game.Coins = 3;
        w.Level.Manager.HorsesScore(25);

        w.Level.Manager.FinishLevel();
        w.Frames(600); // ten seconds of real time, paused

        Assert.Equal(3, w.Game.Coins);

        w.Host.Time.Scale = 1;
        double raisedAt = w.Host.Time.GameSeconds;
        Assert.True(w.Host.RunUntil(() => w.Game.Coins == 25, 120));

        // The wait is checked once per frame, so it may end up to one frame late; 1e-4 allows for
        // rounding. The coins become 25, not 28: the score replaces them.
        Assert.InRange(w.Host.Time.GameSeconds - raisedAt, 0.7 - 1e-4, 0.7 + FrontEndWorld.Step + 1e-4);
    }

    [Fact]
    public void FinishLevel_SceneLeftBeforeTheWaitEnds_CoinsStayAsTheyWere()
    {
        using var w = LevelWorld();
        w.Game.Coins = 3;
        w.Level.Manager.HorsesScore(25);
        w.Level.Manager.FinishLevel();

        // Reloading the scene removes the manager whose wait was pending, so its 25 never reaches
        // the coins.
        w.Level.Manager.RestartCurrentLevelButton();
        w.Frames(120);

        Assert.Equal(3, w.Game.Coins);
    }

    [Fact]
    public void FinishLevel_CalledTwice_EachCallRunsItsOwnSequence()
    {
        using var w = LevelWorld();
        w.Game.CurrentLevel = 3;
        var saves = w.CountSaves();
        w.Ads.Calls.Clear();
        w.Level.Manager.HorsesScore(9);

        w.Level.Manager.FinishLevel();
        w.Level.Manager.FinishLevel();

        // The second call finds entry 4 already set and saves all the same.
        Assert.Equal(2, saves());
        Assert.Equal(["rewarded:any", "banner:Top", "rewarded:any", "banner:Top"], w.Ads.Calls);

        w.Host.Time.Scale = 1;
        w.Frames(60);
        // Both waits end within this second, and each assigns the score rather than adding it, so
        // the result is 9 and not 18.
        Assert.Equal(9, w.Game.Coins);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void CompleteMethod_VideoEndsEitherWay_GrantsNothing(bool ranFullTime)
    {
        using var w = LevelWorld();
        w.Level.Manager.FinishLevel();
        var state = SaveState.Of(w.Game);
        int score = w.Level.Manager.ScoreHorses;

        // Ends the rewarded video that FinishLevel asked for; neither outcome may change the state
        // or score, or lift the pause.
        w.Ads.CompleteRewarded(ranFullTime);

        Assert.Equal(state, SaveState.Of(w.Game));
        Assert.Equal(score, w.Level.Manager.ScoreHorses);
        Assert.Equal(0f, w.Host.Time.Scale);
    }
}

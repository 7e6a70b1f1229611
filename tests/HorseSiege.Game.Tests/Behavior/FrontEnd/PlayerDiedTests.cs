/*
 * Follows the sequence from the player's death to the panel, the ads, the sound and the pause. The
 * wait runs in game time and ends by setting the time scale to 0, so one sequence can hold up
 * another that began later. The tests change the time scale and the moment of a second call to
 * show this; at scale 1, sixty frames make one second.
 */
namespace HorseSiege.Game.Tests.Behavior.FrontEnd;

/// <summary>The player-died sequence that <c>HorsesDied</c> starts: 1.5 s of game time, then the panel.</summary>
public class PlayerDiedTests
{
    private const string Level = "Level0";
    /// <summary>
    /// The ad calls of one sequence, in order; a test in which two sequences finish expects the
    /// list twice.
    /// </summary>
    private static readonly string[] _diedAds = ["banner:Bottom", "rewarded:0"];

    private static FrontEndWorld LevelWorld()
    {
        var w = new FrontEndWorld();
        w.AddLevel(Level, seconds: 60);
        w.Start();
        w.Enter(Level);
        // Removes the calls made by the level's start, so the tests see only those of the died
        // sequence.
        w.Ads.Calls.Clear();
        return w;
    }

    [Fact]
    public void HorsesDied_After1Point5GameSeconds_PanelSoundAdsAndPause()
    {
        using var w = LevelWorld();
        double calledAt = w.Host.Time.GameSeconds;

        w.Level.Manager.HorsesDied();

        Assert.False(w.Level.DiedPanel.ActiveSelf);
        Assert.True(w.Host.RunUntil(() => w.Level.DiedPanel.ActiveSelf, 200));
        // Measured in game time; the upper bound adds one frame, because the panel is only looked
        // for between frames.
        Assert.InRange(w.Host.Time.GameSeconds - calledAt, 1.5 - 1e-4, 1.5 + FrontEndWorld.Step + 1e-4);
        Assert.Equal(0f, w.Host.Time.Scale);
        Assert.True(w.GameOverSound.IsPlaying);
        Assert.False(w.Music.IsPlaying);
        Assert.Equal(_diedAds, w.Ads.Calls);
        Assert.Equal(1, w.Host.Log.Count("IS SHOW NOW"));
    }

    [Fact]
    public void HorsesDied_TimeScaleZero_WaitStandsStillUntilRaised()
    {
        using var w = LevelWorld();
        w.Host.Time.Scale = 0;

        w.Level.Manager.HorsesDied();
        // Ten seconds' worth of frames; a wait on the real clock would have ended long before.
        w.Frames(600);

        Assert.False(w.Level.DiedPanel.ActiveSelf);
        Assert.Empty(w.Ads.Calls);

        w.Host.Time.Scale = 1;
        // 89 frames are about 1.483 s, just short of 1.5. The three frames allowed below cover the
        // 90th and some rounding.
        w.Frames(89);
        Assert.False(w.Level.DiedPanel.ActiveSelf);
        Assert.True(w.Host.RunUntil(() => w.Level.DiedPanel.ActiveSelf, 3));
    }

    [Fact]
    public void HorsesDied_CalledTwiceInOneFrame_TwoPanelsTwoAdsTwoLogLines()
    {
        using var w = LevelWorld();

        w.Level.Manager.HorsesDied();
        w.Level.Manager.HorsesDied();
        // About 1.67 s. Both waits began in the same frame and run out together, so the pause of
        // the first does not hold up the second.
        w.Frames(100);

        Assert.Equal([.. _diedAds, .. _diedAds], w.Ads.Calls);
        Assert.Equal(2, w.Host.Log.Count("IS SHOW NOW"));
        Assert.True(w.Level.DiedPanel.ActiveSelf);
    }

    [Fact]
    public void HorsesDied_SecondCallAfterTheFirstPaused_WaitsForTheTimeScaleToRise()
    {
        using var w = LevelWorld();
        w.Level.Manager.HorsesDied();
        // The second wait begins at 0.5 s. When the first pauses the game at 1.5 s it has run for
        // 1 s and has 0.5 s to go.
        w.Frames(30);
        w.Level.Manager.HorsesDied();

        w.Frames(300);

        // The first pause stopped game time with the second wait 1 s short.
        Assert.Equal(_diedAds, w.Ads.Calls);

        w.Host.Time.Scale = 1;
        // Just over a second of game time, more than the second wait still needs.
        w.Frames(61);

        Assert.Equal([.. _diedAds, .. _diedAds], w.Ads.Calls);
    }

    [Fact]
    public void HorsesDied_GameOverSoundPlaying_IsNotRestarted()
    {
        using var w = LevelWorld();
        w.GameOverSound.Play();
        w.Frames(30);
        float at = w.GameOverSound.Time;
        int revision = w.GameOverSound.Revision;

        w.Level.Manager.HorsesDied();
        w.Host.RunUntil(() => w.Level.DiedPanel.ActiveSelf, 200);

        Assert.True(w.GameOverSound.IsPlaying);
        Assert.Equal(revision, w.GameOverSound.Revision);
        // A restart when the panel came up would have put the position back near 0, below the half
        // second read earlier.
        Assert.True(w.GameOverSound.Time > at);
    }
}

/*
 * Steps a level's gameplay manager frame by frame and checks its remaining time, its labels and
 * what happens when time runs out. LevelWorld runs the menu for one frame, then loads the level
 * without stepping it, so a test's first step is also the manager's first frame. The tests read
 * the manager, labels, panels, time scale and log through the world, which deletes its temporary
 * folder when disposed.
 */
using HorseSiege.Game.FrontEnd;

namespace HorseSiege.Game.Tests.Behavior.FrontEnd;

/// <summary>The level countdown: its rounded-up display, running out, and standing still.</summary>
public class CountdownTests
{
    private const string Level = "Level0";

    private static FrontEndWorld LevelWorld(float seconds)
    {
        var w = new FrontEndWorld();
        w.AddLevel(Level, seconds);
        w.Start();
        // Open rather than Enter: no frame runs here, so timeRemaining still equals `seconds` when
        // the test takes over.
        w.Open(Level);
        return w;
    }

    /// <summary>
    /// The text is the whole seconds plus one, split into minutes and seconds: 9 gives 10, 544.5
    /// gives 545 and so 09:05, and 5999.5 gives 6000, where the minutes need three digits.
    /// </summary>
    [Theory]
    [InlineData(10f, "00:11")] // a whole number rounds up past itself
    [InlineData(9.99f, "00:10")] // the first frames of a 10-second level
    [InlineData(9.2f, "00:10")]
    [InlineData(9f, "00:10")]
    [InlineData(8.99f, "00:09")]
    [InlineData(0.5f, "00:01")]
    [InlineData(59.5f, "01:00")]
    [InlineData(544.5f, "09:05")]
    [InlineData(5999.5f, "100:00")]
    public void Countdown_TimeLeftAfterAFrame_AllFourLabelsShowItRoundedUp(float left, string shown)
    {
        // A quarter-second frame keeps the arithmetic exact: the value after it is `left`.
        using var w = LevelWorld(left + 0.25f);

        w.Host.Step(0.25f);

        Assert.Equal(left, w.Level.Manager.timeRemaining, 3);
        Assert.All(w.Level.CountdownLabels, label => Assert.Equal(shown, label.Value));
    }

    /// <summary>
    /// Two steps take 0.5 to 0 or to about -0.1; rounded down plus one, that is 1 or 0, hence the
    /// two last texts.
    /// </summary>
    [Theory]
    [InlineData(0.25f, "00:01")] // reaches exactly 0
    [InlineData(0.3f, "00:00")] // goes below 0
    public void Countdown_ReachesZeroOrBelow_DiedPanelInTheNextFrameWithTheLastTextKept(float step, string lastText)
    {
        using var w = LevelWorld(0.5f);
        var rig = w.Level;

        w.Host.Step(step);
        w.Host.Step(step);

        Assert.True(rig.Manager.timeRemaining <= 0);
        Assert.False(rig.DiedPanel.ActiveSelf);
        Assert.Equal(1f, w.Host.Time.Scale);
        Assert.DoesNotContain("Time has run out!", w.Host.Log.Lines);

        // Reaching zero is acted on only in the following frame, which sets the time to 0, pauses
        // the game and leaves the labels alone.
        w.Host.Step(step);

        Assert.True(rig.DiedPanel.ActiveSelf);
        Assert.Equal(0f, w.Host.Time.Scale);
        Assert.Equal(0f, rig.Manager.timeRemaining);
        Assert.False(rig.Manager.timerIsRunning);
        Assert.Equal(1, w.Host.Log.Count("Time has run out!"));
        Assert.All(rig.CountdownLabels, label => Assert.Equal(lastText, label.Value));
        // Running out brings neither music nor an ad.
        Assert.False(w.Music.IsPlaying);
        Assert.False(w.GameOverSound.IsPlaying);
        Assert.Equal(["init"], w.Ads.Calls);

        w.Frames(30);
        Assert.Equal(1, w.Host.Log.Count("Time has run out!"));
    }

    /// <summary>
    /// The first frame runs out without counting, so the labels keep the text they were built with.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-3f)]
    public void Countdown_StartsAtOrBelowZero_RunsOutInTheFirstFrame(float seconds)
    {
        using var w = LevelWorld(seconds);

        w.Frame();

        Assert.Equal(1, w.Host.Log.Count("Time has run out!"));
        Assert.True(w.Level.DiedPanel.ActiveSelf);
        Assert.Equal(0f, w.Host.Time.Scale);
        Assert.Equal(0f, w.Level.Manager.timeRemaining);
        Assert.All(w.Level.CountdownLabels, label => Assert.Equal(LevelRig.DesignerText, label.Value));
    }

    [Fact]
    public void Countdown_TimeScaleZero_StandsStillAndRunsOnWhenRaised()
    {
        using var w = LevelWorld(10);
        w.Frames(30);
        // About 9.5 after half a second; paused frames must not shift it at all, hence the exact
        // comparison below.
        float before = w.Level.Manager.timeRemaining;

        w.Host.Time.Scale = 0;
        w.Frames(600);

        Assert.Equal(before, w.Level.Manager.timeRemaining);
        Assert.False(w.Level.DiedPanel.ActiveSelf);

        w.Host.Time.Scale = 1;
        w.Frames(60);

        Assert.Equal(before - 1f, w.Level.Manager.timeRemaining, 3);
    }

    [Fact]
    public void Countdown_SameSecondShown_LabelsKeepTheirTextUntilTheSecondChanges()
    {
        using var w = LevelWorld(10);
        w.Frame();
        var shown = w.Level.TimeText.Value;
        // ToList reads the versions now; a lazy query would read them later and compare them with
        // themselves.
        var versions = w.Level.CountdownLabels.Select(label => label.Version).ToList();

        // 51 frames in all leave 9.15 seconds, still 00:10; 15 more leave 8.9, which shows as
        // 00:09.
        w.Frames(50);

        // Still 00:10: the very same text, not rewritten once per frame.
        Assert.Same(shown, w.Level.TimeText.Value);
        Assert.Equal(versions, w.Level.CountdownLabels.Select(label => label.Version));
        Assert.All(w.Level.CountdownLabels, label => Assert.Equal(shown, label.Value));

        w.Frames(15);

        Assert.Equal("00:09", w.Level.TimeText.Value);
    }

    [Fact]
    public void Countdown_ManagerStarts_TimerRunsEvenWhenTheDesignerLeftItOff()
    {
        using var w = LevelWorld(10);
        // Cleared before the first frame, so it is the manager's start that has to turn it on
        // again.
        w.Level.Manager.timerIsRunning = false;

        w.Frame();

        Assert.True(w.Level.Manager.timerIsRunning);
        Assert.True(w.Level.Manager.timeRemaining < 10);
    }

    [Fact]
    public void Countdown_NewManager_RegistersAsInstance()
    {
        // No frame has run since the load, so registration must not depend on one.
        using var w = LevelWorld(10);

        Assert.Same(w.Level.Manager, GamePlayManger.Instance);
    }
}

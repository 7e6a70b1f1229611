/*
 * Drives the objective watchers of a WatcherLevel by setting its kill counters by hand and
 * counting the log lines that completed runs leave. A watcher starts a new run in each frame in
 * which its counter equals its quota, and each run acts after its own wait. The number of lines
 * therefore tells how many runs have finished, and the mode flags tell which view the last one
 * left. The ranges in some checks allow for a frame at the edge of a wait.
 */
using HorseSiege.Game.Combat;

namespace HorseSiege.Game.Tests.Behavior.Combat;

/// <summary>The objective watchers: a run per frame at the quota, each acting after its wait.</summary>
public class ObjectiveWatcherTests
{
    // Frames of 1/60 s in a wait of that many seconds.
    private const int ThreeSeconds = 180;
    private const int TwoSeconds = 120;

    [Fact]
    public void OverEnemy_QuotaMet_SwitchesToTheCatapultThreeSecondsLaterAndAgainEveryFrame()
    {
        using var w = new WatcherLevel(enemyQuota: 2);
        w.Frames(1);
        w.Counters.KillEnemy = 2;

        // One frame short of the wait, so nothing may have happened yet.
        w.Frames(ThreeSeconds - 1);
        Assert.Equal(0, w.Lines(WatcherLevel.ToCatapult));
        Assert.True(w.RiderMode);

        w.Frames(2);
        Assert.InRange(w.Lines(WatcherLevel.ToCatapult), 1, 2);
        Assert.True(w.CatapultMode);

        int before = w.Lines(WatcherLevel.ToCatapult);
        w.Frames(30);
        // Thirty frames at the quota started thirty runs three seconds earlier, and one of them
        // ends in each of these frames.
        Assert.Equal(before + 30, w.Lines(WatcherLevel.ToCatapult));
        Assert.True(w.CatapultMode);
    }

    [Fact]
    public void OverEnemy_CounterMovesPastTheQuota_StartedRunsStillCompleteThenNoMore()
    {
        using var w = new WatcherLevel(enemyQuota: 2);
        w.Frames(1);
        w.Counters.KillEnemy = 2;
        w.Frames(60);
        w.Counters.KillEnemy = 3;

        w.Frames(ThreeSeconds + 60);

        // The counter stood at the quota for 60 frames, which started 60 runs. Moving on to 3
        // stops new ones but cancels none, so exactly 60 lines appear.
        Assert.Equal(60, w.Lines(WatcherLevel.ToCatapult));
        Assert.True(w.CatapultMode);
    }

    [Theory]
    [InlineData(0, 3)] // two kills in one frame
    [InlineData(1, 3)] // one kill counted twice
    public void OverEnemy_CounterJumpsOverTheQuota_NeverStartsARun(int from, int to)
    {
        using var w = new WatcherLevel(enemyQuota: 2);
        w.Counters.KillEnemy = from;
        w.Frames(1);
        w.Counters.KillEnemy = to;

        // Twice the wait, so a run started in any early frame would have shown. The counter was
        // never equal to 2, and being above the quota is not enough.
        w.Frames(ThreeSeconds * 2);

        Assert.Equal(0, w.Lines(WatcherLevel.ToCatapult));
        Assert.True(w.RiderMode);
    }

    [Fact]
    public void OverEnemy_QuotaZero_RunsFromTheFirstFrame()
    {
        using var w = new WatcherLevel(enemyQuota: 0);

        // The counter starts at zero and so meets this quota at once, without a kill.
        w.Frames(ThreeSeconds + 1);

        Assert.InRange(w.Lines(WatcherLevel.ToCatapult), 1, 2);
        Assert.True(w.CatapultMode);
    }

    [Fact]
    public void Explosiongoto_WallQuotaMet_SwitchesBackToTheRiderTwoSecondsLater()
    {
        using var w = new WatcherLevel(wallQuota: 1);
        w.Host.Step(Arena.Frame);
        // In catapult mode, as the warriors' watcher leaves it.
        w.First.Enabled = false;
        w.Second.Enabled = true;
        foreach (var c in w.HorseControls) c.SetActive(false);
        foreach (var c in w.CatapultControls) c.SetActive(true);
        w.Counters.KillWall = 1;

        w.Frames(TwoSeconds - 1);
        Assert.True(w.CatapultMode);
        Assert.Equal(0, w.Lines(WatcherLevel.ToRider));

        w.Frames(2);
        Assert.True(w.RiderMode);
        Assert.InRange(w.Lines(WatcherLevel.ToRider), 1, 2);
    }

    [Fact]
    public void Watchers_PausedDuringTheWait_ActAsMuchLater()
    {
        using var w = new WatcherLevel(enemyQuota: 2);
        w.Frames(1);
        w.Counters.KillEnemy = 2;
        w.Frames(1);
        w.Counters.KillEnemy = 0; // exactly one run started

        w.Frames(60);
        w.Host.Time.Scale = 0;
        w.Frames(90);
        w.Host.Time.Scale = 1;
        // Since the run began, 60 + 118 = 178 unpaused frames have passed, just under the 180 of
        // the wait. The 90 paused frames do not count; with them the run would be long over.
        w.Frames(ThreeSeconds - 60 - 2);
        Assert.Equal(0, w.Lines(WatcherLevel.ToCatapult));

        w.Frames(3);
        // The three further frames bring it to 181, past the wait, and the single run leaves a
        // single line.
        Assert.Equal(1, w.Lines(WatcherLevel.ToCatapult));
    }

    [Fact]
    public void Watchers_BothObjectivesHeld_RunsOfBothCompleteEveryFrame()
    {
        using var w = new WatcherLevel(enemyQuota: 2, wallQuota: 1);
        w.Counters.KillEnemy = 2;
        w.Counters.KillWall = 1;

        w.Frames(ThreeSeconds + 10);

        int toCatapult = w.Lines(WatcherLevel.ToCatapult);
        int toRider = w.Lines(WatcherLevel.ToRider);
        Assert.InRange(toCatapult, 10, 12);
        // Over 190 frames the two-second runs have had 60 frames more in which to finish than the
        // three-second ones, about 70 lines against 10.
        Assert.Equal(toRider - 60, toCatapult, 2f);
        // Runs resume in the order they started: the warriors' run finishing now began a second
        // before the wall's, so the wall's acts last and the rider's view is what shows.
        Assert.True(w.RiderMode);
    }

    [Fact]
    public void Watchers_Defaults_AreTheDesignersQuotas()
    {
        // Read from bare instances with no level, so these are the values a watcher has when
        // content sets none.
        Assert.Equal(2, new OverEnemy().EnemyToKill);
        Assert.Equal(1, new explosiongoto().WallToKill);
        Assert.Equal(5, new OverRome().RomeKill);
    }
}

/*
 * Checks that soldier deaths and the two level watchers ignore kill counters and control sets that
 * belong to another game or to a removed object. OldCounters builds both in a host that is
 * disposed at once. Each test using it then loads a fresh level and points the static registration
 * back at the old object, in that order, so that nothing done during the load can replace it. The
 * removed-object test stays in one live host and destroys the counters' owner instead.
 */
using System.Numerics;
using HorseSiege.Game.Combat;
using HorseSiege.Game.Player;
using HorseSiege.Game.Tests.Behavior.Combat;

namespace HorseSiege.Game.Tests.Regression.Combat;

/// <summary>
/// Registrations left over from an earlier game (or a removed object) are not this level's:
/// kills and objectives must not reach them.
/// </summary>
public class StaleSingletonTests
{
    /// <summary>Counters and control sets registered by a game that has ended.</summary>
    private static EnemeyController OldCounters(out ButtonCamera oldButtons)
    {
        ButtonCamera? buttons = null;
        EnemeyController? counters = null;
        // The body is empty because only the disposal matters: the build callback has filled both
        // variables by the time Load returns, and leaving the block ends the game that owns them.
        using (Arena.Load(b =>
        {
            counters = Arena.Counters(b);
            buttons = b.Create("Controls").AddComponent<ButtonCamera>();
        }))
        {
        }
        oldButtons = buttons!;
        return counters!;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SoldierHealth_CountersOfAnEarlierGame_AreNotRaisedAndTheLevelSaysSo(bool roman)
    {
        var stale = OldCounters(out _);
        Soldier? s = null;
        using var host = Arena.Load(b => s = Arena.Soldier(b, roman, Vector3.Zero, 10, steer: false, agentSpeed: 0));
        EnemeyController.Refrence = stale;

        var soldier = s!;
        // The first hit uses up the 10 the soldier was built with. The second lands on a dead man
        // and must not log the missing counters again.
        soldier.Hit(10);
        soldier.Hit(10);

        // Both sides' tallies are read, so a kill credited to the wrong side would show as well.
        Assert.Equal((0, 0), (stale.killRome, stale.KillEnemy));
        Assert.Single(host.Log.Lines, l => l.Contains("no kill counters", StringComparison.Ordinal));
    }

    [Fact]
    public void SoldierHealth_CountersRemovedWithTheirObject_AreNotRaised()
    {
        EnemeyController? counters = null;
        Soldier? s = null;
        using var host = Arena.Load(b =>
        {
            counters = Arena.Counters(b);
            s = Arena.Soldier(b, true, Vector3.Zero, 10, steer: false, agentSpeed: 0);
        });
        host.Destroy(counters!.Owner);
        // A frame passes between the removal and the hit, so the soldier dies with the counters
        // already gone.
        host.Step(Arena.Frame);

        s!.Hit(10);

        Assert.Equal(0, counters.killRome);
    }

    [Fact]
    public void OverRome_CountersOfAnEarlierGameAtTheQuota_DoNotFinishThisLevel()
    {
        var stale = OldCounters(out _);
        // Five kills are enough to finish a level, so a watcher that trusted these counters would
        // end this one during the run below.
        stale.killRome = 5;
        using var host = Arena.Load(b => b.Create("Watcher").AddComponent<OverRome>());
        EnemeyController.Refrence = stale;

        host.Run(120, Arena.Frame);

        Assert.Equal(0, host.Log.Count(WatcherLevel.Finished));
        Assert.Equal(1f, host.Time.Scale);
        Assert.Single(host.Log.Lines, l => l.Contains("no kill counters", StringComparison.Ordinal));
    }

    [Fact]
    public void OverEnemy_ControlSetsOfAnEarlierGame_AreLeftAloneAndTheLevelSaysSo()
    {
        OldCounters(out var oldButtons);
        var oldFire = oldButtons.Owner;
        // Switched off beforehand, so that a watcher turning the old game's fire control on would
        // be seen at the end.
        oldFire.SetActive(false);
        oldButtons.ButtonFire = oldFire;
        EnemeyController? counters = null;
        using var host = Arena.Load(b =>
        {
            counters = Arena.Counters(b);
            b.Create("Watcher").AddComponent<OverEnemy>();
        });
        ButtonCamera.Instance = oldButtons;
        // These counters are the running level's own, so the watcher does act on the two kills;
        // only the control sets are stale.
        counters!.KillEnemy = 2;

        host.Run(200, Arena.Frame);

        Assert.False(oldFire.ActiveSelf);
        // The move to the catapult still goes ahead without control sets to switch.
        Assert.True(host.Log.Count(WatcherLevel.ToCatapult) > 0);
        Assert.Single(host.Log.Lines, l => l.Contains("no control sets", StringComparison.Ordinal));
    }
}

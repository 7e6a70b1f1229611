/*
 * Checks which kill counters a destroyed wall raises, and when the wall is removed. Two tests
 * leave the static reference pointing at counters from a previous scene or a disposed host, then
 * destroy a wall in a level without counters and expect no count and a log line. The third runs
 * two walls side by side to show that their removal delays do not disturb each other.
 */
using HorseSiege.Game.Combat;
using HorseSiege.Game.Tests.Behavior.Siege;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Tests.Regression.Siege;

/// <summary>A destroyed wall counts only in the kill counters of the running level.</summary>
public class WallCountingTests
{
    private const string NoCounters = "no kill counters in this level";

    [Fact]
    public void Wall_CountersOfAnEarlierLevel_AreNotRaised()
    {
        EnemeyController counters = null!;
        WallRig wall = null!;
        // Both levels live in one host here, so the counters go stale through a scene change and
        // not through disposal. RethrowErrors lets an exception in a component fail the test.
        using var host = new GameHost(new GameHostOptions { RethrowErrors = true, Seed = 1 });
        host.Scenes.Register(new SceneDefinition("Level0", b => counters = b.Create("Counters").AddComponent(new EnemeyController())));
        host.Scenes.Register(new SceneDefinition("Level1", b => wall = new WallRig(b, 10, withCounters: false)));
        host.Scenes.LoadNow("Level0");
        host.Step(SiegeHost.Step);
        host.Scenes.LoadNow("Level1");
        Assert.Same(counters, EnemeyController.Refrence); // the plain static still points at it

        wall.Wall.EnemyTakeDamge(10);
        // The wall has 10 health and is already destroyed by the first hit, so this one must
        // neither count nor log a second time.
        wall.Wall.EnemyTakeDamge(10);

        Assert.Equal(0, counters.KillWall);
        Assert.Single(host.Log.Lines, l => l.Contains(NoCounters, StringComparison.Ordinal));
    }

    [Fact]
    public void Wall_CountersOfAnEarlierGame_AreNotRaised()
    {
        EnemeyController stale;
        // The reference is read while the earlier host is still alive, and the host is disposed
        // straight afterwards. The second host adds no counters, so nothing takes their place.
        using (var earlier = new SiegeHost(b => b.Create("Counters").AddComponent(new EnemeyController())))
            stale = EnemeyController.Refrence!;
        WallRig? rig = null;
        using var h = new SiegeHost(b => rig = new WallRig(b, 10, withCounters: false));
        h.Frames(1);

        rig!.Wall.EnemyTakeDamge(10);

        Assert.Equal(0, stale.KillWall);
        Assert.Contains(h.Host.Log.Lines, l => l.Contains(NoCounters, StringComparison.Ordinal));
    }

    // Every removal sequence shares one wait; each wall must still wait 0.9 s from its own start.
    [Fact]
    public void Walls_DestroyedAtDifferentTimes_EachGoes09GameSecondsAfterItsOwnStart()
    {
        WallRig first = null!, second = null!;
        using var h = new SiegeHost(b =>
        {
            first = new WallRig(b, 5);
            // Built without counters of its own, so both walls count into the first rig's and the
            // total at the end is 2.
            second = new WallRig(b, 5, withCounters: false);
        });
        h.Frames(1);
        first.Wall.EnemyTakeDamge(5);
        double firstAt = h.Host.Time.GameSeconds;
        // Staggers the two starts by 30 frames, so a delay measured from the wrong start would
        // miss its range below.
        h.Frames(30);
        second.Wall.EnemyTakeDamge(5);
        double secondAt = h.Host.Time.GameSeconds;

        Assert.True(h.RunUntil(() => first.Wall.IsRemoved, 120));
        // Removal can only happen on a frame, so it may come up to one step after 0.9 s; the extra
        // 1e-6 absorbs rounding in the clock.
        Assert.InRange(h.Host.Time.GameSeconds - firstAt, 0.9, 0.9 + SiegeHost.Step + 1e-6);
        Assert.False(second.Wall.IsRemoved);
        Assert.True(h.RunUntil(() => second.Wall.IsRemoved, 120));
        Assert.InRange(h.Host.Time.GameSeconds - secondAt, 0.9, 0.9 + SiegeHost.Step + 1e-6);
        Assert.Equal(2, first.Counters!.KillWall);
    }
}

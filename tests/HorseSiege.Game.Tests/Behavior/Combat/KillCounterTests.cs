/*
 * Checks which EnemeyController receives the kills, through the static Refrence that the newest
 * one takes over. One test puts two counters in a level, the other loads the same level twice and
 * compares the counters made by each load.
 */
using System.Numerics;
using HorseSiege.Game.Combat;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Tests.Behavior.Combat;

/// <summary>The kill counters: the last created counts, a reload starts from the designer's values.</summary>
public class KillCounterTests
{
    [Fact]
    public void EnemeyController_TwoInALevel_TheLastCreatedCountsTheKills()
    {
        EnemeyController? first = null, last = null;
        Soldier? s = null;
        using var host = Arena.Load(b =>
        {
            first = Arena.Counters(b, "First");
            last = Arena.Counters(b, "Last");
            s = Arena.Soldier(b, true, Vector3.Zero, 10, steer: false, agentSpeed: 0);
        });

        s!.Hit(10);

        Assert.Same(last, EnemeyController.Refrence);
        Assert.Equal(1, last!.killRome);
        Assert.Equal(0, first!.killRome);
    }

    [Fact]
    public void EnemeyController_LevelLoadedAgain_StartsFromTheDesignersValues()
    {
        using var host = new GameHost(new GameHostOptions { RethrowErrors = true, Seed = 1 });
        // Each load runs the build callback again and adds its counters here, so index 0 is the
        // first load and index 1 the restart.
        var made = new List<EnemeyController>();
        host.Scenes.Register(new SceneDefinition("Level3", b =>
        {
            made.Add(b.Create("Counters").AddComponent(new EnemeyController { KillWall = 1 }));
            Arena.Soldier(b, false, Vector3.Zero, 10, steer: false, agentSpeed: 0);
        }));
        host.Scenes.LoadNow("Level3");
        host.FindComponent<EnemyHealth>()!.EnemyTakeDamge(20);
        Assert.Equal(1, made[0].KillEnemy);

        // Unlike LoadNow above, this load is followed by a step before the new level is looked at.
        host.Scenes.Load("Level3"); // a restart
        host.Step(Arena.Frame);

        Assert.Equal(2, made.Count);
        Assert.Same(made[1], EnemeyController.Refrence);
        // The wall count of 1 comes from the builder's initial value; the kill from the first load
        // is gone.
        Assert.Equal((0, 1, 0), (made[1].KillEnemy, made[1].KillWall, made[1].killRome));
    }
}

using HorseSiege.Game.Combat;
using HorseSiege.Game.Player;
using HorseSiege.Game.Tests.Behavior.Combat;

namespace HorseSiege.Game.Tests.Regression.Combat;

/// <summary>The handover to fresh counters used to drop the Romans and walls counted before the siege.</summary>
public class CounterHandoverTests
{
    [Fact]
    public void CounterHandover_KillsBeforeTheSiege_CarriesAllButTheWarriorCount()
    {
        EnemeyController first = null!;
        SmoothFollow siege = null!;
        using var host = Arena.Load(b =>
        {
            first = Arena.Counters(b);
            (first.KillEnemy, first.KillWall, first.killRome, first.HaveKey) = (2, 1, 3, true);
            siege = b.Create("Main Camera").AddComponent(new SmoothFollow { Enabled = false });
            b.Create("Watchers").AddComponent(new CounterHandover { SiegeCamera = siege });
        });
        host.Step(Arena.Frame);

        siege.Enabled = true;
        host.Step(Arena.Frame);

        var fresh = EnemeyController.Refrence!;
        Assert.NotSame(first, fresh);
        // The warriors' count must start again, or their watcher keeps pulling the view back to the catapult.
        Assert.Equal((0, 1, 3, true), (fresh.KillEnemy, fresh.KillWall, fresh.killRome, fresh.HaveKey));
    }
}

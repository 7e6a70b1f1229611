using System.Numerics;
using HorseSiege.Game.FrontEnd;
using HorseSiege.Game.Player;
using HorseSiege.Game.Tests.Behavior.Combat;

namespace HorseSiege.Game.Tests.Regression.Player;

/// <summary>A gameplay manager left over from an earlier game is not this level's and must not hear of the death.</summary>
public class StaleManagerTests
{
    [Fact]
    public void PlayerHealth_ManagerOfAnEarlierGame_IsNotToldOfTheDeath()
    {
        GamePlayManger? oldManager = null;
        using (Arena.Load(b => oldManager = Arena.Manager(b)))
        {
        }
        PlayerHealth? rider = null;
        using var host = Arena.Load(b => rider = Arena.Rider(b, Vector3.Zero, 10));
        GamePlayManger.Instance = oldManager;

        rider!.plyaerTakeDamge(20);
        rider.plyaerTakeDamge(20);

        Assert.Equal(0, oldManager!.Host.Sequences.Count);
        Assert.Single(host.Log.Lines, l => l.Contains("no gameplay manager", StringComparison.Ordinal));
    }
}

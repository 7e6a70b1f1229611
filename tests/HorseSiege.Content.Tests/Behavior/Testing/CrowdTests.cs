/*
 * Checks where the crowd scene puts its soldiers: all on the ground, in the same spots whatever
 * the host's seed, and spread round the middle. Homes does the work for both tests, loading the
 * scene in a host of its own and reading the positions before a frame is run.
 */
using System.Numerics;
using HorseSiege.Content.Testing;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Tests.Behavior.Testing;

public class CrowdTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(40)]
    [InlineData(300)]
    public void Crowd_PlacesEverySoldierOnTheGround_TheSameWhateverTheHostsSeed(int soldiers)
    {
        var first = Homes(soldiers, hostSeed: 1, out var min, out var max);
        var second = Homes(soldiers, hostSeed: 99, out _, out _);

        Assert.Equal(soldiers, first.Length);
        Assert.Equal(first, second);
        Assert.All(first, p => Assert.True(p.X > min.X && p.X < max.X && p.Z > min.Z && p.Z < max.Z, $"{p} is off the ground"));
    }

    [Fact]
    public void Crowd_SpreadsTheSoldiersRoundTheRider()
    {
        var homes = Homes(200, hostSeed: 1, out _, out _);

        // Every quarter round the rider in the middle has its share of the camp.
        int[] quarters = new int[4];
        // The index adds 1 for x of zero or more and 2 for z of zero or more, so (-3, 5) counts in
        // quarter 2 and (3, 5) in quarter 3.
        foreach (var p in homes)
            quarters[(p.X < 0 ? 0 : 1) + (p.Z < 0 ? 0 : 2)]++;
        // An even spread of 200 soldiers gives 50 to a quarter, and the range allows 20 either
        // way.
        Assert.All(quarters, n => Assert.InRange(n, 30, 70));
    }

    private static Vector3[] Homes(int soldiers, int hostSeed, out Vector3 groundMin, out Vector3 groundMax)
    {
        using var host = new GameHost(new GameHostOptions { Seed = hostSeed, RethrowErrors = true });
        host.Scenes.Register(Crowd.Scene(soldiers));
        host.Scenes.LoadNow(Crowd.SceneName);
        groundMin = host.Scenes.Active!.GroundMin;
        groundMax = host.Scenes.Active.GroundMax;
        // Soldiers are found by name, numbered from 0, so a missing one fails here before any
        // count is compared.
        return Enumerable.Range(0, soldiers).Select(i => host.Find($"Roman {i}")!.Transform.Position).ToArray();
    }
}

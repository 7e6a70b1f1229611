/*
 * Places a soldier with known patrol points, runs frames, and follows Steering.navigationIndex and
 * the agent's destination. The starting point is drawn at random, so SeedStartingAt finds a seed
 * that gives the wanted index and Arena.Load passes it to the host. Rider distance is the other
 * control: far away the patrol advances, nearby it is held.
 */
using System.Numerics;
using HorseSiege.Game.Player;
using HorseSiege.Platform.Maths;

namespace HorseSiege.Game.Tests.Behavior.Combat;

/// <summary>The patrol loop over the designer's points, from the random starting point.</summary>
public class SoldierPatrolTests
{
    [Fact]
    public void Soldier_ThreePatrolPointsStartingAtTheLast_VisitsThemInALoop()
    {
        var points = new[] { new Vector3(-6, 0, 0), new Vector3(0, 0, 6), new Vector3(6, 0, 0) };
        int seed = SeedStartingAt(2, points.Length);
        Soldier? s = null;
        using var host = Arena.Load(b =>
        {
            Arena.Rider(b, new Vector3(0, 0, 40));
            s = Arena.Soldier(b, true, new Vector3(0, 0, -6), patrol: points);
        }, seed);

        // The starting index and destination are already set once loading is done, so they are
        // recorded before any frame runs.
        var visited = new List<int> { s!.Steering!.navigationIndex };
        Assert.Equal(points[2], s.Agent.Destination);
        Assert.True(host.RunUntil(() =>
        {
            // Only a change from the last entry is added, so many frames at one index count once;
            // five entries show the wrap from 2 to 0 twice.
            if (s.Steering.navigationIndex != visited[^1])
                visited.Add(s.Steering.navigationIndex);
            return visited.Count == 5;
        }, 1200, Arena.Frame));

        Assert.Equal(new[] { 2, 0, 1, 2, 0 }, visited);
    }

    [Fact]
    public void Soldier_SinglePatrolPointReached_KeepsSpeedZeroAndTheSameDestination()
    {
        var (host, s, _) = Skirmish.Duel(true, new Vector3(0, 0, 30));
        using var owned = host;

        for (int i = 0; i < 10; i++)
        {
            host.Step(Arena.Frame);
            Assert.Equal(0f, s.Anim.GetFloat("Speed"));
            Assert.Equal(0, s.Steering!.navigationIndex);
            Assert.Equal(Vector3.Zero, s.Agent.Destination);
        }
    }

    [Fact]
    public void Soldier_AtItsPatrolPointWhileChasing_DoesNotAdvanceUntilTheRiderLeaves()
    {
        var points = new[] { Vector3.Zero, new Vector3(0, 0, -10) };
        Soldier? s = null;
        PlayerHealth? rider = null;
        using var host = Arena.Load(b =>
        {
            // Three units is inside the chase range, so the index must stay at 0 although the
            // soldier stands on that point.
            rider = Arena.Rider(b, new Vector3(3, 0, 0));
            s = Arena.Soldier(b, true, Vector3.Zero, patrol: points);
        }, SeedStartingAt(0, 2));

        host.Run(20, Arena.Frame);
        Assert.Equal(0, s!.Steering!.navigationIndex);

        rider!.Transform.Position = new Vector3(30, 0, 0);
        host.Step(Arena.Frame);
        Assert.Equal(1, s.Steering.navigationIndex);
    }

    /// <summary>A seed whose first patrol draw is <paramref name="index"/>.</summary>
    internal static int SeedStartingAt(int index, int count)
    {
        // The index must lie from 0 to count - 1, or the search finds no match. The result holds
        // only while the patrol draw is the first one made from the host's random source.
        for (int seed = 1; ; seed++)
            if (new RandomSource(seed).Range(0, count) == index)
                return seed;
    }
}

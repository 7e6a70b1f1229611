/*
 * Asks for paths that cannot exist or cannot be computed, and checks that navigation answers
 * false, logs the reason and leaves the agent alone. Two tests cover the opposite: an awkward
 * start and an oversized ground must still give a usable path. Scenes come from NavScenes.Field or
 * TestHosts, and requests go through the agent or straight to host.Navigation, which share the
 * same log.
 */
using System.Numerics;
using HorseSiege.Platform.Navigation;
using HorseSiege.Platform.Tests.Behavior.Navigation;

namespace HorseSiege.Platform.Tests.Robustness.Navigation;

public class NavigationBadInputTests
{
    [Fact]
    public void SetDestination_NoSceneLoaded_FalseAndLoggedOnce()
    {
        using var host = TestHosts.Create();
        var agent = host.CreateObject("Stray").AddComponent<NavAgent>();

        Assert.False(agent.SetDestination(new Vector3(1, 0, 1)));
        // A different target from the first call, so the single line cannot come from remembering
        // the destination.
        Assert.False(agent.SetDestination(new Vector3(2, 0, 1)));
        host.Run(5);

        Assert.Equal(1, host.Log.Count("Navigation used with no scene loaded; no path."));
        Assert.False(agent.HasPath);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void SetDestination_NotANumber_FalseLoggedAndAgentStays(float bad)
    {
        using var host = NavScenes.Field(new Vector3(1, 0, 1), out var agent);

        Assert.False(agent.SetDestination(new Vector3(bad, 0, 0)));
        host.Run(10);

        Assert.Contains(host.Log.Lines, l => l.StartsWith("Navigation asked for a path", StringComparison.Ordinal));
        // Ten frames without movement show that the refused target was not kept.
        Assert.Equal(new Vector3(1, 0, 1), agent.Transform.Position);
    }

    [Fact]
    public void Agent_StartingInsideObstacle_StepsOutAndArrives()
    {
        var size = new Vector3(2, 1, 2);
        // The obstacle of size 2 is centred on the origin and so covers the start at (0.1, 0.1).
        using var host = NavScenes.Field(new Vector3(0.1f, 0, 0.1f), out var agent, (Vector3.Zero, size));
        var target = new Vector3(6, 0, 6);

        Assert.True(agent.SetDestination(target));
        Assert.True(host.RunUntil(() => agent.RemainingDistance == 0, 900));
        // A remaining distance of 0 alone does not prove arrival, so the position is compared too.
        Assert.True(NavScenes.Flat(agent.Transform.Position, target) < 0.01f);
    }

    [Fact]
    public void Grid_EverythingBlocked_NoPathLoggedOnce()
    {
        // The obstacle covers the whole field, leaving no free cell to start from or snap to.
        using var host = NavScenes.Field(Vector3.Zero, out var agent, (Vector3.Zero, new Vector3(30, 1, 30)));
        var path = new List<Vector3>();

        Assert.False(host.Navigation.FindPath(Vector3.Zero, new Vector3(3, 0, 3), path));
        // The agent meets the same blocked grid as the direct query, and both share one line.
        Assert.False(agent.SetDestination(new Vector3(3, 0, 3)));
        host.Run(5);

        Assert.Empty(path);
        Assert.Equal(1, host.Log.Count("Navigation grid has no walkable cell; no path."));
    }

    [Fact]
    public void Grid_HugeGround_CoarsensWithOneLogLine()
    {
        using var host = TestHosts.WithScene(b =>
        {
            // At the default cell size of 0.5, a side of 10,000 would need 20,000 cells, or 400
            // million in all, so the grid has to use larger cells.
            b.Scene.GroundMin = new Vector3(-5000, 0, -5000);
            b.Scene.GroundMax = new Vector3(5000, 0, 5000);
        });
        var path = new List<Vector3>();

        Assert.True(host.Navigation.FindPath(new Vector3(-100, 0, 0), new Vector3(100, 0, 0), path));
        Assert.Single(host.Log.Lines, l => l.Contains("too large", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void CellSize_Unusable_KeptAndLogged(float bad)
    {
        using var host = TestHosts.Create();

        host.Navigation.CellSize = bad;

        // 0.5 is the value a new host starts with.
        Assert.Equal(0.5f, host.Navigation.CellSize);
        Assert.Single(host.Log.Lines);
    }
}

using System.Numerics;
using HorseSiege.Platform.Scenes;
using HorseSiege.Platform.Tests.Behavior.Navigation;

namespace HorseSiege.Platform.Tests.Regression.Navigation;

/// <summary>
/// A kinematic body (the catapult) has its unchanged pose written back every physics step. The
/// grid used to rebake for that every frame, and every agent planned its route again with it.
/// </summary>
public class ObstacleRebakeTests
{
    private static readonly Vector3 _wallSize = new(1, 2, 6);

    [Fact]
    public void Obstacle_SamePoseWrittenEveryFrame_KeepsTheGridAndTheAgentsRoute()
    {
        using var host = NavScenes.Field(new Vector3(-5, 0, 0), out var agent, (Vector3.Zero, _wallSize));
        var wall = host.Find("Box0")!.Transform;
        host.Stages.Add(FrameStage.FeedInput, "wall set in place", () =>
        {
            wall.Position = wall.Position;
            wall.Rotation = wall.Rotation;
        });
        agent.SetDestination(new Vector3(5, 0, 0));
        int bakes = host.Navigation.GridVersion;

        host.Run(60);

        Assert.Equal(bakes, host.Navigation.GridVersion);
        Assert.Equal(1, agent.PlanCount);
    }

    [Theory]
    [InlineData(0f, 0f, 3f, 0f)]  // slid along z
    [InlineData(0f, 0f, 0f, 90f)] // turned across the way
    public void Obstacle_MovedForReal_RebakesAndTheAgentPlansAgain(float x, float y, float z, float turn)
    {
        using var host = NavScenes.Field(new Vector3(-5, 0, 0), out var agent, (Vector3.Zero, _wallSize));
        var wall = host.Find("Box0")!.Transform;
        agent.SetDestination(new Vector3(5, 0, 0));
        host.Run(5);
        int bakes = host.Navigation.GridVersion;

        wall.Position += new Vector3(x, y, z);
        wall.Rotate(new Vector3(0, turn, 0));
        host.Step(TestHosts.Step);

        Assert.Equal(bakes + 1, host.Navigation.GridVersion);
        Assert.Equal(2, agent.PlanCount);
        Assert.True(host.Navigation.IsWalkable(new Vector3(0, 0, -2.5f)));
    }
}

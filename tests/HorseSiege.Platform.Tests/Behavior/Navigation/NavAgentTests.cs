/*
 * Walks a navigation agent over a 20 × 20 field built by NavScenes, with box obstacles where a
 * test needs them. SetDestination plans at once, so destination, remaining distance and plan count
 * can be read before any frame runs; stepping the host then moves the agent. Arrival is taken as
 * RemainingDistance reaching exactly zero, checked against the flat distance to the goal.
 * PlanCount shows when a new route was worked out and when the old one was kept.
 */
using System.Numerics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Platform.Tests.Behavior.Navigation;

public class NavAgentTests
{
    /// <summary>
    /// With the size below, the wall spans x −0.5 to 0.5 and z −4 to 4, which leaves a way round
    /// both ends of the field.
    /// </summary>
    private static readonly Vector3 _wallCenter = Vector3.Zero;
    private static readonly Vector3 _wallSize = new(1, 2, 8);
    [Fact]
    public void Agent_WallBetween_WalksRoundItAndRemainingShrinksToZero()
    {
        using var host = NavScenes.Field(new Vector3(-5, 0, 0), out var agent, (_wallCenter, _wallSize));
        var target = new Vector3(5, 0, 0);

        Assert.True(agent.SetDestination(target));
        float remaining = agent.RemainingDistance;
        // Even touching the bare wall corners, the way round is about 6.02 + 1 + 6.02 = 13.04, so
        // 10.5 leaves room for path smoothing and still rules out a straight line.
        Assert.True(remaining > 10.5f, $"a bent route is longer than the straight 10, got {remaining}");

        float widest = 0;
        // The condition also does the checking: on each call it asserts the position and that the
        // remaining distance has not grown, then keeps the new value for the next comparison.
        bool arrived = host.RunUntil(() =>
        {
            var p = agent.Transform.Position;
            Assert.False(NavScenes.Inside(p, _wallCenter, _wallSize), $"agent inside the wall at {p}");
            float now = agent.RemainingDistance;
            Assert.True(now <= remaining + 1e-3f, $"remaining grew from {remaining} to {now}");
            remaining = now;
            widest = MathF.Max(widest, MathF.Abs(p.Z));
            return now == 0;
        }, 600);

        Assert.True(arrived);
        Assert.True(widest > _wallSize.Z / 2, "the route must bend round the wall's end");
        Assert.True(NavScenes.Flat(agent.Transform.Position, target) < 0.01f);
        // Velocity is read one frame after arrival, once the agent has had a frame with nothing
        // left to walk.
        host.Step(TestHosts.Step);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }
    [Fact]
    public void Agent_StoppedThenResumed_KeepsDestinationAndArrives()
    {
        using var host = NavScenes.Field(new Vector3(-5, 0, 0), out var agent);
        var target = new Vector3(5, 0, 3);
        agent.SetDestination(target);
        host.Run(30);

        agent.IsStopped = true;
        // Read without a step in between: setting the flag alone must bring the velocity to zero.
        Assert.Equal(Vector3.Zero, agent.Velocity);
        var heldAt = agent.Transform.Position;
        float heldRemaining = agent.RemainingDistance;
        host.Run(30);
        Assert.Equal(heldAt, agent.Transform.Position);
        // Stopping is a pause, not a cancel: destination, path and remaining distance stay, so
        // clearing the flag is enough to walk on.
        Assert.Equal(target, agent.Destination);
        Assert.True(agent.HasPath);
        Assert.Equal(heldRemaining, agent.RemainingDistance, 4);

        agent.IsStopped = false;
        Assert.True(host.RunUntil(() => agent.RemainingDistance == 0, 600));
        Assert.True(NavScenes.Flat(agent.Transform.Position, target) < 0.01f);
    }
    /// <summary>
    /// Expected points are cell centres, half a unit apart (1.25, 1.75, 9.75). For the box case,
    /// half size 1 plus margin 0.4 blocks up to 1.4, so the first clear centre is 1.75; from (0.3,
    /// 0.6) that is 1.15 away along z but 1.45 along x, so z wins.
    /// </summary>
    [Theory]
    [InlineData(40f, 1.3f, 9.75f, 1.25f)]    // off the field to the east: its last column
    [InlineData(1.3f, -25f, 1.25f, -9.75f)]  // off the field to the south
    [InlineData(0.3f, 0.6f, 0.25f, 1.75f)]   // inside the 2 × 2 box: the nearest cell clear of it and its margin
    public void Destination_NotWalkable_GoesToNearestWalkableCell(float x, float z, float expectX, float expectZ)
    {
        using var host = NavScenes.Field(new Vector3(-5, 0, -5), out var agent, (Vector3.Zero, new Vector3(2, 1, 2)));

        Assert.True(agent.SetDestination(new Vector3(x, 0, z)));
        var d = agent.Destination;
        // The destination has already been moved to open ground here, before any frame has run.
        Assert.True(host.Navigation.IsWalkable(d));
        Assert.Equal(expectX, d.X, 3);
        Assert.Equal(expectZ, d.Z, 3);
        Assert.True(host.RunUntil(() => agent.RemainingDistance == 0, 900));
        Assert.True(NavScenes.Flat(agent.Transform.Position, d) < 0.01f);
    }
    [Fact]
    public void SetDestination_SameTargetEveryFrame_PlansOnce()
    {
        using var host = NavScenes.Field(new Vector3(-5, 0, 0), out var agent, (_wallCenter, _wallSize));
        var target = new Vector3(5, 0, 0);
        // Asks again every frame with a point 0.001 off the first, so the agent has to treat
        // nearly equal targets as the same one.
        host.Stages.Add(FrameStage.FeedInput, "nudged destination", () => agent.SetDestination(target + new Vector3(0.001f, 0, 0)));
        agent.SetDestination(target);

        host.Run(60);
        Assert.Equal(1, agent.PlanCount);

        // A whole unit is a real change, and the new plan is counted at once, without a step.
        agent.SetDestination(target + new Vector3(0, 0, 1));
        Assert.Equal(2, agent.PlanCount);
    }
    [Fact]
    public void Obstacle_Deactivated_GridRebakesAndAgentTakesTheOpenedWay()
    {
        // A gate that closes the field from edge to edge: with it, the far side is out of reach.
        var gateSize = new Vector3(1, 2, 20);
        // The gate spans z −10 to 10, the full depth of the field, so no route leads round it.
        using var host = NavScenes.Field(new Vector3(-5, 0, 0), out var agent, (Vector3.Zero, gateSize));
        var target = new Vector3(5, 0, 0);
        agent.SetDestination(target);
        Assert.True(agent.Destination.X < 0, "the closed gate leaves only the near side reachable");
        host.Run(200);
        Assert.True(agent.Transform.Position.X < 0);

        // Field names its boxes by index, so this is the gate.
        host.Find("Box0")!.SetActive(false);
        host.Step(TestHosts.Step);
        // The agent goes back to the point first asked for, so it must keep that point as well as
        // the reachable one it settled for.
        Assert.Equal(target, agent.Destination);
        Assert.True(host.RunUntil(() => agent.RemainingDistance == 0, 600));
        Assert.True(NavScenes.Flat(agent.Transform.Position, target) < 0.01f);
        // One plan from SetDestination and one after the gate opened; the 200 frames of walking
        // and waiting added none.
        Assert.Equal(2, agent.PlanCount);
    }
    [Fact]
    public void Agent_PushedAside_ReplansFromWhereItIs()
    {
        using var host = NavScenes.Field(new Vector3(-5, 0, 0), out var agent, (_wallCenter, _wallSize));
        var target = new Vector3(5, 0, 0);
        agent.SetDestination(target);
        host.Run(20);

        // Writes the transform directly, past the agent, which has to notice within the next step
        // that it is off its route.
        agent.Transform.Position += new Vector3(0, 0, -3);
        host.Step(TestHosts.Step);

        Assert.Equal(2, agent.PlanCount);
        Assert.True(host.RunUntil(() => agent.RemainingDistance == 0, 600));
        Assert.True(NavScenes.Flat(agent.Transform.Position, target) < 0.01f);
    }
}

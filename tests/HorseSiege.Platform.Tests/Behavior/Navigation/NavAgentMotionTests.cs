/*
 * Steps agents over open ground and checks how they move: acceleration, top speed, turning,
 * stopping distance and rest. NavScenes.Field supplies a host and an agent at the given start, the
 * test sets the agent's limits and destination, and stepping the host moves it.
 */
using System.Numerics;
using HorseSiege.Platform.Maths;

namespace HorseSiege.Platform.Tests.Behavior.Navigation;

public class NavAgentMotionTests
{
    [Fact]
    public void Agent_Walking_KeepsHeightRespectsSpeedAndFacesItsMotion()
    {
        using var host = NavScenes.Field(new Vector3(-5, 2, -5), out var agent);
        agent.Speed = 2;
        agent.SetDestination(new Vector3(5, 0, 5));

        host.Step(TestHosts.Step);
        // From rest, one frame can add no more than acceleration times the frame time.
        Assert.Equal(agent.Acceleration * TestHosts.Step, agent.Velocity.Length(), 3);
        float fastest = 0;
        for (int i = 0; i < 240; i++)
        {
            host.Step(TestHosts.Step);
            fastest = MathF.Max(fastest, agent.Velocity.Length());
            // The destination has y = 0, yet the agent must keep the height of 2 it started with.
            Assert.Equal(2f, agent.Transform.Position.Y);
        }

        Assert.Equal(2f, fastest, 3);
        var facing = Vector3.Normalize(agent.Transform.Forward);
        // The way from (-5, -5) to (5, 5) runs along the diagonal, and a dot product near 1 means
        // the agent faces it.
        var heading = Vector3.Normalize(new Vector3(1, 0, 1));
        Assert.True(Vector3.Dot(facing, heading) > 0.999f, $"facing {facing}");
    }

    [Fact]
    public void Agent_TurnRate_LimitedToAngularSpeedAndEndsUpright()
    {
        using var host = NavScenes.Field(Vector3.Zero, out var agent);
        agent.AngularSpeed = 90;
        agent.Transform.Rotation = Rotations.FromEuler(-20, 0, 0);  // looking up
        agent.SetDestination(new Vector3(-8, 0, 0));  // due west: a quarter turn to the left

        host.Run(30);
        Assert.Equal(315f, agent.Transform.EulerAngles.Y, 0);  // half a second at 90°/s
        // The remaining 45 degrees need another half second; the rest of the 60 frames shows that
        // the turn stops at 270 and does not overshoot.
        host.Run(60);

        var euler = agent.Transform.EulerAngles;
        Assert.Equal(270f, euler.Y, 1);
        Assert.Equal(0f, euler.X, 2);
        Assert.Equal(0f, euler.Z, 2);
    }

    [Fact]
    public void Agent_StoppingDistance_HaltsThatFarShort()
    {
        using var host = NavScenes.Field(new Vector3(-5, 0, 0), out var agent);
        agent.StoppingDistance = 1.5f;
        agent.SetDestination(new Vector3(5, 0, 0));

        host.Run(600);

        Assert.Equal(Vector3.Zero, agent.Velocity);
        // The remaining distance still counts to the destination, so it ends at 1.5 and not at
        // zero. The agent stands at 5 - 1.5 = 3.5.
        Assert.Equal(1.5f, agent.RemainingDistance, 2);
        Assert.Equal(3.5f, agent.Transform.Position.X, 2);
    }

    [Fact]
    public void Agent_BeforeAnyDestination_HasNoPathAndStaysPut()
    {
        using var host = NavScenes.Field(new Vector3(1, 0, 1), out var agent);
        host.Run(10);

        Assert.False(agent.HasPath);
        Assert.Equal(0, agent.RemainingDistance);
        Assert.Equal(new Vector3(1, 0, 1), agent.Transform.Position);
    }
}

/*
 * Checks bodies that are moved by writing their transform rather than by forces. The tests write a
 * new position before each step, and the physics world derives a velocity from the move, keeps
 * queries up to date and pushes dynamic bodies out of the way. The last test turns such a body
 * into a dynamic one.
 */
using System.Numerics;
using HorseSiege.Platform.Maths;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;
using static HorseSiege.Platform.Tests.Behavior.Physics.PhysicsKit;

namespace HorseSiege.Platform.Tests.Behavior.Physics;

public sealed class KinematicBodyTests
{
    [Fact]
    public void KinematicBody_TransformMovedByCode_IsFollowedAndNotPulledByGravity()
    {
        using var host = TestHosts.Create();
        // Gravity is switched on to show that a kinematic body ignores it; y has to stay exactly
        // 0.
        var mover = Box(host, "Platform", Vector3.Zero, Motion.Kinematic, gravity: true);
        var found = new List<Collider>();

        for (int i = 1; i <= 50; i++)
        {
            mover.Transform.Position = new Vector3(i * 0.1f, 0, 0);
            host.Step(Step);
        }

        Assert.Equal(new Vector3(5, 0, 0), mover.Transform.Position);
        Assert.Equal(1, host.Physics.OverlapSphere(new Vector3(5, 0, 0), 0.1f, LayerMask.Everything, found));
        // Nothing may be left at the starting point, or queries would see a stale copy.
        Assert.Equal(0, host.Physics.OverlapSphere(Vector3.Zero, 0.1f, LayerMask.Everything, found));
        // The velocity is that of the move it just made: 0.1 per 0.02 s step.
        Assert.True(Vector3.Distance(new Vector3(5, 0, 0), Body(mover).Velocity) < 0.01f, $"velocity {Body(mover).Velocity}");
    }

    [Fact]
    public void KinematicBody_MovingIntoDynamicBox_PushesItAway()
    {
        using var host = TestHosts.Create();
        var pusher = Box(host, "Ram", Vector3.Zero, Motion.Kinematic);
        var crate = Box(host, "Crate", new Vector3(2, 0, 0), Motion.Dynamic);

        for (int i = 1; i <= 100; i++)
        {
            pusher.Transform.Position = new Vector3(i * 0.05f, 0, 0);
            host.Step(Step);
        }

        // The ram reached x = 5; the crate stays ahead of it instead of being overlapped.
        Assert.True(crate.Transform.Position.X > 5.9f, $"crate at {crate.Transform.Position}");
    }

    /// <summary>
    /// The moves of 0.2 per step amount to 10 units/s. If that speed survived the switch, the rock
    /// would drift another 5 units in the 25 steps that follow; instead x stays at 2 and only the
    /// added velocity remains.
    /// </summary>
    [Fact]
    public void IsKinematic_SwitchedOff_BodyStartsFromRestThenFalls()
    {
        using var host = TestHosts.Create();
        var rock = Box(host, "Rock", Vector3.Zero, Motion.Kinematic, gravity: true);
        for (int i = 1; i <= 10; i++)
        {
            rock.Transform.Position = new Vector3(i * 0.2f, 0, 0);
            host.Step(Step);
        }

        Body(rock).IsKinematic = false;
        Body(rock).AddVelocityChange(new Vector3(0, 0, 3));

        Assert.Equal(new Vector3(0, 0, 3), Body(rock).Velocity, new VectorComparer(1e-4f));
        Steps(host, 25);
        // Half a second of free fall covers about 1.2 units.
        Assert.True(rock.Transform.Position.Y < -1f, "gravity acts on it now");
        Assert.InRange(rock.Transform.Position.X, 1.99f, 2.01f);
    }
}

using System.Numerics;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;
using HorseSiege.Platform.Tests.Behavior.Physics;
using static HorseSiege.Platform.Tests.Behavior.Physics.PhysicsKit;

namespace HorseSiege.Platform.Tests.Regression.Physics;

/// <summary>
/// Pushes given to a kinematic body (a motor keeps pushing a catapult) were kept, and all of
/// them acted at once in the first step after the body was let go.
/// </summary>
public class KinematicPushTests
{
    /// <summary>Pushes its body the same way in every physics step, as a motor does.</summary>
    private sealed class Thruster : Behaviour
    {
        protected internal override void OnPhysicsStep() => GetComponent<RigidBody>()!.AddAcceleration(new Vector3(10, 0, 0));
    }

    [Fact]
    public void RigidBody_LetGoAfterPushesWhileKinematic_StartsFromRest()
    {
        using var host = TestHosts.Create();
        var rock = Box(host, "Rock", Vector3.Zero, Motion.Kinematic);
        rock.AddComponent<Thruster>();
        Steps(host, 50);

        Body(rock).IsKinematic = false;
        Steps(host, 1);

        // One step of its own push, not fifty-one.
        Assert.Equal(10 * Step, Body(rock).Velocity.X, 3);
    }
}

using System.Numerics;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;
using HorseSiege.Platform.Tests.Behavior.Physics;
using static HorseSiege.Platform.Tests.Behavior.Physics.PhysicsKit;

namespace HorseSiege.Platform.Tests.Regression.Physics;

/// <summary>
/// The gallop multiplied the body's velocity in every step. Against a motor it settled at more
/// than three times the motor's speed; with nothing steering the body it grew without end.
/// </summary>
public class GallopTests
{
    /// <summary>Steers the body onto a velocity in one step, as the rider's motor does.</summary>
    private sealed class Steer : Behaviour
    {
        public Vector3 Target { get; set; }

        protected internal override void OnPhysicsStep()
        {
            var body = GetComponent<RigidBody>()!;
            body.AddAcceleration((Target - body.Velocity) / Step);
        }
    }

    [Theory]
    [InlineData(0f, 5f)]
    [InlineData(-4f, -3f)]
    public void HorseController_GallopOverASteeredBody_SettlesAtTheMultipleOfTheSteeredSpeed(float x, float z)
    {
        using var host = TestHosts.Create();
        var horse = Box(host, "Horse", new Vector3(0, 5, 0), Motion.Dynamic);
        Body(horse).LinearDamping = 0;
        var target = new Vector3(x, 0, z);
        horse.AddComponent(new Steer { Target = target });
        var mount = horse.AddComponent(new HorseController { GallopMultiplier = 1.7f });
        host.Input.PressKey("left shift");

        Steps(host, 30);

        Assert.True(mount.Galloping);
        Assert.True(Vector3.Distance(target * 1.7f, Body(horse).Velocity) < 1e-3f, $"velocity {Body(horse).Velocity}");
    }

    [Fact]
    public void HorseController_GallopWithNothingSteering_LeavesTheVelocityAlone()
    {
        using var host = TestHosts.Create();
        var horse = Box(host, "Horse", new Vector3(0, 5, 0), Motion.Dynamic);
        var body = Body(horse);
        body.LinearDamping = 0;
        horse.AddComponent<HorseController>();
        body.Velocity = new Vector3(1, 0, 2);
        host.Input.PressKey("left shift");

        Steps(host, 25);

        // Without a motor there is no speed to gallop at: multiplying every step would fling it.
        Assert.True(Vector3.Distance(new Vector3(1, 0, 2), body.Velocity) < 1e-3f, $"velocity {body.Velocity}");
    }
}

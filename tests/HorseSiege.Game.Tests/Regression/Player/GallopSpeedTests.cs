using System.Numerics;
using HorseSiege.Game.Player;
using HorseSiege.Game.Tests.Behavior.Player;
using HorseSiege.Platform.Maths;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Tests.Regression.Player;

/// <summary>
/// The gallop once multiplied the velocity before the motor's push was added, and settled at
/// more than three times the walking speed; with the body's heading knocked off its lock the
/// product grew without end and the horse flew off the map.
/// </summary>
public class GallopSpeedTests
{
    private const float PhysicsFrame = 0.02f;

    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(0f, -1f, 0f)]
    [InlineData(0f, 0.7071f, -0.7071f)]
    [InlineData(0f, 0f, -1f)] // riding toward the camera
    public void HorseController_GallopHeld_TravelsAtTheMultipleOfTheMotorsSpeed(float yaw, float wantX, float wantZ)
    {
        var (host, body, motor) = LockedBody(yaw, gallop: true);
        using var _ = host;
        var want = new Vector3(wantX, 0, wantZ);
        motor.movementDirection = want;
        host.Input.PressKey("left shift");
        host.Step(PhysicsFrame);
        float gallop = motor.walkingSpeed * host.FindComponent<HorseController>()!.GallopMultiplier;

        for (int i = 0; i < 50; i++)
        {
            host.Step(PhysicsFrame);
            Assert.True(Vector3.Distance(want * gallop, body.Velocity) < 0.01f, $"step {i}: velocity {body.Velocity}, gallop {gallop}");
        }

        host.Input.ReleaseKey("left shift");
        host.Step(PhysicsFrame);
        host.Step(PhysicsFrame);
        Assert.True(Vector3.Distance(want * motor.walkingSpeed, body.Velocity) < 0.01f, $"after the gallop: velocity {body.Velocity}");
    }

    /// <summary>A floating body with the rider's rotation lock, turned to <paramref name="yaw"/> and at rest.</summary>
    private static (GameHost, RigidBody, MovementNinja) LockedBody(float yaw, bool gallop = false)
    {
        RigidBody? body = null;
        MovementNinja? motor = null;
        var host = PlayerScene.Load(b =>
        {
            var o = b.Create("Horse", position: new Vector3(0, 10, 0), rotation: Rotations.AngleAxis(yaw, Rotations.Up));
            o.AddComponent(new BoxCollider { Size = new Vector3(1, 1.9f, 2.1f) });
            body = o.AddComponent(new RigidBody { UseGravity = false, FreezeRotation = true, MaxAngularSpeed = 0, LinearDamping = 0 });
            motor = o.AddComponent<MovementNinja>();
            if (gallop)
                o.AddComponent<HorseController>();
        });
        host.Step(PhysicsFrame);
        return (host, body!, motor!);
    }
}

using System.Numerics;
using HorseSiege.Game.Player;
using HorseSiege.Platform.Maths;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Tests.Behavior.Player;

/// <summary>The motor: velocity steered along the body's own axes, turning by the signed heading error.</summary>
public class MovementNinjaTests
{
    // One frame of exactly one physics step.
    private const float PhysicsFrame = 0.02f;

    public static TheoryData<Vector3, Vector3, Vector3, float> Angles => new()
    {
        { Rotations.Forward, Rotations.Right, Rotations.Up, 90 },
        { Rotations.Forward, -Rotations.Right, Rotations.Up, -90 },
        { Rotations.Forward, -Rotations.Forward, Rotations.Up, 180 }, // exactly opposite: +180
        { Rotations.Forward, Rotations.Forward, Rotations.Up, 0 },
        { Rotations.Forward, Rotations.Right, -Rotations.Up, -90 }, // measured round the other way
        { new Vector3(0, 5, 2), new Vector3(3, -4, 0), Rotations.Up, 90 }, // heights are dropped
        { Rotations.Forward, new Vector3(1, 0, 1), Rotations.Up, 45 },
        { Rotations.Up, Rotations.Right, Rotations.Up, 0 }, // nothing left of dirA
        { Rotations.Forward, Rotations.Right, Vector3.Zero, 90 }, // no axis: the plain angle
    };

    [Theory]
    [MemberData(nameof(Angles))]
    public void AngleAroundAxis_Directions_GiveTheSignedAngleInDegrees(Vector3 a, Vector3 b, Vector3 axis, float expected)
    {
        Assert.Equal(expected, MovementNinja.AngleAroundAxis(a, b, axis), 3);
    }

    [Theory]
    [InlineData(0f, 1f, 0f, 27f)] // facing +z, wanted +x: +90 degrees
    [InlineData(0f, -1f, 0f, -27f)]
    [InlineData(0f, 0f, -1f, 54f)] // wanted straight behind: +180
    public void MovementNinja_HeadingError_SetsAngularVelocityOfErrorTimesSmoothing(float yaw, float wantX, float wantZ, float spin)
    {
        var (host, body, motor) = Body(yaw, gravity: false);
        using var _ = host;
        motor.movementDirection = new Vector3(wantX, 0, wantZ);

        host.Step(PhysicsFrame);

        Assert.Equal(spin, body.AngularVelocity.Y, 2);
        Assert.Equal(0f, body.AngularVelocity.X, 4);
        Assert.Equal(0f, body.AngularVelocity.Z, 4);
    }

    [Fact]
    public void MovementNinja_BodyFacingX_TheChangeActsAlongTheBodysOwnAxes()
    {
        // Facing world +x, a change of (5, 0, 0) pushes along the body's right: world -z.
        var (host, body, motor) = Body(yaw: 90, gravity: false);
        using var _ = host;
        motor.movementDirection = new Vector3(1, 0, 0);

        host.Step(PhysicsFrame);

        // 5 × 50 = 250 units/s² for 0.02 s.
        Assert.Equal(0f, body.Velocity.X, 3);
        Assert.Equal(-5f, body.Velocity.Z, 3);
        Assert.Equal(0f, body.AngularVelocity.Y, 3);
    }

    [Fact]
    public void MovementNinja_NoInputUnderGravity_BrakesSidewaysOnlyAndStopsTurning()
    {
        var (host, body, motor) = Body(yaw: 0, gravity: true);
        using var _ = host;
        body.Velocity = new Vector3(2, -3, 0);
        body.AngularVelocity = new Vector3(0, 3, 0);

        host.Step(PhysicsFrame);

        // −2 × 50 × 0.02 takes the sideways speed to 0; the fall is left to gravity.
        Assert.Equal(0f, body.Velocity.X, 3);
        Assert.Equal(-3 + host.Physics.Gravity.Y * PhysicsFrame, body.Velocity.Y, 3);
        Assert.Equal(Vector3.Zero, body.AngularVelocity);
    }

    [Fact]
    public void MovementNinja_NoGravity_SteersTheVerticalSpeedToo()
    {
        var (host, body, motor) = Body(yaw: 0, gravity: false);
        using var _ = host;
        body.Velocity = new Vector3(0, 1, 0);

        host.Step(PhysicsFrame);

        Assert.Equal(0f, body.Velocity.Y, 3);
    }

    [Fact]
    public void MovementNinja_Defaults_AreTheDesignersStartingValues()
    {
        var motor = new MovementNinja();

        Assert.Equal((5f, 50f, 0.3f), (motor.walkingSpeed, motor.walkingSnapyness, motor.turningSmoothing));
        Assert.Equal(Vector3.Zero, motor.movementDirection);
    }

    private static (GameHost, RigidBody, MovementNinja) Body(float yaw, bool gravity)
    {
        RigidBody? body = null;
        MovementNinja? motor = null;
        var host = PlayerScene.Load(b =>
        {
            var o = b.Create("Body", position: new Vector3(0, 10, 0), rotation: Rotations.AngleAxis(yaw, Rotations.Up));
            o.AddComponent(new SphereCollider { Radius = 0.5f });
            // No losses and no spin limit, so one step shows exactly what the motor asked for.
            body = o.AddComponent(new RigidBody { UseGravity = gravity, LinearDamping = 0, AngularDamping = 0, MaxAngularSpeed = 1000 });
            motor = o.AddComponent<MovementNinja>();
        });
        // A body that has just entered the world only wakes in its first step; standing still it stays at rest.
        host.Step(PhysicsFrame);
        Assert.Equal(Vector3.Zero, body!.Velocity);
        return (host, body, motor!);
    }
}

using System.Numerics;
using HorseSiege.Platform.Maths;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Tests.Behavior.Physics;
using static HorseSiege.Platform.Tests.Behavior.Physics.PhysicsKit;

namespace HorseSiege.Platform.Tests.Regression.Physics;

/// <summary>
/// The angular speed limit was skipped for a sleeping body. A spin set on it woke it at the
/// start of the next step, which then turned it at the full speed: a rider's body locked with
/// a limit of 0 turned 62 degrees when asked to ride back after a halt.
/// </summary>
public class SpinLimitTests
{
    [Theory]
    [InlineData(0f, 54f)]
    [InlineData(0f, 27f)]
    [InlineData(2f, 54f)]
    public void SleepingBody_GivenASpinPastItsLimit_TurnsNoFasterThanTheLimit(float limit, float spin)
    {
        using var host = TestHosts.Create();
        Ground(host);
        var horse = Box(host, "Horse", new Vector3(0, 0.5f, 0), Motion.Dynamic, gravity: true);
        var body = Body(horse);
        body.FreezeRotation = true;
        body.MaxAngularSpeed = limit;
        // Long enough at rest for the body to fall asleep.
        Steps(host, 150);
        Assert.False(body.Link!.Body.IsActive, "the body did not fall asleep, so the test proves nothing");

        body.AngularVelocity = new Vector3(0, spin, 0);
        Steps(host, 1);

        float turned = Rotations.Angle(Rotations.Forward, horse.Transform.Forward) * MathF.PI / 180;
        Assert.True(turned <= limit * Step + 1e-4f, $"turned {turned} rad in one step with a limit of {limit} rad/s");
    }
}

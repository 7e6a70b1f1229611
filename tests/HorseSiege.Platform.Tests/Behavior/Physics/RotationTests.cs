/*
 * Checks the turning of dynamic bodies: the limit on angular speed, and what FreezeRotation does
 * and does not stop. Freezing keeps contacts from turning a body, while an angular velocity set by
 * code still does. Damping is set to 0 where an angle is computed from speed and time, since it
 * would shorten the turn.
 */
using System.Numerics;
using HorseSiege.Platform.Maths;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;
using static HorseSiege.Platform.Tests.Behavior.Physics.PhysicsKit;

namespace HorseSiege.Platform.Tests.Behavior.Physics;

public sealed class RotationTests
{
    [Fact]
    public void AngularVelocity_AboveTheLimit_IsClampedAndTurnsTheBody()
    {
        using var host = TestHosts.Create();
        var obj = Box(host, "Rider", Vector3.Zero, Motion.Dynamic);
        var body = Body(obj);
        body.AngularDamping = 0;

        body.AngularVelocity = new Vector3(0, 27, 0);
        Steps(host, 5);

        // The 27 rad/s asked for is cut to 7; the angle below is then 0.7 rad, about 40°.
        Assert.Equal(7, body.AngularVelocity.Length(), 2);
        // 0.1 s at 7 rad/s, a positive turn about up taking forward toward right.
        Assert.InRange(Rotations.Angle(Rotations.Forward, obj.Transform.Forward), 39, 41);
        Assert.True(obj.Transform.Forward.X > 0);
    }

    [Fact]
    public void FreezeRotation_BoxLandingOnItsCorner_IsNotTurnedByTheContact()
    {
        using var host = TestHosts.Create();
        Ground(host);
        var box = Box(host, "Crate", new Vector3(0, 2, 0), Motion.Dynamic, gravity: true);
        // Tilted about two axes, the box meets the ground with a corner, which would tip a free
        // body over.
        var tilt = Rotations.FromEuler(30, 0, 30);
        box.Transform.Rotation = tilt;
        Body(box).FreezeRotation = true;

        Steps(host, 100);

        Assert.True(Rotations.Angle(tilt, box.Transform.Rotation) < 0.5f);
        // Shows that the box did reach the ground from y = 2; otherwise an unchanged rotation
        // would prove nothing.
        Assert.True(box.Transform.Position.Y < 1.2f, "it still lands");
    }

    [Fact]
    public void FreezeRotation_AngularVelocitySetByCode_StillTurnsTheBody()
    {
        using var host = TestHosts.Create();
        var obj = Box(host, "Rider", Vector3.Zero, Motion.Dynamic);
        var body = Body(obj);
        body.FreezeRotation = true;
        body.AngularDamping = 0;

        body.AngularVelocity = new Vector3(0, 2, 0);
        Steps(host, 10);

        // 2 rad/s for 0.2 s is 0.4 rad, about 22.9°.
        Assert.InRange(Rotations.Angle(Quaternion.Identity, obj.Transform.Rotation), 22, 24);
    }
}

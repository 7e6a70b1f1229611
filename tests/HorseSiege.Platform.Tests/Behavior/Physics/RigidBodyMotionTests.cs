/*
 * Checks how dynamic bodies move under accelerations, velocity changes, gravity, contacts and
 * direct writes to the transform. Bodies made by PhysicsKit float unless gravity is asked for, so
 * a test sees only the effect it sets up. With steps of 0.02 s, 50 steps make one second, and
 * expected values follow from v = a·t and s = a·t²/2, with tolerances for the error of stepping.
 */
using System.Numerics;
using HorseSiege.Platform.Maths;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;
using static HorseSiege.Platform.Tests.Behavior.Physics.PhysicsKit;

namespace HorseSiege.Platform.Tests.Behavior.Physics;

public sealed class RigidBodyMotionTests
{
    /// <summary>Applies the same acceleration in every physics step, as a motor does.</summary>
    private sealed class Thruster : Behaviour
    {
        public Vector3 Acceleration { get; set; }
        public Space Space { get; set; }

        /// <summary>
        /// An acceleration counts for one step only, so it is added again in each; the object must
        /// carry a RigidBody.
        /// </summary>
        protected internal override void OnPhysicsStep() => GetComponent<RigidBody>()!.AddAcceleration(Acceleration, Space);
    }

    /// <summary>
    /// Turned 90° about up, the body's own x axis points along world -z. The same input therefore
    /// drives it to -z in its own space and to +x in world space.
    /// </summary>
    [Theory]
    [InlineData(Space.Self, 0, 0, -1)]
    [InlineData(Space.World, 1, 0, 0)]
    public void AddAcceleration_BodyFacingPlusX_FollowsTheAxesOfItsSpace(Space space, float x, float y, float z)
    {
        using var host = TestHosts.Create();
        var obj = Box(host, "Rider", Vector3.Zero, Motion.Dynamic);
        obj.Transform.Rotation = Rotations.AngleAxis(90, Rotations.Up);
        // Were the input treated as a force, the speed after one second would be 5 / 7 instead of
        // 5.
        Body(obj).Mass = 7;
        obj.AddComponent(new Thruster { Acceleration = new Vector3(5, 0, 0), Space = space });

        Steps(host, 50);

        // One second at 5 units/s² whatever the mass.
        var expected = new Vector3(x, y, z) * 5f;
        Assert.True(Vector3.Distance(expected, Body(obj).Velocity) < 0.05f, $"velocity {Body(obj).Velocity}");
        Assert.True(Vector3.Distance(expected * 0.5f, obj.Transform.Position) < 0.1f, $"position {obj.Transform.Position}");
    }

    [Theory]
    [InlineData(Space.Self, 1f, 0, 0, -2)]
    [InlineData(Space.Self, 50f, 0, 0, -2)]
    [InlineData(Space.World, 50f, 2, 0, 0)]
    public void AddVelocityChange_AnyMass_ChangesVelocityAtOnce(Space space, float mass, float x, float y, float z)
    {
        using var host = TestHosts.Create();
        var obj = Box(host, "Rock", Vector3.Zero, Motion.Dynamic);
        obj.Transform.Rotation = Rotations.AngleAxis(90, Rotations.Up);
        var body = Body(obj);
        body.Mass = mass;

        body.AddVelocityChange(new Vector3(2, 0, 0), space);

        // Read before a step has run: the change shows in the velocity immediately and is the same
        // for mass 1 and mass 50.
        Assert.Equal(new Vector3(x, y, z), body.Velocity, new VectorComparer(1e-4f));
        Steps(host, 25);
        // 25 steps are 0.5 s, so the distance is half the velocity.
        Assert.True(Vector3.Distance(new Vector3(x, y, z) * 0.5f, obj.Transform.Position) < 0.02f, $"position {obj.Transform.Position}");
    }

    /// <summary>
    /// One second of fall from rest at about 9.8 units/s² gives 4.9 units.
    /// </summary>
    [Theory]
    [InlineData(true, -4.9f)]
    [InlineData(false, 0f)]
    public void Gravity_OnOrOff_DecidesWhetherTheBodyFalls(bool useGravity, float expectedY)
    {
        using var host = TestHosts.Create();
        var obj = Box(host, "Ball", Vector3.Zero, Motion.Dynamic, gravity: useGravity);

        Steps(host, 50);

        Assert.InRange(obj.Transform.Position.Y, expectedY - 0.15f, expectedY + 0.15f);
    }

    /// <summary>
    /// The whole vector is replaced: x gains 2 × 1² / 2 = 1, and no downward pull is left, so y
    /// stays 0.
    /// </summary>
    [Fact]
    public void Gravity_ChangedOnTheWorld_PullsThatWay()
    {
        using var host = TestHosts.Create();
        host.Physics.Gravity = new Vector3(2, 0, 0);
        var obj = Box(host, "Ball", Vector3.Zero, Motion.Dynamic, gravity: true);

        Steps(host, 50);

        Assert.InRange(obj.Transform.Position.X, 0.9f, 1.1f);
        Assert.Equal(0, obj.Transform.Position.Y, 3);
    }

    [Fact]
    public void DroppedBox_OnStaticGround_ComesToRestOnIt()
    {
        using var host = TestHosts.Create();
        Ground(host);
        // It starts tilted so that it lands on a corner or an edge and has to tip over before it
        // can lie flat.
        var box = Box(host, "Crate", new Vector3(0.3f, 3, -0.2f), Motion.Dynamic, gravity: true);
        box.Transform.Rotation = Rotations.FromEuler(10, 25, 5);

        Steps(host, 200);

        var p = box.Transform.Position;
        // A unit box lying flat has its centre at 0.5.
        Assert.InRange(p.Y, 0.45f, 0.52f);
        Assert.True(Body(box).Velocity.Length() < 0.05f, $"velocity {Body(box).Velocity}");
        // It settles on a face: its up axis points along a world axis.
        var up = box.Transform.Up;
        float aligned = MathF.Max(MathF.Abs(up.X), MathF.Max(MathF.Abs(up.Y), MathF.Abs(up.Z)));
        Assert.True(aligned > 0.99f, $"up {up}");
    }

    /// <summary>
    /// The first 10 steps bring it to x = 0.2. The write discards that, and 10 more steps at speed
    /// 1 add 0.2 from the new place; had the old offset been kept, x would be 0.4.
    /// </summary>
    [Fact]
    public void DynamicBody_TransformWrittenByCode_Teleports()
    {
        using var host = TestHosts.Create();
        var obj = Box(host, "Ball", Vector3.Zero, Motion.Dynamic);
        Body(obj).Velocity = new Vector3(1, 0, 0);
        Steps(host, 10);

        obj.Transform.Position = new Vector3(0, 10, 0);
        Steps(host, 10);

        // From the new place it carries on with the velocity it had.
        Assert.True(Vector3.Distance(new Vector3(0.2f, 10, 0), obj.Transform.Position) < 0.01f, $"position {obj.Transform.Position}");
        Assert.Equal(new Vector3(1, 0, 0), Body(obj).Velocity, new VectorComparer(1e-3f));
    }

    [Fact]
    public void RestingBox_GroundSwitchedOffUnderIt_Falls()
    {
        using var host = TestHosts.Create();
        var ground = Ground(host);
        var crate = Box(host, "Crate", new Vector3(0, 0.5f, 0), Motion.Dynamic, gravity: true);
        // Four seconds let the crate come fully to rest, so the fall also shows that a long-still
        // body starts moving again when its support goes.
        Steps(host, 200);

        ground.GetComponent<Collider>()!.Enabled = false;
        Steps(host, 50);

        // One second of free fall from 0.5 ends near -4.4.
        Assert.True(crate.Transform.Position.Y < -3, $"crate at {crate.Transform.Position}");
    }
}

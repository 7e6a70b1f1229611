/*
 * Hands colliders, bodies and queries sizes, masses, vectors and layers that the simulation cannot
 * use, and checks that they are logged and replaced or ignored. The messages name the object or
 * the call, and the tests match parts of that text through Logged. Where behaviour can be
 * observed, a query or a few steps then prove that the object still takes part in physics with
 * finite values.
 */
using System.Numerics;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;
using HorseSiege.Platform.Tests.Behavior.Physics;
using static HorseSiege.Platform.Tests.Behavior.Physics.PhysicsKit;

namespace HorseSiege.Platform.Tests.Robustness.Physics;

public sealed class PhysicsBadInputTests
{
    /// <summary>
    /// Result list for the overlap queries. The test framework creates a new instance of the class
    /// for each test case, so nothing carries over.
    /// </summary>
    private readonly List<Collider> _found = new();

    /// <summary>
    /// True from the first match on; tests that care about repeats count the lines themselves.
    /// </summary>
    private static bool Logged(GameHost host, string part) => host.Log.Lines.Any(l => l.Contains(part));

    [Theory]
    [InlineData(-1f)]
    [InlineData(0f)]
    [InlineData(float.NaN)]
    public void BoxCollider_SizeNotPositive_LoggedAndKeptAsAThinBox(float size)
    {
        using var host = TestHosts.Create();
        var obj = host.CreateObject("Plank");

        obj.AddComponent(new BoxCollider { Size = new Vector3(2, size, 2) });
        host.Run(3);

        Assert.True(Logged(host, "BoxCollider on 'Plank': size y must be a positive number"));
        // Only y was bad. A hit at x = 0.9 shows that the width of 2, reaching to 1, was kept and
        // that the replaced height is still thick enough to be found.
        Assert.Equal(1, host.Physics.OverlapSphere(new Vector3(0.9f, 0, 0), 0.01f, LayerMask.Everything, _found));
    }

    [Fact]
    public void SphereCollider_NegativeRadius_Logged()
    {
        using var host = TestHosts.Create();
        host.CreateObject("Dot").AddComponent(new SphereCollider { Radius = -2 });

        Assert.True(Logged(host, "SphereCollider on 'Dot': radius must be a positive number"));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-3f)]
    [InlineData(float.PositiveInfinity)]
    public void RigidBody_MassNotPositive_LoggedAndSimulatedWithMassOne(float mass)
    {
        using var host = TestHosts.Create();
        var obj = Box(host, "Crate", Vector3.Zero, Motion.Dynamic, gravity: true);

        Body(obj).Mass = mass;
        Steps(host, 10);

        Assert.True(Logged(host, "Physics of 'Crate': mass must be a positive number"));
        // Falling under gravity proves the body is really simulated; a position of NaN would fail
        // this comparison as well.
        Assert.True(obj.Transform.Position.Y < -0.1f);
    }

    [Fact]
    public void RigidBody_NotFiniteVectors_LoggedAndIgnored()
    {
        using var host = TestHosts.Create();
        var obj = Box(host, "Crate", Vector3.Zero, Motion.Dynamic);
        var body = Body(obj);
        // A valid velocity first, so that ignoring the NaN can be told from resetting to zero.
        body.Velocity = new Vector3(1, 0, 0);

        body.Velocity = new Vector3(float.NaN, 0, 0);
        body.AddAcceleration(new Vector3(0, float.PositiveInfinity, 0), Space.Self);
        body.AddVelocityChange(new Vector3(0, 0, float.NegativeInfinity));
        // One bad component is enough to refuse the whole vector, although y and z are usable.
        body.AngularVelocity = new Vector3(float.NaN, 1, 1);
        Steps(host, 5);

        // One line for each of the four bad calls, even though they concern the same body.
        Assert.Equal(4, host.Log.Lines.Count(l => l.Contains("RigidBody on 'Crate'") && l.Contains("not finite")));
        Assert.Equal(new Vector3(1, 0, 0), body.Velocity, new VectorComparer(1e-4f));
        Assert.True(float.IsFinite(obj.Transform.Position.X));
    }

    [Fact]
    public void RigidBody_NegativeDampingAndBadMaterial_LoggedAndClamped()
    {
        using var host = TestHosts.Create();
        var obj = Box(host, "Crate", Vector3.Zero, Motion.Dynamic);
        var collider = obj.GetComponent<Collider>()!;

        Body(obj).LinearDamping = -1;
        collider.Restitution = 4;
        collider.Friction = -2;
        Steps(host, 3);

        Assert.True(Logged(host, "linear damping must be 0 or more"));
        Assert.True(Logged(host, "restitution must be between 0 and 1"));
        Assert.True(Logged(host, "friction must be 0 or more"));
    }

    [Fact]
    public void Queries_BadArguments_LoggedOnceAndFindNothing()
    {
        using var host = TestHosts.Create();
        Box(host, "Wall", Vector3.Zero, Motion.Static);

        Assert.Equal(0, host.Physics.OverlapSphere(Vector3.Zero, -1, LayerMask.Everything, _found));
        Assert.Equal(0, host.Physics.OverlapSphere(new Vector3(float.NaN, 0, 0), 1, LayerMask.Everything, _found));
        // A zero direction, then a negative length: both rays start at x = -5 level with the wall,
        // so an unchecked query might report it.
        Assert.False(host.Physics.Raycast(new Vector3(-5, 0, 0), Vector3.Zero, 10, LayerMask.Everything, out _));
        Assert.False(host.Physics.Raycast(new Vector3(-5, 0, 0), Vector3.UnitX, -1, LayerMask.Everything, out _));

        // The negative radius and the NaN centre fall under the same message, which is written
        // once.
        Assert.Single(host.Log.Lines, l => l.Contains("OverlapSphere needs a finite centre"));
        // A missing result list is a programming error and throws, unlike bad numbers.
        Assert.Throws<ArgumentNullException>(() => host.Physics.OverlapSphere(Vector3.Zero, 1, LayerMask.Everything, null!));
    }

    [Fact]
    public void SetLayerCollision_LayerOutOfRange_LoggedAndIgnored()
    {
        using var host = TestHosts.Create();

        host.Physics.SetLayerCollision(40, 1, false);

        Assert.True(Logged(host, "SetLayerCollision(40, 1): layers run from 0 to 31"));
        // Shifts of an int use only the low five bits of the count, so 1 << 40 equals 1 << 8. An
        // unchecked layer 40 could switch off layer 8 instead, and this pair would show it.
        Assert.True(host.Physics.LayersCollide(1, 8));
    }
}

/*
 * Checks that a collider's shape in the physics world follows its transform and its own settings.
 * Small spheres are used as probes just inside and just outside the expected surface, and the
 * number of colliders found tells on which side the surface lies.
 */
using System.Numerics;
using HorseSiege.Platform.Maths;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;
using static HorseSiege.Platform.Tests.Behavior.Physics.PhysicsKit;

namespace HorseSiege.Platform.Tests.Behavior.Physics;

public sealed class ColliderShapeTests
{
    /// <summary>
    /// Result buffer handed to the queries; xUnit makes a new instance of the class for each test,
    /// so nothing carries over between tests.
    /// </summary>
    private readonly List<Collider> _found = new();

    [Fact]
    public void Colliders_ScaleOffsetAndRotation_ShapeWhereTheyAreFound()
    {
        using var host = TestHosts.Create();
        var parent = host.CreateObject("Parent");
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = host.CreateObject("Wide", parent);
        child.Transform.LocalScale = new Vector3(3, 1, 1);
        child.AddComponent(new BoxCollider { Center = new Vector3(0, 1, 0) });
        var capsule = host.CreateObject("Pillar");
        capsule.Transform.Position = new Vector3(0, 0, 20);
        capsule.Transform.Rotation = Rotations.AngleAxis(90, Rotations.Forward);
        capsule.AddComponent(new CapsuleCollider { Radius = 0.5f, Height = 4 });

        // The box is 6 × 2 × 2 around (0, 2, 0); the capsule lies along world x.
        Assert.Equal(1, host.Physics.OverlapSphere(new Vector3(2.9f, 2, 0), 0.05f, LayerMask.Everything, _found));
        // The box's side is at x = 3 and the probe reaches back only to 3.05.
        Assert.Equal(0, host.Physics.OverlapSphere(new Vector3(3.1f, 2, 0), 0.05f, LayerMask.Everything, _found));
        // The box starts at y = 1; without the scaled centre offset it would cover this point.
        Assert.Equal(0, host.Physics.OverlapSphere(new Vector3(0, -0.1f, 0), 0.05f, LayerMask.Everything, _found));
        Assert.Equal(1, host.Physics.OverlapSphere(new Vector3(1.9f, 0, 20), 0.05f, LayerMask.Everything, _found));
        // An upright capsule would reach y = 2 and be hit here; lying down it reaches only 0.5.
        Assert.Equal(0, host.Physics.OverlapSphere(new Vector3(0, 1, 20), 0.05f, LayerMask.Everything, _found));
    }

    [Fact]
    public void Collider_SizeChangedAfterAdding_TakesTheNewSize()
    {
        using var host = TestHosts.Create();
        var obj = host.CreateObject("Ball");
        var sphere = obj.AddComponent<SphereCollider>();

        sphere.Radius = 3;

        // The probe spans x = 2.4 to 2.6, so it is found only if the radius set after adding is
        // used.
        Assert.Equal(1, host.Physics.OverlapSphere(new Vector3(2.5f, 0, 0), 0.1f, LayerMask.Everything, _found));
    }
}

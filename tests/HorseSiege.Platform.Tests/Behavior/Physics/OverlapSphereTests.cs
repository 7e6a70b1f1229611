/*
 * Checks which colliders a sphere query returns and in what order. Tests place objects with
 * PhysicsKit around the origin, query, and compare either the count or the owner names. Results
 * come in creation order, include triggers, and are limited by the layer mask and by whether
 * collider and object are switched on.
 */
using System.Numerics;
using HorseSiege.Platform.Maths;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;
using static HorseSiege.Platform.Tests.Behavior.Physics.PhysicsKit;

namespace HorseSiege.Platform.Tests.Behavior.Physics;

public sealed class OverlapSphereTests
{
    /// <summary>
    /// Shared by the queries of a test. A query replaces the contents rather than adding to them,
    /// as the tests that query twice rely on.
    /// </summary>
    private readonly List<Collider> _found = new();

    [Fact]
    public void OverlapSphere_ManyColliders_ListsThemInCreationOrderWithTriggers()
    {
        using var host = TestHosts.Create();
        // A fixed seed keeps the layout the same from run to run.
        var random = new Random(7);
        var expected = new List<string>();
        for (int i = 0; i < 40; i++)
        {
            var motion = (Motion)(i % 3);
            var at = new Vector3(random.NextSingle() * 4 - 2, random.NextSingle() * 4 - 2, random.NextSingle() * 4 - 2);
            // The motion kind repeats every 3 objects and the trigger flag every 4, so the two
            // mix, and 40 / 4 = 10 of the spheres are triggers.
            Sphere(host, $"S{i}", at, motion, radius: 0.2f, trigger: i % 4 == 0);
            expected.Add($"S{i}");
        }
        Box(host, "Far", new Vector3(50, 0, 0), Motion.Static);

        // Centres lie within 2 of the origin on each axis, at most about 3.5 away, so radius 6
        // takes in all 40 but not the box at x = 50.
        int count = host.Physics.OverlapSphere(Vector3.Zero, 6, LayerMask.Everything, _found);

        Assert.Equal(40, count);
        Assert.Equal(expected, Names(_found));
        Assert.Equal(10, _found.Count(c => c.IsTrigger));
        // Moving things about does not change the order.
        Steps(host, 5);
        host.Physics.OverlapSphere(Vector3.Zero, 6, LayerMask.Everything, _found);
        Assert.Equal(expected, Names(_found));
    }

    /// <summary>
    /// The wall's face is at x = 1 and the sphere's radius is 0.5, so they touch up to a distance
    /// of 1.5; the two cases lie 0.05 to either side.
    /// </summary>
    [Theory]
    [InlineData(1.45f, true)]
    [InlineData(1.55f, false)]
    public void OverlapSphere_NearABox_FindsItOnlyWhenTouching(float distance, bool found)
    {
        using var host = TestHosts.Create();
        Box(host, "Wall", Vector3.Zero, Motion.Static, new Vector3(2, 2, 2));

        int count = host.Physics.OverlapSphere(new Vector3(distance, 0, 0), 0.5f, LayerMask.Everything, _found);

        Assert.Equal(found ? 1 : 0, count);
    }

    /// <summary>
    /// The sphere touches none of the box's faces, so this shows that a box counts as filled. A
    /// radius of 0 works as a test of a single point.
    /// </summary>
    [Fact]
    public void OverlapSphere_InsideALargeBox_FindsIt()
    {
        using var host = TestHosts.Create();
        Box(host, "Hall", Vector3.Zero, Motion.Static, new Vector3(10, 10, 10));

        Assert.Equal(1, host.Physics.OverlapSphere(new Vector3(1, 2, 3), 0.1f, LayerMask.Everything, _found));
        Assert.Equal(1, host.Physics.OverlapSphere(new Vector3(1, 2, 3), 0, LayerMask.Everything, _found));
    }

    /// <summary>
    /// Bit n of the mask stands for layer n. For example, (1 &lt;&lt; 8) | (1 &lt;&lt; 0) keeps
    /// layers 8 and 0, giving "A,B" in creation order. The value -1 has all 32 bits set, including
    /// the sign bit that layer 31 uses, and 0 matches nothing.
    /// </summary>
    [Theory]
    [InlineData(-1, "A,B,C")]
    [InlineData(1 << 8, "B")]
    [InlineData((1 << 8) | (1 << 0), "A,B")]
    [InlineData(1 << 2, "")]
    [InlineData(0, "")]
    public void OverlapSphere_LayerMask_KeepsOnlyThoseLayers(int mask, string expected)
    {
        using var host = TestHosts.Create();
        Box(host, "A", Vector3.Zero, Motion.Static, layer: 0);
        Box(host, "B", Vector3.Zero, Motion.Dynamic, layer: 8);
        Box(host, "C", Vector3.Zero, Motion.Kinematic, trigger: true, layer: 31);

        host.Physics.OverlapSphere(Vector3.Zero, 1, mask, _found);

        Assert.Equal(expected, string.Join(",", Names(_found)));
    }

    [Fact]
    public void LayerMaskOf_Layers_SetsTheirBits()
    {
        Assert.Equal((1 << 3) | (1 << 9) | (1 << 31), LayerMask.Of(3, 9, 31));
        Assert.Equal(0, LayerMask.Of());
    }

    [Fact]
    public void OverlapSphere_DisabledColliderAndInactiveObject_AreLeftOutUntilBack()
    {
        using var host = TestHosts.Create();
        var a = Box(host, "A", Vector3.Zero, Motion.Static);
        var b = Box(host, "B", Vector3.Zero, Motion.Dynamic);
        var c = Box(host, "C", Vector3.Zero, Motion.Static, trigger: true);

        a.GetComponent<Collider>()!.Enabled = false;
        b.SetActive(false);
        // No step runs between the switches and the queries, so the changes must count at once.
        host.Physics.OverlapSphere(Vector3.Zero, 1, LayerMask.Everything, _found);
        Assert.Equal(["C"], Names(_found));

        a.GetComponent<Collider>()!.Enabled = true;
        b.SetActive(true);
        host.Physics.OverlapSphere(Vector3.Zero, 1, LayerMask.Everything, _found);
        // A and B return to their old places in the order instead of being added at the end.
        Assert.Equal(["A", "B", "C"], Names(_found));
    }

    [Fact]
    public void OverlapSphere_DestroyedObject_IsGone()
    {
        using var host = TestHosts.Create();
        var a = Box(host, "A", Vector3.Zero, Motion.Dynamic);
        host.Destroy(a);
        // The checks come one step after Destroy; they say nothing about queries made before that
        // step.
        host.Step(Step);

        Assert.Equal(0, host.Physics.OverlapSphere(Vector3.Zero, 1, LayerMask.Everything, _found));
        Assert.Equal(0, host.Physics.BodyCount);
    }

    [Fact]
    public void Queries_HostWithoutPhysicsObjects_FindNothing()
    {
        using var host = TestHosts.Create();

        Assert.Equal(0, host.Physics.OverlapSphere(Vector3.Zero, 10, LayerMask.Everything, _found));
        Assert.False(host.Physics.Raycast(Vector3.Zero, Vector3.UnitX, 10, LayerMask.Everything, out _));
        // There is no assert here: running an empty physics world only has to finish without an
        // exception.
        host.Run(5);
    }

    [Fact]
    public void OverlapSphere_SceneObjectsFromABuiltScene_AreFound()
    {
        using var host = TestHosts.WithScene(b =>
        {
            var post = b.Create("Post", position: new Vector3(0, 0, 3));
            post.AddComponent<CapsuleCollider>();
        });

        Assert.Equal(1, host.Physics.OverlapSphere(new Vector3(0, 0.9f, 3), 0.3f, LayerMask.Everything, _found));
        // The post is built again by the load. A count of 1 rather than 2 shows that the old
        // scene's collider has gone.
        host.Scenes.LoadNow("Test");
        Assert.Equal(1, host.Physics.OverlapSphere(new Vector3(0, 0.9f, 3), 0.3f, LayerMask.Everything, _found));
    }
}

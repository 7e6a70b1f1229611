using System.Numerics;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;
using static HorseSiege.Platform.Tests.Behavior.Physics.PhysicsKit;

namespace HorseSiege.Platform.Tests.Behavior.Physics;

/// <summary>
/// An object switched off and on again (a recycled pallet, a piece, a pooled effect) takes back
/// the Jitter body and shape it had, and one built switched off has them ready before it first
/// comes on, so that bringing it into play allocates nothing; one that goes for good takes its
/// body out of the world.
/// </summary>
public class SwitchedOffBodyTests
{
    private static int JitterBodies(GameHost host) => host.Physics.JitterWorld!.RigidBodies.Count;

    /// <summary>A pallet to recycle and a ball that falls on it, with a record of the ball's contacts.</summary>
    private static (GameHost Host, SceneObject Pallet, SceneObject Ball) PalletAndBall()
    {
        var host = TestHosts.Create();
        Ground(host);
        var pallet = Box(host, "Pallet", new Vector3(30, 0, 0), Motion.Static, new Vector3(4, 0.5f, 4));
        var ball = Sphere(host, "Ball", new Vector3(30, 3, 0), Motion.Dynamic);
        ball.GetComponent<RigidBody>()!.UseGravity = true;
        Log(ball);
        return (host, pallet, ball);
    }

    [Theory]
    [InlineData(Motion.Static)]
    [InlineData(Motion.Dynamic)]
    [InlineData(Motion.Kinematic)]
    public void Object_SwitchedOffAndOn_KeepsItsShapeAndBody(Motion motion)
    {
        using var host = TestHosts.Create();
        var obj = Box(host, "Piece", new Vector3(2, 1, 0), motion);
        Steps(host, 2);
        var collider = obj.GetComponent<BoxCollider>()!;
        var shape = collider.Shape!;
        var body = collider.Link!.Body;
        int bodies = JitterBodies(host);

        obj.SetActive(false);
        Steps(host, 2);
        obj.Transform.Position = new Vector3(8, 1, 0);
        obj.SetActive(true);
        Steps(host, 2);

        Assert.Same(shape, collider.Shape);
        Assert.Same(body, collider.Link!.Body);
        Assert.Equal(bodies, JitterBodies(host));
        Assert.Equal(new Vector3(8, 1, 0), (Vector3)body.Position);
    }

    [Fact]
    public void Pallet_RecycledUnderAFallingBall_CatchesItAgainAndAllocatesNothing()
    {
        var (host, pallet, ball) = PalletAndBall();
        using var scope = host;
        Steps(host, 60);
        Assert.Equal(["Pallet"], Log(ball).Collisions);
        // One recycle first: what the first contacts make (Jitter's contact tables) is made once.
        Recycle(host, pallet, ball);
        Log(ball).Collisions.Capacity = 8;

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 3; i++)
            Recycle(host, pallet, ball);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(Enumerable.Repeat("Pallet", 5), Log(ball).Collisions);
        Assert.InRange(ball.Transform.Position.Y, 0.2f, 1.2f);
    }

    // The pallet goes, the ball is lifted, the pallet comes back under it and the ball lands on it.
    private static void Recycle(GameHost host, SceneObject pallet, SceneObject ball)
    {
        pallet.SetActive(false);
        Steps(host, 1);
        ball.Transform.Position = new Vector3(30, 3, 0);
        Body(ball).Velocity = Vector3.Zero;
        pallet.SetActive(true);
        Steps(host, 60);
    }

    [Fact]
    public void Collider_ResizedWhileSwitchedOff_ComesBackAtItsNewSize()
    {
        using var host = TestHosts.Create();
        var obj = Box(host, "Wall", Vector3.Zero, Motion.Static, new Vector3(1, 1, 1));
        Steps(host, 1);
        var collider = obj.GetComponent<BoxCollider>()!;
        var shape = collider.Shape;

        obj.SetActive(false);
        collider.Size = new Vector3(6, 1, 1);
        obj.SetActive(true);
        var found = new List<Collider>();

        Assert.NotSame(shape, collider.Shape);
        Assert.Equal(1, host.Physics.OverlapSphere(new Vector3(2.8f, 0, 0), 0.1f, ~0, found));
    }

    [Fact]
    public void SceneObject_BuiltSwitchedOff_HasItsBodyReadyAndComesOnWithoutAllocating()
    {
        SceneObject? piece = null;
        using var host = TestHosts.WithScene(b =>
        {
            b.Create("Ground").AddComponent(new BoxCollider { Size = new Vector3(20, 1, 20) });
            piece = b.Create("Piece", null, new Vector3(0, 3, 0));
            piece.AddComponent(new BoxCollider());
            piece.AddComponent(new RigidBody { UseGravity = true });
            piece.SetActive(false);
        });
        int bodies = JitterBodies(host);
        Steps(host, 2);
        // Taken once from the runtime's lazy tables (a first activation anywhere), not from this object.
        var other = host.CreateObject("Warm-up");
        other.SetActive(false);
        other.SetActive(true);

        long before = GC.GetAllocatedBytesForCurrentThread();
        piece!.SetActive(true);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Steps(host, 90);

        Assert.Equal(0, allocated);
        Assert.Equal(bodies, JitterBodies(host));
        Assert.InRange(piece.Transform.Position.Y, 0.9f, 1.1f);
    }

    [Fact]
    public void Object_DestroyedWhileSwitchedOff_TakesItsBodyOutOfTheWorld()
    {
        using var host = TestHosts.Create();
        Ground(host);
        var obj = Box(host, "Piece", new Vector3(2, 1, 0), Motion.Dynamic);
        Steps(host, 1);
        int bodies = JitterBodies(host);

        obj.SetActive(false);
        Steps(host, 1);
        Assert.Equal(bodies, JitterBodies(host));
        host.Destroy(obj);
        Steps(host, 1);

        Assert.Equal(bodies - 1, JitterBodies(host));
    }
}

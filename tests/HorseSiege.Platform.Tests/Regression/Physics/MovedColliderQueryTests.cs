/*
 * Checks that physics queries see a collider where its transform stands now, without waiting for a
 * physics step. Each test places boxes, runs steps so that physics has taken in the old pose, then
 * moves or turns a transform and queries at once through Query or a ray. The last test guards the
 * other side: a query between a move and a step must not take away the motion with which a
 * kinematic body pushes others.
 */
using System.Numerics;
using HorseSiege.Platform.Maths;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Tests.Behavior.Physics;
using static HorseSiege.Platform.Tests.Behavior.Physics.PhysicsKit;

namespace HorseSiege.Platform.Tests.Regression.Physics;

/// <summary>
/// Queries once saw colliders where they stood at the last physics step: an object moved by
/// code was missed at its new place, and found at its old one, until a step ran (never while
/// the game was paused).
/// </summary>
public class MovedColliderQueryTests
{
    /// <summary>
    /// The two places are about 6.7 apart, far more than the box and the query sphere together, so
    /// a collider can't be found at both.
    /// </summary>
    private static readonly Vector3 _from = new(0, 0.5f, 0);
    private static readonly Vector3 _to = new(6, 0.5f, 3);

    [Theory]
    [InlineData(Motion.Static, false)]
    [InlineData(Motion.Kinematic, false)]
    [InlineData(Motion.Dynamic, false)]
    [InlineData(Motion.Static, true)]
    [InlineData(Motion.Kinematic, true)]
    [InlineData(Motion.Dynamic, true)]
    public void OverlapSphere_ColliderMovedByCode_IsFoundAtItsNewPlaceAtOnce(Motion motion, bool paused)
    {
        using var host = TestHosts.Create();
        var post = Box(host, "Post", _from, motion);
        // Lets physics settle the collider at its old place first; without this a stale pose
        // couldn't show up.
        Steps(host, 3);
        var found = new List<Collider>();

        post.Transform.Position = _to;
        if (paused)
        {
            // At scale zero no physics step is owed, so nothing but the query itself can pick up
            // the move.
            host.Time.Scale = 0;
            Steps(host, 5);
        }

        Assert.Equal(["Post"], Names(Query(host, _to, found)));
        // The list still holds the post from the query before, so this also relies on
        // OverlapSphere clearing it.
        Assert.Empty(Query(host, _from, found));
        // Cast down from 5 above the new centre. The top face is half a unit above that centre, so
        // the hit is expected at 0.5 + 0.5 = 1.
        Assert.True(host.Physics.Raycast(_to + new Vector3(0, 5, 0), -Rotations.Up, 10, LayerMask.Everything, out var hit));
        Assert.Equal(_to.Y + 0.5f, hit.Point.Y, 3);
    }

    [Fact]
    public void OverlapSphere_ParentMovedByCode_FindsTheChildsColliderWithIt()
    {
        using var host = TestHosts.Create();
        var cart = host.CreateObject("Cart");
        var wheel = Box(host, "Wheel", _from, Motion.Static);
        wheel.Transform.SetParent(cart.Transform);
        Steps(host, 1);
        var found = new List<Collider>();

        // The cart moves by (6, 0, 3), which carries the wheel from _from to _to though its own
        // local position is unchanged.
        cart.Transform.Position = _to - _from;

        Assert.Equal(["Wheel"], Names(Query(host, _to, found)));
    }

    [Fact]
    public void OverlapSphere_ColliderTurnedByCode_SeesItsNewOrientation()
    {
        using var host = TestHosts.Create();
        // A long beam along x, turned to lie along z.
        var beam = Box(host, "Beam", Vector3.Zero, Motion.Static, new Vector3(8, 1, 1));
        Steps(host, 1);
        var found = new List<Collider>();

        beam.Transform.Rotation = Rotations.AngleAxis(90, Rotations.Up);

        // The beam reaches 4 from its centre, so 3.5 along z is inside it once turned. At 3.5
        // along x only its half width of 0.5 remains, well out of reach of the 0.2 sphere.
        Assert.Single(Query(host, new Vector3(0, 0, 3.5f), found));
        Assert.Empty(Query(host, new Vector3(3.5f, 0, 0), found));
    }

    [Fact]
    public void KinematicBody_QueriedAfterAMoveByCode_StillPushesWhatIsInItsWay()
    {
        using var host = TestHosts.Create();
        var pusher = Box(host, "Ram", Vector3.Zero, Motion.Kinematic);
        var crate = Box(host, "Crate", new Vector3(2, 0, 0), Motion.Dynamic);
        var found = new List<Collider>();

        // The ram advances 0.05 before each step and ends at x = 5. Two unit boxes touch with
        // centres 1 apart, so a pushed crate should be near 6; the check at 5.9 leaves some slack.
        for (int i = 1; i <= 100; i++)
        {
            pusher.Transform.Position = new Vector3(i * 0.05f, 0, 0);
            // The query must stay between the move and the step. It makes physics take in the new
            // pose early, and the step must still treat the change as movement.
            Query(host, pusher.Transform.Position, found);
            host.Step(Step);
        }

        // The ram reached x = 5 moving, not jumping: the crate stays ahead of it.
        Assert.True(crate.Transform.Position.X > 5.9f, $"crate at {crate.Transform.Position}");
        Assert.True(Body(pusher).Velocity.X > 1, $"ram velocity {Body(pusher).Velocity}");
    }

    /// <summary>
    /// Fills the caller's list and returns that same list, so a result holds only until the next
    /// call with it.
    /// </summary>
    private static List<Collider> Query(Platform.Scenes.GameHost host, Vector3 centre, List<Collider> found)
    {
        host.Physics.OverlapSphere(centre, 0.2f, LayerMask.Everything, found);
        return found;
    }
}

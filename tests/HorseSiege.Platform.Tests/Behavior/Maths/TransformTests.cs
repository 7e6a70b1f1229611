/*
 * Checks rotation conventions, parenting and movement of transforms against positions worked out
 * by hand. Most tests take a fresh scene with a parent P and a child C from ParentAndChild, pose
 * them, and compare vectors through Near, which allows for rounding. The caller owns the returned
 * host and must dispose it.
 */
using System.Numerics;
using HorseSiege.Platform.Maths;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Platform.Tests.Behavior.Maths;

public class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    private static (GameHost, SceneObject, SceneObject) ParentAndChild()
    {
        // Start as null because the scene callback assigns them; it has run by the time WithScene
        // returns, hence the null-forgiving return below.
        SceneObject? p = null, c = null;
        var host = TestHosts.WithScene(b =>
        {
            p = b.Create("P");
            c = b.Create("C", p);
        });
        return (host, p!, c!);
    }

    [Theory]
    [InlineData(90f, 1f, 0f, 0f)]     // a positive turn about up takes forward to right
    [InlineData(-90f, -1f, 0f, 0f)]
    [InlineData(180f, 0f, 0f, -1f)]
    public void Yaw_PositiveTurnsForwardTowardRight(float yaw, float x, float y, float z)
    {
        var (host, p, _) = ParentAndChild();
        // A deconstructed tuple cannot be declared with using, so a second variable takes over the
        // disposal.
        using var scope = host;
        p.Transform.EulerAngles = new Vector3(0, yaw, 0);
        Near(new Vector3(x, y, z), p.Transform.Forward);
    }

    [Fact]
    public void Euler_RoundTripsThroughRotation()
    {
        var samples = new[] { new Vector3(10, 20, 30), new Vector3(350, 90, 0), new Vector3(45, 200, 300), new Vector3(0, 0, 0) };
        foreach (var e in samples)
        {
            var q = Rotations.FromEuler(e);
            // Compares the rotations and not the angles, since different Euler triples can
            // describe the same rotation: 350 and -10 degrees, for example.
            var back = Rotations.FromEuler(Rotations.ToEuler(q));
            Assert.True(Rotations.Angle(q, back) < 0.01f, $"{e} came back as {Rotations.ToEuler(q)}");
        }
    }

    [Fact]
    public void Child_FollowsParentPoseAndScale()
    {
        var (host, p, c) = ParentAndChild();
        using var scope = host;
        p.Transform.Position = new Vector3(10, 0, 0);
        p.Transform.EulerAngles = new Vector3(0, 90, 0);
        p.Transform.LocalScale = new Vector3(2, 2, 2);
        c.Transform.LocalPosition = new Vector3(0, 0, 1);

        // Scale, then turn, then move: (0, 0, 1) doubles to (0, 0, 2), the 90 degree yaw takes it
        // to (2, 0, 0), and the parent's position brings it to (12, 0, 0).
        Near(new Vector3(12, 0, 0), c.Transform.Position);
        Near(new Vector3(0, 0, 1), p.Transform.InverseTransformPoint(c.Transform.Position));
        Near(p.Transform.Forward, c.Transform.Forward);
    }

    [Fact]
    public void SetParent_KeepsWorldPose_DetachChildrenToo()
    {
        var (host, p, c) = ParentAndChild();
        using var scope = host;
        // C is created under P, so it is detached first; otherwise posing P would carry it along
        // and the later SetParent would change nothing.
        c.Transform.SetParent(null);
        p.Transform.Position = new Vector3(5, 1, 2);
        p.Transform.EulerAngles = new Vector3(0, 45, 0);
        c.Transform.Position = new Vector3(1, 2, 3);
        c.Transform.SetParent(p.Transform);
        Near(new Vector3(1, 2, 3), c.Transform.Position);

        // Detaching must keep the world pose as attaching did, even though P is moved and turned.
        p.Transform.DetachChildren();
        Assert.Null(c.Transform.Parent);
        Near(new Vector3(1, 2, 3), c.Transform.Position);
    }

    [Fact]
    public void TranslateSelf_MovesAlongOwnAxes_WorldAlongWorldAxes()
    {
        var (host, p, _) = ParentAndChild();
        using var scope = host;
        p.Transform.EulerAngles = new Vector3(0, 90, 0);
        // Without a space argument the move is along the object's own axes. Forward points to +X
        // after the yaw, so one step back ends at x = -1.
        p.Transform.Translate(new Vector3(0, 0, -1));
        Near(new Vector3(-1, 0, 0), p.Transform.Position);
        p.Transform.Translate(new Vector3(0, 0, 2), Space.World);
        Near(new Vector3(-1, 0, 2), p.Transform.Position);
    }

    [Fact]
    public void RotateAround_CirclesThePointAndTurns()
    {
        var (host, p, _) = ParentAndChild();
        using var scope = host;
        p.Transform.Position = new Vector3(2, 1, 0);
        // The object sits at (1, 0, 0) from the pivot. A quarter turn about Z makes that (0, 1,
        // 0), which gives (1, 2, 0) in the world.
        p.Transform.RotateAround(new Vector3(1, 1, 0), new Vector3(0, 0, 1), 90);
        Near(new Vector3(1, 2, 0), p.Transform.Position);
        Assert.Equal(90f, Rotations.Angle(Quaternion.Identity, p.Transform.Rotation), 2);
    }

    [Fact]
    public void LookAt_PointsForwardAtTarget_WithUpKeptUp()
    {
        var (host, p, _) = ParentAndChild();
        using var scope = host;
        p.Transform.Position = new Vector3(0, 0, 0);
        p.Transform.LookAt(new Vector3(3, 4, 0));
        Near(Vector3.Normalize(new Vector3(3, 4, 0)), p.Transform.Forward);
        Assert.True(p.Transform.Up.Y > 0);
        // A level right axis means no roll; the check on Up alone would still pass with a slight
        // tilt.
        Assert.True(MathF.Abs(p.Transform.Right.Y) < 1e-4f);
    }
}

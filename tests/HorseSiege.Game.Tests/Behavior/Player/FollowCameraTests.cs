/*
 * Runs CameraFollow and SmoothFollow through the same checks, with Kind choosing which one Build
 * attaches to the camera. Build places a target and a camera at (20, 20, 20); each test then steps
 * the host and compares the camera's position and forward direction with values worked out by
 * hand. Those values rest on the default distance 3, height 3, damping 5 and rotation damping 10,
 * which a separate test pins. The tests own the host that Build returns and dispose of it through
 * a using variable.
 */
using System.Numerics;
using HorseSiege.Game.Player;
using HorseSiege.Platform.Maths;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Tests.Behavior.Player;

/// <summary>Both follow cameras: behind and above the target, closing and turning at their damping rates.</summary>
public class FollowCameraTests
{
    public enum Kind { First, Second }

    /// <summary>
    /// Returns the camera as a plain Behaviour so that one test body can serve both kinds. The host
    /// comes back undisposed, and the caller must dispose of it.
    /// </summary>
    private static (GameHost Host, Behaviour Camera, SceneObject Target) Build(Kind kind, Vector3 targetAt, float yaw = 0,
        float scale = 1, bool smooth = true, bool behind = true)
    {
        Behaviour? camera = null;
        SceneObject? target = null;
        var host = PlayerScene.Load(b =>
        {
            target = b.Create("Target", position: targetAt, rotation: Rotations.AngleAxis(yaw, Rotations.Up));
            target.Transform.LocalScale = new Vector3(scale);
            var cam = b.Create("Main Camera", position: new Vector3(20, 20, 20));
            camera = kind == Kind.First
                ? cam.AddComponent(new CameraFollow { target = target.Transform, smoothRotation = smooth, followBehind = behind })
                : cam.AddComponent(new SmoothFollow { target = target.Transform, smoothRotation = smooth, followBehind = behind });
        });
        return (host, camera!, target!);
    }

    /// <summary>
    /// With default settings the offset from the target is 3 up and 3 back. At yaw 90 the target
    /// faces +x, so behind it is -x and the camera lands at (-3, 3, 0). With behind false the sign
    /// of the distance flips, giving z = +3.
    /// </summary>
    public static TheoryData<Kind, float, float, bool, Vector3> Snaps => new()
    {
        // kind, target yaw, scale, behind → where the camera lands with t ≥ 1
        { Kind.First, 0, 1, true, new Vector3(0, 3, -3) },
        { Kind.Second, 0, 1, true, new Vector3(0, 3, -3) },
        { Kind.First, 0, 1, false, new Vector3(0, 3, 3) },
        { Kind.Second, 90, 1, true, new Vector3(-3, 3, 0) }, // stays behind as the target turns
        { Kind.First, 0, 2, true, new Vector3(0, 6, -6) }, // a target scaled by 2 doubles the offset
    };

    [Theory]
    [MemberData(nameof(Snaps))]
    public void FollowCamera_FrameOfAFifthOfASecond_JumpsToTheWantedPointAndLooksAtTheTarget(Kind kind, float yaw, float scale, bool behind, Vector3 expected)
    {
        var (host, camera, target) = Build(kind, Vector3.Zero, yaw, scale, behind: behind);
        using var _ = host;

        // Damping 5 × 0.2 s gives a position factor of exactly 1, so the whole gap closes in one
        // frame. The rotation factor is 10 × 0.2 = 2, and the turn must still end on the target
        // rather than swing past it.
        host.Step(0.2f);

        AssertNear(expected, camera.Transform.Position);
        AssertNear(Vector3.Normalize(target.Transform.Position - expected), camera.Transform.Forward);
    }

    [Theory]
    [InlineData(Kind.First)]
    [InlineData(Kind.Second)]
    public void FollowCamera_SixtiethOfASecond_ClosesFiveTimesTheFrameOfTheGap(Kind kind)
    {
        var (host, camera, _) = Build(kind, Vector3.Zero);
        using var owned = host;
        var start = camera.Transform.Position;
        var wanted = new Vector3(0, 3, -3);
        // Taken before the step, because the rotation check needs the angle the camera started
        // from.
        var before = camera.Transform.Rotation;

        host.Step(1f / 60);

        // The factor is 5/60 = 1/12 of the gap. From (20, 20, 20) toward (0, 3, -3) that gives
        // about (18.33, 18.58, 18.08).
        AssertNear(start + (wanted - start) * (5f / 60), camera.Transform.Position);
        // A sixth of the way round toward looking at the target, not all of it.
        var look = Rotations.LookRotation(-camera.Transform.Position, Rotations.Up);
        // Rotation damping 10 over 1/60 s turns a sixth of the way, so five sixths of the first
        // angle must remain. The look direction is taken from the position after the move, with
        // the target at the origin, so the camera has to move before it turns.
        Assert.Equal(Rotations.Angle(before, look) * (1 - 10f / 60), Rotations.Angle(camera.Transform.Rotation, look), 1);
    }

    [Fact]
    public void FollowCamera_SmoothRotationOff_LooksStraightAtTheTargetEveryFrame()
    {
        var (host, camera, target) = Build(Kind.First, new Vector3(1, 0, 5), smooth: false);
        using var _ = host;

        host.Step(1f / 60);

        // Measured from the camera's new position: the move is still damped, but the turn has to
        // be complete within this single frame.
        var toTarget = Vector3.Normalize(target.Transform.Position - camera.Transform.Position);
        AssertNear(toTarget, camera.Transform.Forward);
    }

    [Fact]
    public void FollowCamera_Paused_StandsStill()
    {
        var (host, camera, _) = Build(Kind.Second, Vector3.Zero);
        using var owned = host;
        // At time scale 0 no game time passes, so ten frames must leave the camera at the position
        // Build gave it.
        host.Time.Scale = 0;

        host.Run(10, 1f / 60);

        AssertNear(new Vector3(20, 20, 20), camera.Transform.Position);
    }

    [Fact]
    public void FollowCamera_Defaults_AreTheDesignersStartingValues()
    {
        // Built outside any scene, so only the values set at construction are compared.
        var one = new CameraFollow();
        var two = new SmoothFollow();

        Assert.Equal((3f, 3f, 5f, true, true, 10f), (one.distance, one.height, one.damping, one.smoothRotation, one.followBehind, one.rotationDamping));
        Assert.Equal((3f, 3f, 5f, true, true, 10f), (two.distance, two.height, two.damping, two.smoothRotation, two.followBehind, two.rotationDamping));
    }

    [Fact]
    public void SmoothFollow_TwoInALevel_TheFirstIsRegistered()
    {
        SmoothFollow? first = null;
        using var host = PlayerScene.Load(b =>
        {
            // No target is assigned and no frame is stepped, so registration has to happen while
            // the scene loads.
            first = b.Create("Main Camera").AddComponent<SmoothFollow>();
            b.Create("Other Camera").AddComponent<SmoothFollow>();
        });

        Assert.Same(first, SmoothFollow.Instance);
    }

    /// <summary>
    /// Compares by distance, so the tolerance covers the error of all three axes together.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}

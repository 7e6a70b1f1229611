/*
 * Drives the two movers with a fixed step of 1/60 second and compares the final pose with hand
 * arithmetic. World makes a host with a single scene, and Walker adds an object with two clips and
 * a SimpleMove to it. Keys pressed on host.Input stay down until released, so the expected result
 * is rate times time: 1 unit and 50 degrees a second for the walker, 100 degrees a second for the
 * circler.
 */
using System.Numerics;
using HorseSiege.Game.Player;
using HorseSiege.Platform.Animation;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Tests.Behavior.Services;

/// <summary>The two test movers: the keyboard walker and the circler.</summary>
public class MoverTests
{
    private const float Step = 1f / 60;

    /// <summary>
    /// The caller disposes the host. RethrowErrors lets an exception inside a component fail the
    /// test.
    /// </summary>
    private static GameHost World(Action<SceneBuilder> build)
    {
        var host = new GameHost(new GameHostOptions { RethrowErrors = true, Seed = 1 });
        host.Scenes.Register(new SceneDefinition("Movers", build));
        host.Scenes.LoadNow("Movers");
        return host;
    }

    private static (GameHost Host, SceneObject Walker, LegacyAnimation Clips) Walker()
    {
        SceneObject walker = null!;
        LegacyAnimation clips = null!;
        var host = World(b =>
        {
            // Starts away from the origin, so the tests must measure movement relative to (2, 0,
            // 3).
            walker = b.Create("Walker", null, new Vector3(2, 0, 3));
            clips = walker.AddComponent(new LegacyAnimation());
            clips.AddClip(new AnimationClip("Walking", 1, loop: true));
            clips.AddClip(new AnimationClip("Idle", 1, loop: true));
            walker.AddComponent<SimpleMove>();
        });
        return (host, walker, clips);
    }

    /// <summary>Holds the keys for one second of frames, then reads where the walker stands.</summary>
    [Theory]
    [InlineData("", 0f, 0f, "Idle")]
    [InlineData("w", 1f, 0f, "Walking")]
    [InlineData("s", -1f, 0f, "Walking")]
    [InlineData("a", 0f, -50f, "Idle")]
    [InlineData("d", 0f, 50f, "Idle")]
    [InlineData("w s", 0f, 0f, "Walking")]
    public void SimpleMove_KeysHeldForOneSecond_MovesTurnsAndPlaysTheClip(string keys, float forward, float turn, string clip)
    {
        var (host, walker, clips) = Walker();
        using var _ = host;
        // "w s" presses two keys; the empty string yields no entries, which is the idle case.
        foreach (var key in keys.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            host.Input.PressKey(key);

        host.Run(60, Step);

        var moved = walker.Transform.Position - new Vector3(2, 0, 3);
        Assert.Equal(forward, moved.Z, 3);
        Assert.Equal(0, moved.X, 3);
        Assert.Equal(0, moved.Y, 3);
        // A turn about up: forward swings toward right (x) for "d", toward left for "a".
        float yaw = MathF.Atan2(walker.Transform.Forward.X, walker.Transform.Forward.Z) * 180 / MathF.PI;
        Assert.Equal(turn, yaw, 2);
        // The clip follows the walk keys, not the distance covered: "w s" cancels to zero yet
        // plays Walking, while turning alone stays on Idle.
        Assert.Equal(clip, clips.CurrentClip);
    }

    [Fact]
    public void SimpleMove_TurnedWalker_WalksAlongItsOwnForward()
    {
        var (host, walker, _) = Walker();
        using var __ = host;
        host.Input.PressKey("d");
        host.Run(108, Step); // 1.8 s at 50°/s: a right angle
        host.Input.ReleaseKey("d");
        host.Input.PressKey("w");
        // Taken after the turn, so only the walk is measured. After 90 degrees to the right the
        // walker's forward is +x, hence the expected (1, 0).
        var before = walker.Transform.Position;

        host.Run(60, Step); // "d" up and "w" down both land in the first of these frames

        var moved = walker.Transform.Position - before;
        Assert.Equal(1, moved.X, 2);
        Assert.Equal(0, moved.Z, 2);
    }

    [Fact]
    public void MoveCircle_ACircler_SwingsRoundThePointAtAHundredDegreesASecond()
    {
        SceneObject circler = null!;
        using var host = World(b => circler = b.Create("Circler", null, new Vector3(2, 1, 0)));
        var mover = circler.AddComponent<MoveCircle>();
        // This target is not the centre of the circle expected below, which is (1, 1, 0).
        Assert.Equal(new Vector3(5, 0, 0), mover.target);

        host.Run(54, Step); // 0.9 s: a quarter turn

        // 0.9 s at 100 degrees a second is 90 degrees. The offset from the centre turns from (1,
        // 0) to (0, 1), taking the circler from (2, 1, 0) to (1, 2, 0).
        AssertNear(new Vector3(1, 2, 0), circler.Transform.Position);
        // The object turns along with its orbit: its right axis swings from x to y, while forward,
        // the axis of rotation, is unchanged.
        AssertNear(new Vector3(0, 1, 0), circler.Transform.Right);
        AssertNear(new Vector3(0, 0, 1), circler.Transform.Forward);
    }

    [Fact]
    public void MoveCircle_PlacedOnItsOwnCentre_OnlySpinsAboutZ()
    {
        SceneObject circler = null!;
        using var host = World(b => circler = b.Create("Circler", null, new Vector3(1, 1, 0)));
        circler.AddComponent<MoveCircle>();

        // Its offset from the centre is zero, so the same quarter turn changes the rotation and
        // leaves the position alone.
        host.Run(54, Step);

        AssertNear(new Vector3(1, 1, 0), circler.Transform.Position);
        AssertNear(new Vector3(0, 1, 0), circler.Transform.Right);
        AssertNear(new Vector3(0, 0, 1), circler.Transform.Forward);
    }

    /// <summary>
    /// Compares by distance with a tolerance of 0.001, since 54 float steps do not add up to an
    /// exact quarter turn.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}

/*
 * Checks the small helpers of the runner course one at a time: shooting, health drain, coins, a
 * trailing object and a walking clip. Each test has CourseKit load a scene holding just the pieces
 * it needs, changes input or positions, runs frames of 0.02 s and reads the resulting objects,
 * health or log. Archer and Faller build the scenes that several cases share and hand their
 * components back through out parameters.
 */
using System.Numerics;
using HorseSiege.Game.Runner;
using HorseSiege.Game.Siege;
using HorseSiege.Game.Tests.Behavior.FrontEnd;
using HorseSiege.Game.Player;
using HorseSiege.Platform.Animation;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Maths;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Tests.Behavior.Runner;

/// <summary>The rider's bow, the ground's drain, coins, the trailing collector and the skeleton's stride.</summary>
public class CourseHelperTests
{
    /// <summary>
    /// Without gravity the arrow keeps the velocity it was shot with, so the test can compare it
    /// with a purely horizontal (20, 0, 0).
    /// </summary>
    private static readonly ObjectTemplate _arrow = new("Arrow", h =>
    {
        var arrow = h.CreateObject("Arrow");
        arrow.Tag = "Arrow";
        arrow.AddComponent(new RigidBody { UseGravity = false });
        arrow.AddComponent(new BoxCollider { Size = new Vector3(0.3f, 0.3f, 1), IsTrigger = true });
        arrow.AddComponent<Bullet>();
        return arrow;
    });

    private static GameHost Archer(out ArrowShooter bow, out Button control)
    {
        // A lambda cannot capture an out parameter, so the builder fills these locals and they are
        // copied out once the scene has loaded.
        ArrowShooter? made = null;
        Button? button = null;
        var host = CourseKit.Load(b =>
        {
            var horse = b.Create("Horse", position: new Vector3(5, 0, 5));
            var model = b.Create("Model", horse);
            // Only the model is turned, not the horse, so an arrow flying toward +x proves that
            // the bow follows Heading and not its own object.
            model.Transform.LocalRotation = Rotations.AngleAxis(90, Rotations.Up);
            button = b.Create("ShootButton").AddComponent(new Button { Size = new Vector2(200, 100) });
            made = horse.AddComponent(new ArrowShooter { Arrow = _arrow, Heading = model.Transform, Control = button, Cooldown = 0.25f, Speed = 20 });
        });
        host.Frames(1);
        bow = made!;
        control = button!;
        return host;
    }

    [Fact]
    public void Bow_KeyHeld_ShootsAlongTheHeadingOncePerCooldown()
    {
        using var host = Archer(out var bow, out _);
        host.Input.PressKey("k");

        // Fifty frames make one second, which holds four shots 0.25 s apart when the first comes
        // at once: near 0, 0.25, 0.5 and 0.75 s.
        host.Frames(50);

        var arrows = CourseKit.Named(host, "Arrow");
        Assert.Equal(4, arrows.Count);
        var first = arrows[0];
        Assert.Equal(90f, CourseKit.Yaw(first.Transform), 3);
        CourseKit.AssertNear(new Vector3(20, 0, 0), first.GetComponent<RigidBody>()!.Velocity);
        // At 20 units a second the first arrow covers nearly 20 in this run, so 10 past the muzzle
        // is a loose lower bound.
        Assert.True(first.Transform.Position.X > 5 + bow.Muzzle.Z + 10, $"the first arrow is at {first.Transform.Position}");
        // A yaw of 90° carries the muzzle's local z onto world x and its local x onto world -z,
        // hence the subtraction.
        Assert.Equal(5 - bow.Muzzle.X, first.Transform.Position.Z, 3);
    }

    [Fact]
    public void Bow_TapAndOnScreenControl_EachShoot_PausedNothing()
    {
        using var host = Archer(out _, out var control);
        // Press and release both come before the next frame, so the tap must count although the
        // key is already up when that frame runs.
        host.Input.PressKey("k");
        host.Input.ReleaseKey("k");
        // Twenty frames are 0.4 s, longer than the 0.25 s cooldown, so the click below is not held
        // back by this shot.
        host.Frames(20);
        Assert.Equal(1, CourseKit.Count(host, "Arrow"));

        Assert.True(host.Interface.TryGetCenter(control.Owner, out var centre));
        host.Input.SetPointer(centre, true);
        host.Frames(1);
        host.Input.SetPointer(centre, false);
        host.Frames(1);
        Assert.Equal(2, CourseKit.Count(host, "Arrow"));

        // With time scaled to zero, 30 frames with the key down must leave the count at the two
        // arrows shot before.
        host.Time.Scale = 0;
        host.Input.PressKey("k");
        host.Frames(30);
        Assert.Equal(2, CourseKit.Count(host, "Arrow"));
    }

    private static GameHost Faller(float health, float y, out PlayerHealth rider, out LevelRig level)
    {
        PlayerHealth? made = null;
        LevelRig? rig = null;
        var host = CourseKit.Load(b =>
        {
            rig = LevelRig.Build(b, 1000);
            var horse = CourseKit.Mount(b, new Vector3(0, y, 0));
            made = horse.AddComponent(new PlayerHealth { realHealth = health });
            horse.AddComponent(new GroundDrain());
        });
        rider = made!;
        level = rig!;
        return host;
    }

    /// <summary>
    /// At 0.1 the rider counts as on the ground and loses ten points in the 50 frames, which are
    /// one second; at 1.2 he loses none.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 90f)]
    [InlineData(1.2f, 100f)]
    public void Drain_OnTheGround_TenASecondInWholePoints_OnThePalletsNone(float y, float after)
    {
        using var host = Faller(100, y, out var rider, out _);
        var seen = new HashSet<float>();

        for (int i = 0; i < 50; i++)
        {
            host.Frames(1);
            seen.Add(rider.realHealth);
        }

        Assert.Equal(after, rider.realHealth);
        Assert.All(seen, h => Assert.Equal(MathF.Floor(h), h));
        // Going from 100 to 90 one point at a time shows 11 different values, both ends included.
        // A drop of two points at once would leave one out.
        Assert.Equal(after == 100 ? 1 : 11, seen.Count);
    }

    [Fact]
    public void Drain_ToZero_ReportsTheFallOnceAndNothingWhileFrozen()
    {
        using var host = Faller(3, 0, out var rider, out var level);

        // Three points at ten a second last about 0.3 s, some 15 frames, so the limit of 200 is
        // generous. The 100 frames after it give a second report the chance to appear.
        Assert.True(host.Until(() => level.DiedPanel.ActiveSelf, 200));
        host.Frames(100);

        Assert.Equal(0f, rider.realHealth);
        Assert.Equal(1, host.Log.Count("IS SHOW NOW"));
    }

    [Theory]
    [InlineData("Animal", false)]
    [InlineData("Arrow", true)]
    public void Coin_TakenByTheMountOnly(string tag, bool staysOn)
    {
        SceneObject? coin = null;
        using var host = CourseKit.Load(b =>
        {
            coin = b.Create("Coin", position: new Vector3(0, 1, 0));
            coin.Tag = "Coins";
            coin.AddComponent(new SphereCollider { Radius = 0.6f, IsTrigger = true });
            coin.AddComponent(new CoinPickup { Effect = CourseKit.Marker("Sparkle") });
            CourseKit.Toucher(b, tag);
        });
        host.Frames(1);

        // The toucher starts far from the coin, so the first frame passes without contact and the
        // pickup can only come from this move.
        host.Find("Toucher")!.Transform.Position = new Vector3(0, 1, 0);
        host.Frames(2);

        Assert.Equal(staysOn, coin!.ActiveSelf);
        Assert.Equal(staysOn ? 0 : 1, CourseKit.Count(host, "Sparkle"));
    }

    [Fact]
    public void Trail_FollowsForwardOnlyBehindTheTarget()
    {
        SceneObject? target = null, trail = null;
        using var host = CourseKit.Load(b =>
        {
            target = b.Create("Rider", position: new Vector3(3, 2, -10));
            trail = b.Create("Collector", position: new Vector3(0, 5, -20));
            trail.AddComponent(new FollowBehind { Target = target.Transform, Behind = 14 });
        });
        host.Frames(1);
        // Fourteen behind the target would be z -24, which is behind the collector's -20, so it
        // stays where it is.
        Assert.Equal(-20f, trail!.Transform.Position.Z);

        target!.Transform.Position = new Vector3(3, 2, 30);
        host.Frames(1);
        // The target at 30 pulls the collector to 30 - 14 = 16. Its own x and y stay, although the
        // target is at x 3 and y 2.
        CourseKit.AssertNear(new Vector3(0, 5, 16), trail.Transform.Position);

        target.Transform.Position = new Vector3(3, 2, 10);
        host.Frames(1);
        // The target's return to 10 would ask for z -4, and the collector does not go back.
        Assert.Equal(16f, trail.Transform.Position.Z);
    }

    [Fact]
    public void Stride_PlaysOnceTheObjectMoves()
    {
        LegacyAnimation? clips = null;
        SceneObject? walker = null;
        using var host = CourseKit.Load(b =>
        {
            walker = b.Create("Skeleton");
            clips = walker.AddComponent(new LegacyAnimation());
            clips.AddClip(new AnimationClip("run", 1, loop: true));
            walker.AddComponent<PlayWhileMoving>();
        });
        host.Frames(5);
        Assert.Null(clips!.CurrentClip);

        // A shift of 0.1 within one frame is enough to start the clip, after five frames of
        // standing still left none playing.
        walker!.Transform.Position = new Vector3(0, 0, -0.1f);
        host.Frames(1);

        Assert.Equal("run", clips.CurrentClip);
    }
}

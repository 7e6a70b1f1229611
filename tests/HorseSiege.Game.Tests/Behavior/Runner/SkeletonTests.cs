/*
 * Places two skeletons and a mount on a small course host and checks how the skeletons draw their
 * speed, run, animate and die. Make builds the scene and returns a World that owns the host, so a
 * test disposes the World and nothing else. Tests then step the host with Frames, move the mount
 * or an arrow by writing its position, and read transforms, clip names and log lines.
 * AnimationSkeleton.Instance is static state shared by both skeletons, and creation order matters:
 * Skeleton A is built first and its driver is the one registered.
 */
using System.Numerics;
using HorseSiege.Game.Runner;
using HorseSiege.Platform.Animation;
using HorseSiege.Platform.Maths;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Tests.Behavior.Runner;

/// <summary>Skeletons: their draws, the run at the mount, the shared animation driver and both deaths.</summary>
public class SkeletonTests
{
    private sealed record World(GameHost Host, Skeleton First, Skeleton Second, SceneObject Mount) : IDisposable
    {
        public void Dispose() => Host.Dispose();
    }

    /// <summary>Two skeletons on the course axis at z 10 and z 40, the mount at the origin.</summary>
    private static World Make(Action<Skeleton>? tune = null, Action<SceneBuilder>? more = null, int seed = CourseKit.Seed)
    {
        // Filled inside the scene builder; the null-forgiving reads at the end rely on Load having
        // run that builder before it returns.
        Skeleton? first = null, second = null;
        SceneObject? mount = null;
        var host = CourseKit.Load(b =>
        {
            mount = CourseKit.Mount(b, Vector3.Zero);
            first = Make(b, "Skeleton A", 10, tune);
            second = Make(b, "Skeleton B", 40, tune);
            more?.Invoke(b);
        }, seed);
        return new World(host, first!, second!, mount!);
    }

    /// <summary>
    /// Tuning is applied while the scene is being built, so it is in place before the test steps
    /// its first frame.
    /// </summary>
    private static Skeleton Make(SceneBuilder b, string name, float z, Action<Skeleton>? tune)
    {
        var o = b.Create(name, position: new Vector3(0, 0, z));
        o.AddComponent(new CapsuleCollider { Center = new Vector3(0, 0.9f, 0), Radius = 0.4f, Height = 1.8f, IsTrigger = true });
        var clips = o.AddComponent(new LegacyAnimation());
        foreach (var clip in new[] { "run", "attack02", "die02" })
            clips.AddClip(new AnimationClip(clip, 1, loop: true));
        var skeleton = o.AddComponent(new Skeleton { MonsterDiedeffect = CourseKit.Marker("Bone Dust") });
        tune?.Invoke(skeleton);
        o.AddComponent<AnimationSkeleton>();
        return skeleton;
    }

    [Theory]
    [InlineData(3)]
    [InlineData(42)]
    public void Start_FacesBackDrawsSideThenSpeedAndFindsTheMount(int seed)
    {
        using var w = Make(seed: seed);
        w.Host.Frames(1);

        // Replays the draws on a second source with the same seed. Order is the point: side then
        // speed for the first skeleton, then side and speed for the second, so one extra draw
        // during start-up would shift the values after it.
        var random = new RandomSource(seed);
        foreach (var s in new[] { w.First, w.Second })
        {
            Assert.Equal(random.Range(0f, 1f) > 0.5f, s.MoveRight);
            Assert.Equal(random.Range(1f, 2f), s.MovmentSpeed);
            Assert.Equal(180f, CourseKit.Yaw(s.Transform), 3);
            Assert.Same(w.Mount.Transform, s.Playertransform);
        }
    }

    [Fact]
    public void Run_InRange_MovesTowardLowerZAtItsSpeedAndAsksTheFirstDriverForRun()
    {
        // Equal speed bounds pin the drawn speed to 1.5. With a distance of 20 the first skeleton
        // (10 from the mount) runs and the second (40 away) stays.
        using var w = Make(s => (s.Movmentspeed_Mini, s.movmentspeed_Max, s.DistanceFromPlayerToStarMove) = (1.5f, 1.5f, 20));
        w.Host.Frames(1);
        var firstClips = w.First.GetComponent<LegacyAnimation>()!;
        var secondClips = w.Second.GetComponent<LegacyAnimation>()!;

        w.Host.Frames(100);

        // The first frame runs too: the mount is in range from the start.
        Assert.Equal(10 - 1.5f * 101 * CourseKit.Step, w.First.Transform.Position.Z, 3);
        Assert.Equal(40f, w.Second.Transform.Position.Z);
        Assert.Equal(0f, w.First.Transform.Position.X);
        Assert.Equal("run", firstClips.CurrentClip);
        // The second skeleton never ran, and its own clips were not touched by the first one's
        // request.
        Assert.Null(secondClips.CurrentClip);
    }

    [Fact]
    public void Run_OnlyTheSecondInRange_StillPlaysOnTheFirstSkeletonsDriver()
    {
        using var w = Make(s => s.DistanceFromPlayerToStarMove = 35);
        // Moved before any frame, because from the origin the first skeleton would be in range (10
        // is under 35). At z 70 the second is 30 away and runs, while the first is 60 away and
        // stands.
        w.Mount.Transform.Position = new Vector3(0, 0, 70);

        w.Host.Frames(10);

        Assert.Equal(10f, w.First.Transform.Position.Z);
        Assert.True(w.Second.Transform.Position.Z < 40);
        // Explains the two clip checks below: the running skeleton asks the shared instance, which
        // belongs to the other skeleton, so the clip plays on a body that does not move.
        Assert.Same(w.First.GetComponent<AnimationSkeleton>(), AnimationSkeleton.Instance);
        Assert.Equal("run", w.First.GetComponent<LegacyAnimation>()!.CurrentClip);
        Assert.Null(w.Second.GetComponent<LegacyAnimation>()!.CurrentClip);
    }

    [Fact]
    public void Run_MountExactlyAtTheDistance_DoesNotStart()
    {
        // The first skeleton is exactly 10 from the mount, so this separates "nearer than" from
        // "at most".
        using var w = Make(s => s.DistanceFromPlayerToStarMove = 10);

        w.Host.Frames(20);

        Assert.Equal(10f, w.First.Transform.Position.Z);
    }

    [Fact]
    public void Death_ByTheMount_EffectAboveAndSwitchedOffNotRemoved()
    {
        // A distance of 0 keeps both skeletons standing, so the death position stays at a known z.
        using var w = Make(s => s.DistanceFromPlayerToStarMove = 0);
        w.Host.Frames(1);

        w.Mount.Transform.Position = new Vector3(0, 0, 9.5f);
        w.Host.Frames(2);

        // Death by the mount only deactivates the object. IsDead staying false is what separates
        // it from the arrow's death below, which also removes the object and logs.
        Assert.False(w.First.Owner.ActiveSelf);
        Assert.False(w.First.Owner.IsDead);
        CourseKit.AssertNear(new Vector3(0, 2, 10), Assert.Single(CourseKit.Named(w.Host, "Bone Dust")).Transform.Position);
        Assert.Empty(w.Host.Log.Lines);
        Assert.True(w.Second.Owner.ActiveSelf);
    }

    [Fact]
    public void Death_ByAnArrow_EffectSwitchedOffRemovedAndLogged()
    {
        using var w = Make(s => s.DistanceFromPlayerToStarMove = 0, b => CourseKit.Toucher(b, "Arrow"));
        w.Host.Frames(1);

        // At y 1 the arrow is 0.1 from the centre of the second skeleton's trigger capsule, which
        // sits at 0.9.
        w.Host.Find("Toucher")!.Transform.Position = new Vector3(0, 1, 40);
        w.Host.Frames(2);

        Assert.True(w.Second.Owner.IsDead);
        CourseKit.AssertNear(new Vector3(0, 2, 40), Assert.Single(CourseKit.Named(w.Host, "Bone Dust")).Transform.Position);
        // The trailing space belongs to the logged text; the comparison is exact.
        Assert.Equal(new[] { "Skeleton Destroy " }, w.Host.Log.Lines);
        Assert.True(w.First.Owner.ActiveSelf);
    }

    [Fact]
    public void Driver_FightAndDie_PlayTheirClips()
    {
        using var w = Make(s => s.DistanceFromPlayerToStarMove = 0);
        w.Host.Frames(1);
        var driver = w.First.GetComponent<AnimationSkeleton>()!;
        var clips = w.First.GetComponent<LegacyAnimation>()!;

        // The driver is called directly, with the skeletons held still, so no run request can
        // interfere between the checks.
        driver.SkeletonRun();
        Assert.Equal("run", clips.CurrentClip);
        driver.SketetonFight();
        Assert.Equal("attack02", clips.CurrentClip);
        Assert.False(clips.IsPlaying("run"));
        driver.Dieds();
        Assert.Equal("die02", clips.CurrentClip);
    }
}

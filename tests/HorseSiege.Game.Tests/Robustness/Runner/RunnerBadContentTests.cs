/*
 * Builds runner levels with missing templates, parents, bodies, animations or managers and checks
 * that each gap gives one log line while the level runs on. SpawnerTests.Make and CourseKit.Load
 * set up the host, and the tests then step frames or call the component again by hand. The
 * repeated calls matter: they show that a warning is given once per gap and not once per attempt.
 */
using System.Numerics;
using HorseSiege.Game.Runner;
using HorseSiege.Game.Tests.Behavior.Runner;
using HorseSiege.Platform.Animation;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Tests.Robustness.Runner;

/// <summary>Runner content that is missing or out of bounds: one line in the log, and the level runs on.</summary>
public class RunnerBadContentTests
{
    /// <summary>
    /// Counts matching lines instead of only looking for one, so comparing with 1 also catches a
    /// warning that repeats.
    /// </summary>
    private static int Warnings(GameHost host, string part) => host.Log.Lines.Count(l => l.Contains(part, StringComparison.Ordinal));

    [Fact]
    public void Spawns_FewerTemplatesThanSlots_FillsWhatItCanWithoutHangingAndSaysSoOnce()
    {
        using var host = SpawnerTests.Make<Spawns>(3, 5, out var spawner);
        spawner.Spawn();

        var slots = new[] { spawner.randomObst1, spawner.randomObst2, spawner.randomObst3, spawner.randomObst4, spawner.randomObst5 };
        // Five distinct picks from three templates are impossible, and redrawing until they differ
        // would never end. The first three picks must therefore differ, while the last two may
        // repeat any index from 0 to 2.
        Assert.Equal(3, slots.Take(3).Distinct().Count());
        Assert.All(slots, s => Assert.InRange(s, 0, 2));
        // Make has already placed five obstacles, and the explicit Spawn adds five more.
        Assert.Equal(10, host.Find("Obstacles")!.Children.Count());
        Assert.Equal(1, Warnings(host, "3 obstacle templates for 5 distinct picks"));
    }

    [Fact]
    public void Spawns_NoTemplates_PlacesNothingAndSaysSoOnce()
    {
        using var host = SpawnerTests.Make<Spawns>(0, 3, out var spawner);
        spawner.Spawn();

        Assert.Empty(host.Find("Obstacles")!.Children);
        Assert.Equal(1, Warnings(host, "no obstacle templates"));
    }

    [Fact]
    public void Spawns_MorePointsThanSlots_FillsOnlyAsManyAsItPicked()
    {
        using var host = SpawnerTests.Make<Spawns>(6, 8, out _);

        // Only the first five of the eight points receive an obstacle; the other three stay empty.
        Assert.Equal(new[] { 0f, 2, 4, 6, 8 }, SpawnerTests.Placed(host).Select(p => p.X));
        Assert.Equal(1, Warnings(host, "8 spawn points for 5 picks"));
    }

    [Fact]
    public void Spawns_MissingPointTemplateOrParent_SkipsOrKeepsAtTheTopAndRunsOn()
    {
        using var host = SpawnerTests.Make<SpawnTarget>(2, 2, out var spawner, s =>
        {
            s.spawnPositionsTarget[0] = null;
            s.parentSpawne = null;
        });

        // Point 0 is missing, so one of the two obstacles is skipped. The other has no parent to
        // go under and stays at the top level.
        Assert.Equal(1, host.Objects.Count(o => o.Name.StartsWith("Obstacle ", StringComparison.Ordinal) && o.Parent is null));
        Assert.Equal(1, Warnings(host, "a spawn point or obstacle template is missing"));
        Assert.Equal(1, Warnings(host, "no parent for the obstacles"));
        // Now the templates are missing as well, but this falls under the same warning, so its
        // count must stay at 1.
        spawner.obstaclesTragrt[0] = null;
        spawner.obstaclesTragrt[1] = null;
        spawner.Spawn();
        Assert.Equal(1, Warnings(host, "a spawn point or obstacle template is missing"));
    }

    /// <summary>
    /// Each row breaks one thing: a length of -3 with a usable template, then a valid length of 4
    /// without a template.
    /// </summary>
    [Theory]
    [InlineData(-3, true)]
    [InlineData(4, false)]
    public void Generator_NegativeLengthOrNoTemplate_MakesNoPallets(int length, bool template)
    {
        PalletGeneratorLevel? generator = null;
        using var host = CourseKit.Load(b => generator = CourseKit.Generator(b, length, g => g.PalletsPrefaps = template ? g.PalletsPrefaps : null));
        host.Frames(2);
        // Pooling is asked for again by hand; the log must still hold a single line in total.
        generator!.PoolingPallets();

        Assert.Empty(generator.PalletsArray);
        Assert.Single(host.Log.Lines);
    }

    [Fact]
    public void Generator_NoParent_LeavesThePalletsAtTheTopAndSaysSoOnce()
    {
        PalletGeneratorLevel? generator = null;
        using var host = CourseKit.Load(b => generator = CourseKit.Generator(b, 5, g => g.Pallets_Parent = null));
        host.Frames(1);

        Assert.All(generator!.PalletsArray, p => Assert.Null(p.Parent));
        Assert.Equal(1, Warnings(host, "no parent for the pallets"));
    }

    [Fact]
    public void Ball_WithoutBodyEffectOrManagerOrMount_NeitherBouncesNorRollsNorScoresAndRunsOn()
    {
        Balls? ball = null;
        using var host = CourseKit.Load(b =>
        {
            var o = b.Create("Ball");
            o.Tag = "BallsRed";
            // The ball gets a trigger collider but no rigid body, so it can touch things yet
            // cannot bounce or roll. The pallet sits on it from the start, and Z must still be 0
            // after ten frames.
            o.AddComponent(new SphereCollider { Radius = 0.5f, IsTrigger = true });
            ball = o.AddComponent(new Balls { MoveLeft = true });
            var pallet = CourseKit.Toucher(b, "Pallets", "Pallet");
            pallet.Transform.Position = Vector3.Zero;
            CourseKit.Toucher(b, "Arrow");
        });
        host.Frames(10);
        Assert.Equal(0f, ball!.Transform.Position.Z);

        // The arrow is moved onto the ball only now, which keeps the hit apart from the pallet
        // contact checked above. The ball must still disappear and log its collection, although
        // there is no effect to show and nothing to score.
        host.Find("Toucher")!.Transform.Position = Vector3.Zero;
        host.Frames(2);

        Assert.False(ball.Owner.ActiveSelf);
        Assert.Equal(1, Warnings(host, "the ball does not bounce"));
        Assert.Equal(1, Warnings(host, "no effect to show"));
        Assert.Equal(1, Warnings(host, "the hit scores nothing"));
        Assert.Contains("Is Balls Collected", host.Log.Lines);
    }

    [Fact]
    public void Skeleton_DriverWithoutAnimation_RunsAndSaysSoOnce()
    {
        Skeleton? skeleton = null;
        using var host = CourseKit.Load(b =>
        {
            CourseKit.Mount(b, Vector3.Zero);
            var o = b.Create("Skeleton", position: new Vector3(0, 0, 5));
            skeleton = o.AddComponent(new Skeleton());
            o.AddComponent<AnimationSkeleton>();
        });

        host.Frames(5);

        // The skeleton starts at Z 5 with the mount at the origin, so a smaller Z shows that it
        // still runs without a clip.
        Assert.True(skeleton!.Transform.Position.Z < 5);
        Assert.Equal(1, Warnings(host, "no legacy animation"));
        Assert.Equal(1, Warnings(host, "before it has a legacy animation"));
    }

    [Fact]
    public void Skeleton_AnotherSkeletonsDriverGone_RunsWithoutAClipAndSaysSoOnce()
    {
        Skeleton? runner = null;
        SceneObject? first = null;
        using var host = CourseKit.Load(b =>
        {
            CourseKit.Mount(b, Vector3.Zero);
            // The only animation driver in the level belongs to this other skeleton, far away at Z
            // 100. Destroying it after one frame leaves the runner without a driver in the middle
            // of its run.
            first = b.Create("First", position: new Vector3(0, 0, 100));
            first.AddComponent(new LegacyAnimation());
            first.AddComponent<AnimationSkeleton>();
            runner = b.Create("Skeleton", position: new Vector3(0, 0, 5)).AddComponent(new Skeleton { MonsterDiedeffect = null });
        });
        host.Frames(1);
        host.Destroy(first!);
        host.Frames(20);

        Assert.True(runner!.Transform.Position.Z < 5);
        Assert.Equal(1, Warnings(host, "no skeleton animation driver"));
        runner.MonsterDeath();
        Assert.Equal(1, Warnings(host, "no effect to show"));
    }

    [Fact]
    public void Course_WithoutGenerator_SaysSoOnceAndRunsOn()
    {
        using var host = CourseKit.Load(b => b.Create("Course").AddComponent(new RunnerCourse()));

        host.Frames(10);

        Assert.Equal(1, Warnings(host, "no pallet generator"));
    }
}

/*
 * Builds a spawner of a given type in a small host, lets one frame pass so that it places its
 * obstacles, and compares the result with an independent replay of the random draws. Make fills
 * the template and point arrays, Placed reads index and x back from the holder's children, and
 * Slots gathers a spawner's numbered pick fields into one array. Replay runs the same draws on its
 * own RandomSource with the same seed, so expected picks follow from the seed instead of being
 * written out.
 */
using System.Numerics;
using HorseSiege.Game.Runner;
using HorseSiege.Platform.Maths;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Tests.Behavior.Runner;

/// <summary>The three obstacle spawners: distinct picks, placement by point, rotation, and the spacing step.</summary>
public class SpawnerTests
{
    /// <summary>
    /// The index is written into the name, and Placed parses it back: "Obstacle 3" becomes 3.
    /// Changing the prefix here breaks that parse.
    /// </summary>
    internal static ObjectTemplate?[] Templates(int count) =>
        Enumerable.Range(0, count).Select(i => (ObjectTemplate?)CourseKit.Marker($"Obstacle {i}")).ToArray();

    /// <summary>A spawner with <paramref name="templates"/> templates and spawn points at x = 0, 2, 4 …, under a holder.</summary>
    internal static GameHost Make<T>(int templates, int points, out T spawner, Action<T>? tune = null, int seed = CourseKit.Seed)
        where T : ObstacleSpawner, new()
    {
        T? made = null;
        var host = CourseKit.Load(b =>
        {
            var holder = b.Create("Obstacles");
            var spots = new Transform?[points];
            for (int i = 0; i < points; i++)
                spots[i] = b.Create($"Point {i}", position: new Vector3(2 * i, 0, 5)).Transform;
            made = new T { obstaclesTragrt = Templates(templates), spawnPositionsTarget = spots, parentSpawne = holder.Transform };
            // Tuning comes before AddComponent, so the spawner already has its final values when
            // the host first sees it.
            tune?.Invoke(made);
            b.Create("Spawner").AddComponent(made);
        }, seed);
        host.Frames(1);
        spawner = made!;
        return host;
    }

    /// <summary>The obstacles under the holder, in creation order, as (template index, x).</summary>
    internal static (int Index, float X)[] Placed(GameHost host) =>
        host.Find("Obstacles")!.Children.Select(o => (int.Parse(o.Name["Obstacle ".Length..]), o.Transform.Position.X)).ToArray();

    /// <summary>
    /// Returns the fields in slot order, which the comparisons with Replay depend on. A new spawner
    /// type must be added here, or the switch throws.
    /// </summary>
    private static int[] Slots(ObstacleSpawner s) => s switch
    {
        Spawns x => [x.randomObst1, x.randomObst2, x.randomObst3, x.randomObst4, x.randomObst5],
        Spawnbar x => [x.randomObst1, x.randomObst2, x.randomObst3, x.randomObst4, x.randomObst5, x.randomObst6, x.randomObst7, x.randomObst8],
        SpawnTarget x => [x.randomObst1, x.randomObst2],
        _ => throw new ArgumentException(s.GetType().Name),
    };

    /// <summary>The slots a seed gives: each draw repeated until it differs from the slots before it.</summary>
    private static int[] Replay(int seed, int templates, int slots)
    {
        // A rejected draw still uses up a number. Draws of 3, 3, 1 give the picks 3 and 1, so a
        // spawner that avoided repeats in another way would drift from this sequence.
        var random = new RandomSource(seed);
        var picks = new List<int>();
        for (int k = 0; k < slots; k++)
        {
            int pick = random.Range(0, templates);
            // Ends only while an unused index remains, so templates must be at least slots.
            while (picks.Contains(pick))
                pick = random.Range(0, templates);
            picks.Add(pick);
        }
        return picks.ToArray();
    }

    [Theory]
    [InlineData(5, 2)]
    [InlineData(9, 2)]
    [InlineData(31, 6)]
    public void Spawns_FiveTemplatesFivePoints_EachOnceInDrawOrderUnturned(int seed, int extraTemplates)
    {
        // The extra templates exceed the slots: an extra of 2 gives seven templates for five
        // slots, leaving two unused.
        using var host = Make<Spawns>(5 + extraTemplates, 5, out var spawner, seed: seed);

        var slots = Slots(spawner);
        Assert.Equal(Replay(seed, 5 + extraTemplates, 5), slots);
        Assert.Equal(5, slots.Distinct().Count());
        var placed = Placed(host);
        // Children are in creation order, so the first pick must be the first obstacle made, and
        // the x values below tie it to the first point.
        Assert.Equal(slots, placed.Select(p => p.Index));
        Assert.Equal(new[] { 0f, 2, 4, 6, 8 }, placed.Select(p => p.X));
        Assert.All(host.Find("Obstacles")!.Children, o => Assert.Equal(Quaternion.Identity, o.Transform.Rotation));
        Assert.Same(host.Find("Obstacles")!.Children.Last().Transform, spawner.tempObstacle);
    }

    [Fact]
    public void Spawnbar_FewerPointsThanSlots_FillsThePointsWithTheFirstPicksAllEightDrawn()
    {
        using var host = Make<Spawnbar>(10, 3, out var spawner);

        var slots = Slots(spawner);
        // Eight picks are drawn although only three points exist; the last five are stored and
        // place nothing.
        Assert.Equal(Replay(CourseKit.Seed, 10, 8), slots);
        Assert.Equal(slots.Take(3), Placed(host).Select(p => p.Index));
        Assert.All(host.Find("Obstacles")!.Children, o => Assert.Equal(180f, CourseKit.Yaw(o.Transform), 3));
        Assert.Empty(host.Log.Lines);
    }

    [Fact]
    public void SpawnTarget_TwoTemplatesTwoPoints_BothPlacedTurnedRound()
    {
        using var host = Make<SpawnTarget>(2, 2, out var spawner);

        // With two templates the picks are 0 and 1 in an order set by the seed, hence the sort
        // before comparing.
        Assert.Equal(new[] { 0, 1 }, Placed(host).Select(p => p.Index).Order());
        Assert.All(host.Find("Obstacles")!.Children, o => Assert.Equal(180f, CourseKit.Yaw(o.Transform), 3));
        Assert.Equal(100f, spawner.Distance);
    }

    [Fact]
    public void Spacing_ThreeSpawns_StepsDownButSkipsTheStepPastTheMinimum()
    {
        // No points means Spawn places nothing and only the timing changes. The timing fields are
        // set after Make's frame, so whatever that frame did to them is overwritten.
        using var host = Make<Spawns>(5, 0, out var spawner);
        (spawner.timeBetweenSpawns, spawner.timeReduce, spawner.minTimeBetweenSpawns) = (2.0f, 0.5f, 1.0f);
        var seen = new List<float>();

        for (int i = 0; i < 3; i++)
        {
            // Traced from 2.0 with a step of 0.5 and a minimum of 1.0: 1.5, then 1.0, so landing
            // exactly on the minimum is allowed.
            spawner.Spawn();
            seen.Add(spawner.timeBetweenSpawns);
        }

        // The third step would give 0.5: it is skipped, not clamped.
        Assert.Equal(new[] { 1.5f, 1.0f, 1.0f }, seen);
    }
}

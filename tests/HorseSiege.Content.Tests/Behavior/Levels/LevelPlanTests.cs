/*
 * Checks the level designs as a table and then in play, by asking the navigation of a loaded level
 * for ways through it. River levels must lead across at a ford and nowhere else that is sampled,
 * and walled camps must open only after the lever's gate is called. The theories draw their levels
 * from the designs, so a new river or walled level is tested without a change here. Crossing works
 * out where a found way passes the river.
 */
using System.Numerics;
using HorseSiege.Content.Levels;
using HorseSiege.Content.Levels.Shared;
using HorseSiege.Game.Shared;
using HorseSiege.Game.Siege;

namespace HorseSiege.Content.Tests.Behavior.Levels;

/// <summary>
/// The levels' plans: at least five over the eleven and never one twice in a row; a river is
/// crossed only at its fords; a walled camp is shut until its gate's lever is pulled.
/// </summary>
public class LevelPlanTests
{
    [Fact]
    public void Levels_Plans_AtLeastFiveAndNoneTwiceInARow()
    {
        var plans = LevelDesign.All.Select(d => d.Plan).ToList();

        Assert.True(plans.Distinct().Count() >= 5, "plans: " + string.Join(", ", plans));
        for (int i = 1; i < plans.Count; i++)
            Assert.True(plans[i] != plans[i - 1], $"Level{i - 1} and Level{i} share the plan '{plans[i]}'");
    }

    /// <summary>
    /// The number is used below as an index into All, so a design's Number must equal its position
    /// there.
    /// </summary>
    public static TheoryData<int> FordLevels() => new(LevelDesign.All.Where(d => d.Ford is not null).Select(d => d.Number));

    [Theory]
    [MemberData(nameof(FordLevels))]
    public void RiverLevel_WayFromTheStartAcross_GoesByAFord(int level)
    {
        using var scene = new LoadedLevel(level);
        var ford = LevelDesign.All[level].Ford!;
        var start = scene.Host.Find(ObjectNames.Horse)!.Transform.Position;
        var path = new List<Vector3>();

        foreach (float x in (ReadOnlySpan<float>)[-30, -5, 0, 20, 30])
        {
            // The river's middle is asked for at each x, as it may shift along the field; the goal
            // lies beyond it on the +Z side.
            var across = new Vector3(x, 0, River.CentreZ(ford, x) + River.Width + 2);
            Assert.True(scene.Host.Navigation.FindPath(start, across, path), $"no way to {across}");
            // A way that is found may still stop short, so its last point is checked as well.
            Assert.True(Vector3.Distance(path[^1], across) < 1, $"the way to {across} ends at {path[^1]}");
            var wet = Crossing(path, ford);
            Assert.Contains(ford.Fords, f => MathF.Abs(f - wet) < River.FordWidth + 3);
        }
        // These x values must stay clear of the fords, where the middle of the river can be
        // walked.
        foreach (float x in (ReadOnlySpan<float>)[-28, 0, 28])
            Assert.False(scene.Host.Navigation.IsWalkable(new Vector3(x, 0, River.CentreZ(ford, x))), $"the deep water at x {x} is walkable");
    }

    public static TheoryData<int> WalledLevels() => new(LevelDesign.All.Where(d => d.WalledCamp).Select(d => d.Number));

    [Theory]
    [MemberData(nameof(WalledLevels))]
    public void WalledCamp_GateShutThenLeverPulled_TheCampOpens(int level)
    {
        using var scene = new LoadedLevel(level);
        var host = scene.Host;
        var gate = host.Find("Camp Gate")!.Transform.Position;
        var lever = host.Find(CampRampart.LeverName)!;
        var outside = lever.Transform.Position;
        var inside = gate + new Vector3(0, 0, 6);
        var path = new List<Vector3>();

        // The result is ignored on purpose: what counts is how near the way ends. It must hold at
        // least one point, or reading its last one throws.
        host.Navigation.FindPath(outside, inside, path);
        Assert.True(Vector3.Distance(path[^1], inside) > 2, "the way into the camp is open with the gate shut");

        lever.GetComponent<GateLever>()!.Gate!.CallDoor();
        // The gate has two frames to open the way in the navigation.
        host.Run(2, 1f / 60);
        Assert.True(host.Navigation.FindPath(outside, inside, path) && Vector3.Distance(path[^1], inside) < 1, "the open gate lets nobody in");
    }

    /// <summary>Where along the field's width the way crosses the river's middle.</summary>
    private static float Crossing(List<Vector3> path, RiverFord ford)
    {
        for (int i = 1; i < path.Count; i++)
        {
            // Signed distances from the river's middle, negative on the start's side. With a = -2
            // and b = 6, a step from x 10 to x 18 crosses a quarter of the way along, at x 12.
            float a = path[i - 1].Z - River.CentreZ(ford, path[i - 1].X), b = path[i].Z - River.CentreZ(ford, path[i].X);
            // Since a is not above zero and b is, b - a is positive and the division below cannot
            // be by zero.
            if (a <= 0 && b > 0)
                return path[i - 1].X + (path[i].X - path[i - 1].X) * (-a / (b - a));
        }
        throw new InvalidOperationException("the way never crosses the river");
    }
}

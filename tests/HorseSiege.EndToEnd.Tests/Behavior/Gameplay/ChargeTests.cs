using System.Globalization;
using HorseSiege.Content.Levels;
using HorseSiege.EndToEnd.Tests.Support;
using Xunit.Abstractions;

namespace HorseSiege.EndToEnd.Tests.Behavior.Gameplay;

/// <summary>
/// A well-aimed charge is decisive: a soldier of the first levels falls to two or three clean
/// passes at a walk, the toughest to no more than six, and a gallop fells him in no more.
/// </summary>
public class ChargeTests(ITestOutputHelper output)
{
    private const int Seeds = 3;

    public static TheoryData<int> HorsebackLevels()
    {
        var levels = new TheoryData<int>();
        foreach (var d in LevelDesign.All)
            if (d.Kind != LevelKind.Runner)
                levels.Add(d.Number);
        return levels;
    }

    [Theory]
    [MemberData(nameof(HorsebackLevels))]
    public void CleanPasses_SoldierOfTheLevel_FallsToAFew(int level)
    {
        var walk = Drill(level, gallop: false);
        var gallop = Drill(level, gallop: true);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Level{level}: clean passes at a walk {string.Join(",", walk.Select(r => r.CleanPasses))} (first blow {walk[0].FirstBlow}), at a gallop {string.Join(",", gallop.Select(r => r.CleanPasses))} (first blow {gallop[0].FirstBlow})"));

        Assert.All(walk.Concat(gallop), r => Assert.True(r.Fell, $"Level{level}: the soldier stood after {r.Passes} passes"));
        int most = level <= 1 ? 3 : 6;
        Assert.All(walk, r => Assert.InRange(r.CleanPasses, level <= 1 ? 2 : 1, most));
        Assert.True(gallop.Max(r => r.CleanPasses) <= walk.Max(r => r.CleanPasses), $"Level{level}: a gallop took more passes than a walk");
    }

    private static List<ChargeDrill.Result> Drill(int level, bool gallop)
    {
        var results = new List<ChargeDrill.Result>();
        for (int seed = 1; seed <= Seeds; seed++)
        {
            using var run = new LevelRun($"Level{level}", seed);
            results.Add(new ChargeDrill(run, gallop).Against());
        }
        return results;
    }
}

using HorseSiege.Content.Levels.Runner;
using HorseSiege.Game.Player;
using HorseSiege.Platform.Physics;

namespace HorseSiege.Content.Tests.Behavior.Levels;

/// <summary>The runner courses' numbers: a jump from a pallet's end lands on the next pallet at a walk and at a gallop, whatever the generator draws.</summary>
public class RunnerCourseDesignTests
{
    // Half the horse's length: with its middle this far short of a deck's far edge, it stands on it whole.
    private const float HalfHorse = 1.05f;

    // "From the end": the rider presses jump with the horse's middle at most this far short of the edge.
    private const float EndReach = 0.7f;

    public static TheoryData<int> RunnerLevels => new() { 2, 4 };

    [Theory]
    [MemberData(nameof(RunnerLevels))]
    public void Course_JumpFromAPalletsEnd_LandsOnTheNextAtAWalkAndAtAGallop(int level)
    {
        using var scene = new LoadedLevel(level);
        var horse = scene.Host.Find("Horse")!;
        var mount = horse.GetComponent<HorseController>()!;
        float walk = horse.GetComponent<MovementNinja>()!.walkingSpeed, gallop = walk * mount.GallopMultiplier;
        float jump = mount.JumpSpeed, g = -scene.Host.Physics.Gravity.Y;
        var course = HorseSiege.Content.Levels.LevelDesign.All[level].Course!;
        float Flight(float rise) => (jump + MathF.Sqrt(jump * jump - 2 * g * rise)) / g;

        foreach (var (gap, lowRise, highRise, what) in Gaps(course))
        {
            // The shortest jump: at a walk, up the highest step, from a little short of the end, over the widest gap.
            float shortest = walk * Flight(highRise) - EndReach - gap.Max;
            // The longest: at a gallop, down the deepest drop, from the very end, over the narrowest gap.
            float longest = gallop * Flight(lowRise) - gap.Min;
            Assert.True(shortest >= 0.3f, $"Level{level}, {what}: a walk lands {shortest:0.00} into the next pallet");
            Assert.True(longest <= course.Length - HalfHorse, $"Level{level}, {what}: a gallop lands {longest:0.00} into a pallet {course.Length} long");
        }
        Assert.True(jump * jump / (2 * g) > CourseDesign.DeckTop + course.HighY, "a jump from the ground does not reach the highest deck");
    }

    /// <summary>Every kind of gap the generator makes: its narrowest and widest, and the lowest and highest step from one deck to the next.</summary>
    private static IEnumerable<((float Min, float Max) Gap, float LowRise, float HighRise, string What)> Gaps(CourseDesign c)
    {
        float spread = c.OffsetMax - 1 - c.OffsetMin, span = c.HighY - c.LowY;
        // The first two pallets lie flat, one step apart; the third is shifted by an offset and raised.
        yield return ((c.Gap, c.Gap), 0, 0, "first to second pallet");
        yield return ((c.Gap + c.OffsetMin, c.Gap + c.OffsetMax - 1), c.LowY, c.HighY, "second to third pallet");
        yield return ((c.Gap - spread, c.Gap + spread), -span, span, "within the pool");
        yield return ((c.Gap, c.Gap), -span, span, "pallets brought back");
    }

    [Fact]
    public void Courses_Sheets_HaveNoFault()
    {
        Assert.Null(Courses.Marsh.Fault());
        Assert.Null(Courses.Canyon.Fault());
    }

    public static TheoryData<string, string?> FaultySheets => new()
    {
        // sheet (pool of 3) → what the fault names
        { "..cbc", "not two for every pallet" },
        { "..xbcc..", "pallet 1 has 'x' on its near half" },
        { "..cw....", "pallet 1 has a swinging log after it" },
        { "....c.cw", "pallet 3 has a swinging log after it" },
        { "....cwcb", null },
    };

    [Theory]
    [MemberData(nameof(FaultySheets))]
    public void CourseDesign_Sheet_NamesItsFirstFault(string sheet, string? fault)
    {
        var course = Courses.Marsh with { Pool = 3, Sheet = sheet };

        if (fault is null)
            Assert.Null(course.Fault());
        else
            Assert.Contains(fault, course.Fault() ?? "no fault", StringComparison.Ordinal);
    }
}

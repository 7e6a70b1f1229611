/*
 * Tests how much aim each siege level demands, with a ThrowDrill doing the throwing in a seeded
 * LevelRun. Sieges supplies the level numbers from the level designs, so a new siege level is
 * tested without a change here. Each test first has the drill bring the rider to the catapult,
 * since throws can only follow once it has the controls.
 */
using HorseSiege.Content.Levels;
using HorseSiege.EndToEnd.Tests.Support;
using Xunit.Abstractions;

namespace HorseSiege.EndToEnd.Tests.Behavior.Gameplay;

/// <summary>
/// A siege asks for aim: no wall falls to throws made without turning the catapult, an aimed
/// throw hits it where the ring showed, and the later sieges need more than one good hit.
/// </summary>
public class SiegeAimTests(ITestOutputHelper output)
{
    private const int ThrowLimit = 6;

    public static TheoryData<int> Sieges()
    {
        var levels = new TheoryData<int>();
        foreach (var d in LevelDesign.All)
            if (d.Siege)
                levels.Add(d.Number);
        return levels;
    }

    [Theory]
    [MemberData(nameof(Sieges))]
    public void ThrowsWithoutTurning_Siege_WallStands(int level)
    {
        using var run = new LevelRun($"Level{level}", seed: 3);
        var drill = new ThrowDrill(run);
        Assert.True(drill.ToTheCatapult(), $"Level{level}: the catapult never took the controls");

        // The drill gives the number of throws that broke the wall, or null if it still stood at
        // the limit. Null is therefore the pass here and the failure for aimed throws.
        int? throws = drill.WithoutTurning(ThrowLimit);
        output.WriteLine($"Level{level}: throws without turning to break the wall: {throws?.ToString() ?? $"none of {ThrowLimit} did"}");

        Assert.Null(throws);
    }

    [Theory]
    [MemberData(nameof(Sieges))]
    public void AimedThrows_Siege_BreakTheWall(int level)
    {
        using var run = new LevelRun($"Level{level}", seed: 3);
        var drill = new ThrowDrill(run);
        Assert.True(drill.ToTheCatapult(), $"Level{level}: the catapult never took the controls");

        int? throws = drill.Aimed(ThrowLimit);
        output.WriteLine($"Level{level}: aimed throws to break the wall: {throws?.ToString() ?? $"more than {ThrowLimit}"}");

        Assert.NotNull(throws);
        // From level 5 on a single hit must not be enough; in earlier sieges one throw may do it.
        if (level >= 5)
            Assert.True(throws >= 2, $"Level{level}: one throw broke the wall");
    }

    [Theory]
    [MemberData(nameof(Sieges))]
    public void AimedThrow_Siege_StrikesTheWallWhereTheRingSat(int level)
    {
        using var run = new LevelRun($"Level{level}", seed: 4);
        var drill = new ThrowDrill(run);
        Assert.True(drill.ToTheCatapult(), $"Level{level}: the catapult never took the controls");

        var shot = drill.FirstAimedThrow();

        Assert.NotNull(shot);
        var (ring, onTarget, struck) = shot.Value;
        Assert.True(onTarget, $"Level{level}: the ring was not on the wall when the pilot threw");
        // The ring's place at the throw and the point of impact must lie less than 0.75 apart,
        // height included.
        Assert.True(System.Numerics.Vector3.Distance(ring, struck) < 0.75f, $"Level{level}: the ring sat at {ring}, the rock struck at {struck}");
    }
}

/*
 * Plays the horseback levels with the careless rider over several seeds and compares how often the
 * rider falls early and late in the game. Each level runs on its own thread and fills its own row
 * of outcomes; once all have finished, a Markdown table is written and the totals are checked.
 */
using System.Globalization;
using HorseSiege.Content.Levels;
using HorseSiege.EndToEnd.Tests.Support;
using Xunit.Abstractions;

namespace HorseSiege.EndToEnd.Tests.Behavior.Autoplay;

/// <summary>
/// The challenge rises through the game: a careless rider, who charges the nearest soldier and
/// never backs off or heals, seldom falls in the first levels and falls more often in the last.
/// Seeds per level as the soak takes them (HORSESIEGE_SOAK_SEEDS, five unless set).
/// </summary>
public class CarelessRiderTests(ITestOutputHelper output)
{
    /// <summary>
    /// Handed to each run as the limit on its length, so a rider who neither wins nor falls cannot
    /// keep the test going forever.
    /// </summary>
    private const int FrameLimit = 25000;

    /// <summary>
    /// Unset, unreadable, zero and negative values all fall back to 5, so there is at least one run
    /// to average.
    /// </summary>
    private static int Seeds =>
        int.TryParse(Environment.GetEnvironmentVariable("HORSESIEGE_SOAK_SEEDS"), CultureInfo.InvariantCulture, out var n) && n > 0 ? n : 5;

    [Fact]
    public void HorsebackLevels_CarelessRider_FallsMoreOftenLater()
    {
        var levels = LevelDesign.All.Where(d => d.Kind != LevelKind.Runner).Select(d => d.Number).ToList();
        var outcomes = new LevelOutcome[levels.Count][];
        // Each thread writes only the slot of its own index, so no lock is needed, but the rows
        // may be read only after the joins.
        var threads = levels.Select((level, i) => new Thread(() => outcomes[i] = PlayEverySeed(level)) { Name = $"Level{level}" }).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());

        var lines = new List<string> { "| level | careless rider fell / seeds | won | countdown ran out | mean health taken by blows |", "|---|---|---|---|---|" };
        for (int i = 0; i < levels.Count; i++)
            lines.Add(string.Create(CultureInfo.InvariantCulture,
                $"| Level{levels[i]} | {Fell(outcomes[i])} / {Seeds} | {outcomes[i].Count(o => o.Won)} | {outcomes[i].Count(o => o.Ending == "the countdown ran out")} | {outcomes[i].Average(o => o.HealthTaken):0.0} |"));
        // Written before the assertions so that the table is there when one of them fails.
        output.WriteLine(string.Join(Environment.NewLine, lines));

        // With an odd number of levels the middle one counts as late: 7 levels split into 3 and 4.
        int half = levels.Count / 2;
        int early = outcomes.Take(half).Sum(Fell), late = outcomes.Skip(half).Sum(Fell);
        Assert.True(late > early, $"the careless rider fell {early} times in the first {half} horseback levels and {late} times in the rest");
        // At most a quarter may fall: of 5 seeds, 1 passes (4 <= 5) and 2 fail (8 > 5). The last
        // level needs at least half, so there 3 pass and 2 fail.
        Assert.True(Fell(outcomes[0]) * 4 <= Seeds, $"the careless rider fell {Fell(outcomes[0])} times of {Seeds} in the first level");
        Assert.True(Fell(outcomes[^1]) * 2 >= Seeds, $"the careless rider fell only {Fell(outcomes[^1])} times of {Seeds} in the last level");
    }

    private static int Fell(LevelOutcome[] runs) => runs.Count(o => o.Ending == "the rider fell");

    private static LevelOutcome[] PlayEverySeed(int level)
    {
        var runs = new LevelOutcome[Seeds];
        for (int seed = 1; seed <= Seeds; seed++)
        {
            using var run = new LevelRun($"Level{level}", seed, new CarelessRider());
            runs[seed - 1] = run.PlayToTheEnd(FrameLimit);
        }
        return runs;
    }
}

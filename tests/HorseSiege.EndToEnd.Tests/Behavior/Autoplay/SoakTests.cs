/*
 * Plays each numbered level with seeds 1 up to the configured count and reports the results as a
 * table. A short-lived host supplies the level names, then one thread per level fills its own row
 * of a shared array. The test joins all threads before it reads anything, rethrows a stored
 * exception first, and only then prints the table and checks for losses. The arrays need no lock
 * because each thread writes only at its own index.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using HorseSiege.Content;
using HorseSiege.EndToEnd.Tests.Support;
using HorseSiege.Platform.Scenes;
using Xunit.Abstractions;

namespace HorseSiege.EndToEnd.Tests.Behavior.Autoplay;

/// <summary>
/// The soak: autoplay plays every level with several seeds and must win every run. The levels
/// play side by side, each on a thread of its own with its seeds in turn.
/// </summary>
public partial class SoakTests(ITestOutputHelper output)
{
    // Past the longest countdown: a run that reaches it has stopped making progress for good.
    private const int FrameLimit = 25000;

    /// <summary>
    /// Turns health left into health lost in the table: a run that ends with 35 counts as 65 lost.
    /// </summary>
    private const float StartingHealth = 100;

    /// <summary>Seeds per level: a few in the suite; set HORSESIEGE_SOAK_SEEDS for the long soak.</summary>
    private static int Seeds =>
        int.TryParse(Environment.GetEnvironmentVariable("HORSESIEGE_SOAK_SEEDS"), CultureInfo.InvariantCulture, out var n) && n > 0 ? n : 5;

    [Fact]
    public void EveryLevel_SeveralSeeds_AutoplayWinsEveryRun()
    {
        var levels = LevelScenes();
        var outcomes = new LevelOutcome[levels.Count][];
        var failures = new Exception?[levels.Count];
        var threads = new Thread[levels.Count];
        for (int i = 0; i < levels.Count; i++)
        {
            // The lambda needs its own copy, since the loop variable is shared and may have moved
            // on, even past the last level, before the thread reads it.
            int index = i;
            threads[i] = new Thread(() => PlayEverySeed(levels[index], outcomes, failures, index)) { Name = levels[index] };
            threads[i].Start();
        }
        foreach (var thread in threads)
            thread.Join();

        // Checked before the table is built, because a level that threw leaves its row incomplete.
        foreach (var failure in failures)
            if (failure is not null)
                throw new InvalidOperationException("a soak run threw", failure);
        output.WriteLine(Table(outcomes));
        var losses = outcomes.SelectMany(o => o).Where(o => !o.Won).Select(o => o.ToString()).ToList();
        Assert.True(losses.Count == 0, "autoplay did not win: " + string.Join("; ", losses));
        Assert.Equal(levels.Count * Seeds, outcomes.Sum(o => o.Length));
    }

    private static void PlayEverySeed(string level, LevelOutcome[][] outcomes, Exception?[] failures, int index)
    {
        // An exception that escaped a thread would end the whole test process, so it is kept for
        // the test to rethrow. The level's remaining seeds are then not played.
        try
        {
            outcomes[index] = new LevelOutcome[Seeds];
            for (int seed = 1; seed <= Seeds; seed++)
            {
                // Disposed at the end of each pass, so a level has one run alive at a time. Seed 1
                // lands in slot 0.
                using var run = new LevelRun(level, seed);
                outcomes[index][seed - 1] = run.PlayToTheEnd(FrameLimit);
            }
        }
        catch (Exception e)
        {
            failures[index] = e;
        }
    }

    /// <summary>The levels in build order, as the game registers them.</summary>
    private static List<string> LevelScenes()
    {
        using var host = new GameHost(new GameHostOptions { Seed = 1 });
        GameContent.RegisterScenes(host);
        // HORSESIEGE_SOAK_LEVELS=Level0,Level10 soaks only those (for tuning one level).
        var only = Environment.GetEnvironmentVariable("HORSESIEGE_SOAK_LEVELS")?.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        // The pattern keeps Level10 but drops LevelGame, the level select. ToList copies the names
        // out before the host is disposed, and a filter that matches no level fails the next line
        // instead of passing an empty soak.
        var levels = host.Scenes.BuildOrder.Select(d => d.Name).Where(n => LevelName().IsMatch(n) && (only is null || only.Contains(n))).ToList();
        Assert.NotEmpty(levels);
        return levels;
    }

    [GeneratedRegex(@"^Level\d+$")]
    private static partial Regex LevelName();

    private static string Table(LevelOutcome[][] outcomes)
    {
        var lines = new List<string>
        {
            "| level | won / seeds | mean s to win | min s to win | max s to win | mean health lost | mean health taken by blows | least health left |",
            "|---|---|---|---|---|---|---|---|",
        };
        foreach (var level in outcomes)
        {
            // Times and health figures cover won runs only. Average, Min and Max throw on an empty
            // sequence, so a level without a win shows zeros.
            var won = level.Where(o => o.Won).ToList();
            lines.Add(string.Create(CultureInfo.InvariantCulture,
                $"| {level[0].Level} | {won.Count} / {level.Length} | {(won.Count > 0 ? won.Average(o => o.GameSeconds) : 0):0.0} | {(won.Count > 0 ? won.Min(o => o.GameSeconds) : 0):0.0} | {(won.Count > 0 ? won.Max(o => o.GameSeconds) : 0):0.0} | {(won.Count > 0 ? won.Average(o => StartingHealth - o.HealthLeft) : 0):0.0} | {(won.Count > 0 ? won.Average(o => o.HealthTaken) : 0):0.0} | {(won.Count > 0 ? won.Min(o => o.HealthLeft) : 0):0} |"));
        }
        lines.Add(string.Create(CultureInfo.InvariantCulture,
            $"Peak working set of the whole test process: {Process.GetCurrentProcess().PeakWorkingSet64 / (1024 * 1024)} MiB."));
        return string.Join(Environment.NewLine, lines);
    }
}

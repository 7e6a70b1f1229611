using System.Globalization;
using System.Text.RegularExpressions;
using HorseSiege.Content;
using HorseSiege.EndToEnd.Tests.Support;
using HorseSiege.Game.Player;
using HorseSiege.Game.Shared;
using HorseSiege.Platform.Scenes;
using Xunit.Abstractions;

namespace HorseSiege.EndToEnd.Tests.Behavior.Autoplay;

/// <summary>
/// Autoplay plays every level while the view is checked every few frames: the line from the
/// camera to the rider may pass through scenery only where that scenery is drawn see-through.
/// Prints, per level, the share of snapshots with scenery in the way and with the rider hidden.
/// </summary>
public partial class SceneryCoverTests(ITestOutputHelper output)
{
    private const int FrameLimit = 25000;
    private const int SnapshotEvery = 10;

    /// <summary>Seeds per level: one in the suite; HORSESIEGE_COVER_SEEDS sets more.</summary>
    private static int Seeds =>
        int.TryParse(Environment.GetEnvironmentVariable("HORSESIEGE_COVER_SEEDS"), CultureInfo.InvariantCulture, out var n) && n > 0 ? n : 1;

    private sealed class Tally
    {
        public int Snapshots, InTheWay, Hidden;
        public readonly Dictionary<string, int> Hiders = new();
    }

    [Fact]
    public void EveryLevel_AutoplaySnapshots_SceneryNeverHidesTheRider()
    {
        var levels = Levels();
        var tallies = new Tally[levels.Count];
        var failures = new Exception?[levels.Count];
        var threads = new Thread[levels.Count];
        for (int i = 0; i < levels.Count; i++)
        {
            int index = i;
            threads[i] = new Thread(() =>
            {
                try { tallies[index] = Watch(levels[index]); }
                catch (Exception e) { failures[index] = e; }
            }) { Name = levels[i] };
            threads[i].Start();
        }
        foreach (var thread in threads)
            thread.Join();
        foreach (var failure in failures)
            if (failure is not null)
                throw new InvalidOperationException("a run threw", failure);

        output.WriteLine(Table(levels, tallies));
        for (int i = 0; i < levels.Count; i++)
        {
            // Eight seconds behind the rider at least: the level was ridden, not skipped. A won
            // camp takes about ten since charges became decisive.
            Assert.True(tallies[i].Snapshots >= 48, $"{levels[i]}: only {tallies[i].Snapshots} snapshots");
            Assert.True(tallies[i].Hidden == 0, $"{levels[i]}: scenery hid the rider in {tallies[i].Hidden} of {tallies[i].Snapshots} snapshots ({Top(tallies[i])})");
        }
    }

    /// <summary>Plays one level to its end with each seed, taking a snapshot every few frames while the camera follows the rider.</summary>
    private static Tally Watch(string level)
    {
        var tally = new Tally();
        for (int seed = 1; seed <= Seeds; seed++)
        {
            using var run = new LevelRun(level, seed);
            run.Autoplay = true;
            var horse = run.Horse;
            var follow = run.Host.Find(ObjectNames.MainCamera)?.GetComponent<CameraFollow>();
            int frame = 0;
            run.RunUntil(() =>
            {
                if (run.Won || run.Lost)
                    return true;
                if (++frame % SnapshotEvery == 0 && follow is { Enabled: true })
                    Count(tally, SightLine.Check(run.Host, horse));
                return false;
            }, FrameLimit);
        }
        return tally;
    }

    private static void Count(Tally tally, (bool InTheWay, bool Hidden, string? Hider) view)
    {
        tally.Snapshots++;
        if (view.InTheWay)
            tally.InTheWay++;
        if (!view.Hidden)
            return;
        tally.Hidden++;
        // Trees and tents are numbered; the kind of thing is what tells.
        string kind = Numbered().Replace(view.Hider!, "");
        tally.Hiders[kind] = tally.Hiders.GetValueOrDefault(kind) + 1;
    }

    private static string Top(Tally t) =>
        string.Join(", ", t.Hiders.OrderByDescending(h => h.Value).ThenBy(h => h.Key, StringComparer.Ordinal).Take(4).Select(h => $"{h.Key} {h.Value}"));

    private static string Table(List<string> levels, Tally[] tallies)
    {
        var lines = new List<string>
        {
            $"Snapshots every {SnapshotEvery} frames while the camera follows the rider, seeds 1 to {Seeds}.",
            "| level | snapshots | scenery in the way | rider hidden | hidden by |",
            "|---|---|---|---|---|",
        };
        for (int i = 0; i < levels.Count; i++)
        {
            var t = tallies[i];
            lines.Add(string.Create(CultureInfo.InvariantCulture,
                $"| {levels[i]} | {t.Snapshots} | {100.0 * t.InTheWay / Math.Max(1, t.Snapshots):0.0}% | {100.0 * t.Hidden / Math.Max(1, t.Snapshots):0.0}% | {Top(t)} |"));
        }
        return string.Join(Environment.NewLine, lines);
    }

    private static List<string> Levels()
    {
        using var host = new GameHost(new GameHostOptions { Seed = 1 });
        GameContent.RegisterScenes(host);
        return host.Scenes.BuildOrder.Select(d => d.Name).Where(n => LevelName().IsMatch(n)).ToList();
    }

    [GeneratedRegex(@"^Level\d+$")]
    private static partial Regex LevelName();

    [GeneratedRegex(@" \d+(\.\d+)?")]
    private static partial Regex Numbered();
}

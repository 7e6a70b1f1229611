using HorseSiege.EndToEnd.Tests.Support;

namespace HorseSiege.EndToEnd.Tests.Regression.Recording;

/// <summary>
/// One seed once played a long level to different ends in different processes (Level10 with seed
/// 17 ended in three states over four starts), and a recording replayed to its hash in some new
/// processes and not in others. Short runs agreed; the splits came minutes into a fight.
/// </summary>
public class CrossProcessRunTests
{
    private const int Checkpoint = 1500;

    [Theory]
    [InlineData("Level10", 17, 9000)] // the final siege: warriors, the catapult, the wall, the guard
    [InlineData("Level8", 3, 7500)] // a late camp, with hunters
    public void SameSeed_InThreeProcesses_PassesThroughTheSameStates(string scene, int seed, int frames)
    {
        using var folder = new TempFolder();
        var runs = Enumerable.Range(0, 3).Select(i => Run(folder, $"run{i}", scene, seed, frames)).ToArray();

        var results = ProgramProcesses.RunAll(runs.Select(r => r.Args).ToArray());

        Assert.All(results, r => Assert.True(r.ExitCode == 0, r.Error));
        var points = Enumerable.Range(1, (frames - 1) / Checkpoint).Select(k => $"at{k * Checkpoint}.json").Append("final.json");
        foreach (var point in points)
        {
            var hashes = runs.Select(r => Recorded.HashOfFile(Path.Combine(r.Folder, point))).ToArray();
            Assert.True(hashes.Distinct().Count() == 1, $"{scene}, seed {seed}: the processes parted by {point}: {string.Join(", ", hashes)}");
        }
    }

    [Fact]
    public void Recording_ReplayedInNewProcesses_EndsInTheRecordedState()
    {
        using var folder = new TempFolder();
        var rec = folder.File("level7.rec");
        var recorded = ProgramProcesses.RunAll(
            ["--headless", "--scene", "Level7", "--autoplay", "--seed", "5", "--frames", "9000", "--data-dir", folder.File("data"), "--record", rec])[0];
        Assert.True(recorded.ExitCode == 0, recorded.Error);

        var replays = ProgramProcesses.RunAll(["--headless", "--replay", rec], ["--headless", "--replay", rec]);

        Assert.All(replays, r =>
        {
            Assert.True(r.ExitCode == 0, r.Error);
            Assert.Equal(Recorded.PrintedHash(recorded), Recorded.PrintedHash(r));
        });
    }

    private static (string Folder, string[] Args) Run(TempFolder folder, string name, string scene, int seed, int frames)
    {
        var own = folder.File(name);
        Directory.CreateDirectory(own);
        var script = new List<string>();
        for (int at = Checkpoint; at < frames; at += Checkpoint)
            script.AddRange(["frames " + Checkpoint, $"dump {Path.Combine(own, $"at{at}.json")}"]);
        var scriptFile = Path.Combine(own, "checkpoints.txt");
        File.WriteAllLines(scriptFile, script);
        string[] args = ["--headless", "--scene", scene, "--autoplay", "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--script", scriptFile,
            "--data-dir", Path.Combine(own, "data"), "--dump", Path.Combine(own, "final.json")];
        return (own, args);
    }
}

using System.Diagnostics;
using System.Globalization;
using HorseSiege.EndToEnd.Tests.Support;
using HorseSiege.Game.State;
using HorseSiege.SaveLoop;
using Xunit.Abstractions;

namespace HorseSiege.EndToEnd.Tests.Robustness;

/// <summary>
/// A child process saves in a loop and is killed at random points; the save must always be
/// one whole state, and no temporary file may outlive the game's next start.
/// </summary>
public class KillDuringSaveTests(ITestOutputHelper output)
{
    /// <summary>Kills per run: a few in the suite; set HORSESIEGE_KILL_ROUNDS for a long run.</summary>
    private static int Rounds =>
        int.TryParse(Environment.GetEnvironmentVariable("HORSESIEGE_KILL_ROUNDS"), CultureInfo.InvariantCulture, out var n) && n > 0 ? n : 12;

    [Fact]
    public void Save_KilledAtRandomPoints_DecodesToTheOldOrTheNewState_AndTheNextStartClearsTemporaries()
    {
        using var folder = new TempFolder();
        var data = folder.File("data");
        var random = new Random(15);
        int rounds = Rounds, midWrite = 0, newState = 0, saves = 0, temporaries = 0;

        for (int round = 0; round < rounds; round++)
        {
            var (ready, lastSaved) = SaveUntilKilled(data, killAfterMs: random.Next(0, 25));
            saves += lastSaved - ready;
            int step = SaveLoopState.StepOf(DataGameCodec.Decode(SaveFiles.Read(data)) ?? new DataGame());
            Assert.True(step == lastSaved || step == lastSaved + 1, $"round {round}: the save holds step {step}; the loop had saved {lastSaved}");
            newState += step == lastSaved + 1 ? 1 : 0;
            // The loop's temporaries pile up until a start of the game clears them.
            midWrite += Temporaries(data).Length > temporaries ? 1 : 0;
            temporaries = Temporaries(data).Length;
        }

        var save = SaveFiles.Read(data);
        var result = ProgramRun.Start("--headless", "--frames", "2", "--data-dir", data, "--log", folder.File("run.log"));
        Assert.Equal(0, result.ExitCode);
        Assert.Empty(Temporaries(data));
        Assert.Equal(save, SaveFiles.Read(data));
        output.WriteLine($"{rounds} kills after {saves} saves: {midWrite} left a temporary file (killed mid-write), "
            + $"{newState} found the new state (killed after the rename), {rounds - newState} the old; none torn.");
    }

    private static string[] Temporaries(string data) =>
        Directory.GetFiles(data, ".*.tmp").Select(Path.GetFileName).ToArray()!;

    /// <summary>Runs the loop until it is ready, lets it save for a while, kills it; returns the first and last step it reported.</summary>
    private static (int Ready, int LastSaved) SaveUntilKilled(string data, int killAfterMs)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "HorseSiege.SaveLoop.dll"));
        start.ArgumentList.Add(data);
        using var child = Process.Start(start)!;
        var errors = child.StandardError.ReadToEndAsync();
        var first = child.StandardOutput.ReadLine();
        if (first is null || !first.StartsWith("ready ", StringComparison.Ordinal))
        {
            child.WaitForExit();
            Assert.Fail($"the save loop did not start: {first} {errors.Result}");
        }
        int ready = int.Parse(first["ready ".Length..], CultureInfo.InvariantCulture);
        // Where the kill lands is the random part; nothing here measures time.
        Thread.Sleep(killAfterMs);
        child.Kill();
        var rest = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        // Only whole lines count: the kill may cut the last one short.
        var lines = rest.Split('\n');
        var last = lines[..^1].LastOrDefault(l => l.StartsWith("saved ", StringComparison.Ordinal));
        Assert.Equal("", errors.Result);
        return (ready, last is null ? ready : int.Parse(last["saved ".Length..], CultureInfo.InvariantCulture));
    }
}

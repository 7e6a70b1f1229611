using System.Globalization;
using HorseSiege.Content;
using HorseSiege.Content.Autoplay;
using HorseSiege.Desktop.Autoplay;
using HorseSiege.Desktop.Cli;
using HorseSiege.Desktop.Input;
using HorseSiege.Desktop.Running;
using HorseSiege.Game.Combat;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Bench.Gameplay;

/// <summary>
/// Bytes the game's thread allocates a frame in each level, headless with autoplay, opened as
/// `--scene LevelN --headless --autoplay --seed 5` opens it: the frames after the first 120 of
/// a run, twice in one process. The first run is what `--measure` shows in a fresh process
/// (every first use of a library's lazy table included); the second is the level's own garbage,
/// with the process warmed by the first.
/// <code>dotnet bench/HorseSiege.Bench/bin/Release/net10.0/HorseSiege.Bench.dll level-bytes [frames] [LevelN …]</code>
/// </summary>
internal static class LevelBytes
{
    private const int WarmUpFrames = 120;
    private const int Seed = 5;

    public static int Run(string[] args)
    {
        int frames = 3000;
        var levels = new List<string>();
        foreach (var arg in args)
        {
            if (int.TryParse(arg, CultureInfo.InvariantCulture, out int n) && n > WarmUpFrames)
                frames = n;
            else
                levels.Add(arg);
        }
        if (levels.Count == 0)
            for (int i = 0; i <= 10; i++)
                levels.Add($"Level{i}");
        Console.WriteLine($"| level | bytes a frame, first run | bytes a frame, second run | frames measured |");
        Console.WriteLine("|---|---|---|---|");
        foreach (var level in levels)
        {
            var first = Measure(level, frames);
            var second = Measure(level, frames);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {level} | {first.Bytes / (double)first.Frames:0.00} ({first.Bytes} B) | {second.Bytes / (double)second.Frames:0.00} ({second.Bytes} B) | {second.Frames} |"));
        }
        return 0;
    }

    /// <summary>Plays <paramref name="frames"/> frames of the level and counts the bytes of those after the warm-up.</summary>
    public static (long Bytes, int Frames) Measure(string level, int frames)
    {
        string folder = Path.Combine(Path.GetTempPath(), "horse-siege-bytes-" + Guid.NewGuid().ToString("N")[..10]);
        Directory.CreateDirectory(folder);
        try
        {
            EnemeyController.Refrence = null;
            using var host = new GameHost(new GameHostOptions { DataFolder = folder, Seed = Seed });
            GameContent.RegisterScenes(host);
            LocalServices.Install(host, new ProgramOptions { Headless = true, Scene = level, Seed = Seed, Autoplay = true });
            ControlShortcuts.Install(host);
            host.Scenes.LoadNow(level);
            using var autoplay = new AutoplaySwitch(host, new GamePilot()) { On = true };
            host.Run(WarmUpFrames, HeadlessLoop.Step);
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Run(frames - WarmUpFrames, HeadlessLoop.Step);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            return (bytes, frames - WarmUpFrames);
        }
        finally
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }
}

using System.Security.Cryptography;
using HorseSiege.Content;
using HorseSiege.Desktop.Cli;
using HorseSiege.Desktop.Input;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Desktop.Running;

/// <summary>
/// While the program reads its command line and builds its host, does the same on a thread of its
/// own with a throwaway host: the game's scenes registered, the player's services made, the first
/// scene loaded and stepped once. The libraries' types are then loaded and their shared tables
/// made when the game's thread gets there, so it waits for less before it opens the window. The
/// host is its own (the game's singletons are per thread), has no data folder and makes no sound;
/// nothing it does reaches the game's host.
/// </summary>
internal static class StartupWarmup
{
    public static void Start()
    {
        var thread = new Thread(Run) { IsBackground = true, Name = "Start-up warm-up" };
        thread.Start();
    }

    private static void Run()
    {
        try
        {
            // The push service's first token opens the system's crypto library, a few ms of its own.
            _ = RandomNumberGenerator.GetInt32(2);
            using var host = new GameHost(new GameHostOptions { Seed = 1 });
            GameContent.RegisterScenes(host);
            host.Audio.Muted = true;
            LocalServices.Install(host, new ProgramOptions());
            ControlShortcuts.Install(host);
            host.Scenes.LoadNow(GameContent.FirstScene);
            host.Step(1f / 60f);
        }
        catch (Exception)
        {
            // Only a head start: the game's thread does all of this again for itself.
        }
    }
}

using HorseSiege.Content;
using HorseSiege.Desktop.Cli;
using HorseSiege.Desktop.Running;

namespace HorseSiege.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        // The music takes a while to synthesise; it is made on another thread while the program starts.
        _ = Task.Run(GameContent.MakeSounds);
        // So is a throwaway copy of the host's start, so that the real one finds its code ready.
        StartupWarmup.Start();
        var outcome = CommandLineReader.Read(args, Console.Out, Console.Error);
        if (outcome.Options is null)
            return outcome.ExitCode;
        return new GameRunner(outcome.Options).Run();
    }
}

using HorseSiege.Desktop.Cli;
using HorseSiege.Desktop.Running;

namespace HorseSiege.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        var outcome = CommandLineReader.Read(args, Console.Out, Console.Error);
        if (outcome.Options is null)
            return outcome.ExitCode;
        return new GameRunner(outcome.Options).Run();
    }
}

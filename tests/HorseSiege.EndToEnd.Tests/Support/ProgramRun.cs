using System.Text.Json;
using HorseSiege.Desktop.Cli;
using HorseSiege.Desktop.Running;

namespace HorseSiege.EndToEnd.Tests.Support;

/// <summary>What one run of the program printed and returned.</summary>
internal sealed record RunResult(int ExitCode, string Output, string Error);

/// <summary>Runs the program in-process the way Main does, with the test scenes registered.</summary>
internal static class ProgramRun
{
    public static RunResult Start(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var outcome = CommandLineReader.Read(args, output, error);
        int code = outcome.Options is null
            ? outcome.ExitCode
            : new GameRunner(outcome.Options, output, error) { Configure = TestScenes.Register }.Run();
        return new RunResult(code, output.ToString(), error.ToString());
    }

    /// <summary>A headless run of the test menu with a script; returns the result and the parsed dump.</summary>
    public static (RunResult Result, JsonDocument? Dump) Script(TempFolder folder, string scene, params string[] lines)
    {
        var dump = folder.File("dump.json");
        var result = Start("--headless", "--scene", scene, "--data-dir", folder.File("data"), "--seed", "1",
            "--script", folder.Script(lines), "--dump", dump, "--log", folder.File("log.txt"));
        return (result, File.Exists(dump) ? JsonDocument.Parse(File.ReadAllText(dump)) : null);
    }
}

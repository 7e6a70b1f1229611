namespace HorseSiege.Desktop.Cli;

/// <summary>The result of reading the command line: options to run with, or an exit code to stop with.</summary>
/// <param name="Options">The options, when the program should run.</param>
/// <param name="ExitCode">The code to exit with at once (help shown: 0, bad options: 2), when it should not.</param>
public sealed record ParseOutcome(ProgramOptions? Options, int ExitCode);

namespace HorseSiege.Desktop.Running;

/// <summary>A run that cannot start as asked: the message for the player and the exit code.</summary>
internal sealed class SetupFailure(string message, int exitCode) : Exception(message)
{
    public int ExitCode { get; } = exitCode;
}

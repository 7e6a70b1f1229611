using HorseSiege.Platform.Timing;

namespace HorseSiege.Platform.Scenes;

/// <summary>How a <see cref="GameHost"/> is set up.</summary>
public sealed class GameHostOptions
{
    /// <summary>The data folder; null keeps preferences in memory and files nowhere (tests that need none).</summary>
    public string? DataFolder { get; init; }

    /// <summary>Seed of the random source; null seeds from the clock.</summary>
    public int? Seed { get; init; }

    /// <summary>Write log lines to the console too.</summary>
    public bool LogToConsole { get; init; }

    /// <summary>Also write log lines to this file.</summary>
    public string? LogFile { get; init; }

    /// <summary>
    /// Rethrow exceptions from hooks instead of logging them and carrying on. Tests turn this
    /// on so that a fault fails the test; players get the log line and a running game.
    /// </summary>
    public bool RethrowErrors { get; init; }

    /// <summary>The date and time stamped on files and events; null for the machine's clock.</summary>
    public IWallClock? WallClock { get; init; }
}

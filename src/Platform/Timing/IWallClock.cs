namespace HorseSiege.Platform.Timing;

/// <summary>
/// The date and time of day, for what is stamped with it (a set-aside file's name, a logged
/// event). Game and real time come from <see cref="GameTime"/>; tests replace this clock so
/// that stamps are the same on every run.
/// </summary>
public interface IWallClock
{
    /// <summary>The current time in UTC (<see cref="DateTimeKind.Utc"/>).</summary>
    DateTime UtcNow { get; }
}

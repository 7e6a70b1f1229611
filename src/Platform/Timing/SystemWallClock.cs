using System.Diagnostics.CodeAnalysis;

namespace HorseSiege.Platform.Timing;

/// <summary>The machine's clock: what a player's copy of the game stamps files and events with.</summary>
public sealed class SystemWallClock : IWallClock
{
    public static readonly SystemWallClock Instance = new();

    private SystemWallClock()
    {
    }

    /// <inheritdoc />
    [SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Justification = "The one reader of the machine's clock; everything else asks the host's IWallClock.")]
    public DateTime UtcNow => DateTime.UtcNow;
}

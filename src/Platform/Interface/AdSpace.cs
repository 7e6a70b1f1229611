namespace HorseSiege.Platform.Interface;

/// <summary>What a house ad may be shown in an <see cref="AdSpace"/>.</summary>
public enum AdSpaceKind
{
    /// <summary>A strip for a banner.</summary>
    Banner,

    /// <summary>A room for an interstitial or rewarded card.</summary>
    Card,
}

/// <summary>
/// A rectangle that the screen keeps free for a house ad: a banner strip that no control sits
/// in, or a room beside a panel for a card. Nothing is drawn for it and the pointer passes
/// through; the ad layer places its banner or card there while the space is visible.
/// </summary>
public sealed class AdSpace : UiElement
{
    public AdSpaceKind Kind { get; set; }
}

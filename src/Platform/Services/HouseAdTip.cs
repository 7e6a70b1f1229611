namespace HorseSiege.Platform.Services;

/// <summary>
/// A tip the house ads show, and where it applies: only while the scene holds an active object
/// named <see cref="OnlyWith"/> (a catapult tip where there is a catapult), or anywhere when null.
/// </summary>
public sealed record HouseAdTip(string Text, string? OnlyWith = null);

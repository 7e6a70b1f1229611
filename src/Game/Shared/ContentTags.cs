namespace HorseSiege.Game.Shared;

/// <summary>
/// Tags the behaviours compare that the tag table (<c>TargetName</c>) does not hold; the
/// content tags its objects with these same constants.
/// </summary>
public static class ContentTags
{
    /// <summary>A health pickup: touching it heals the rider.</summary>
    public const string HealthPickup = "time";
}

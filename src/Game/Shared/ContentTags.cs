namespace HorseSiege.Game.Shared;

/// <summary>
/// Tags the behaviours compare that the tag table (<c>TargetName</c>) does not hold; the
/// content tags its objects with these same constants.
/// </summary>
public static class ContentTags
{
    /// <summary>A health pickup: touching it heals the rider.</summary>
    public const string HealthPickup = "time";

    /// <summary>The rider's own trigger on a runner course: a ball that reaches it is taken off without score.</summary>
    public const string PlayerShooter = "PlayerShooter";
}

namespace HorseSiege.Content.Levels.Siege;

/// <summary>
/// The stretch of a siege wall that the catapult can break, in the middle of the wall; the
/// stone either side stands, so a fallen wall leaves a breach.
/// </summary>
internal static class SiegeBreach
{
    public const float HalfWidth = 9;
}

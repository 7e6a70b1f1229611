namespace HorseSiege.Content.Levels;

/// <summary>
/// How a siege's wall stands: <paramref name="Distance"/> ahead of the catapult where it
/// crosses the field's middle, turned by <paramref name="Yaw"/> degrees, its breakable stretch
/// <paramref name="BreachAt"/> units along it from the middle (positive toward the right), and
/// the rocks it takes to break (<paramref name="Hits"/>: its health is that many rocks'
/// damage). The catapult starts turned <paramref name="CatapultTurn"/> degrees away from the
/// breakable stretch (positive to the right of it), so a throw made without turning it misses.
/// </summary>
internal sealed record SiegeWall(int Hits, float Distance = 36, float Yaw = 0, float BreachAt = 0, float CatapultTurn = 30);

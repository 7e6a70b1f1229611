namespace HorseSiege.Content.Levels;

/// <summary>
/// The designer's numbers for one level: countdown, soldiers, whether it has a siege (warriors,
/// catapult and wall), the wall's health and distance from the catapult, a gate pen, pickups.
/// </summary>
internal sealed record LevelDesign(
    int Number,
    float Seconds,
    int Romans,
    int Warriors = 0,
    float WallHealth = 0,
    float WallDistance = 36,
    bool Gate = false,
    int Pickups = 3,
    int Tents = 3)
{
    public bool Siege => WallHealth > 0;

    /// <summary>Every level of the game, Level0 to Level10, getting harder.</summary>
    public static readonly LevelDesign[] All =
    {
        new(0, 180, Romans: 5),
        new(1, 300, Romans: 5, Warriors: 2, WallHealth: 100, WallDistance: 34),
        new(2, 200, Romans: 5, Pickups: 4, Tents: 4),
        new(3, 300, Romans: 6, Warriors: 2, WallHealth: 100, WallDistance: 36, Gate: true),
        new(4, 190, Romans: 6, Pickups: 4, Tents: 5),
        new(5, 280, Romans: 6, Warriors: 3, WallHealth: 150, WallDistance: 38),
        new(6, 170, Romans: 7, Pickups: 3, Tents: 5),
        new(7, 270, Romans: 7, Warriors: 3, WallHealth: 150, WallDistance: 40, Gate: true),
        new(8, 160, Romans: 8, Pickups: 3, Tents: 6),
        new(9, 260, Romans: 8, Warriors: 3, WallHealth: 150, WallDistance: 42),
        new(10, 300, Romans: 9, Warriors: 3, WallHealth: 200, WallDistance: 42, Gate: true, Pickups: 4),
    };
}

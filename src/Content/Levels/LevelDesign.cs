namespace HorseSiege.Content.Levels;

/// <summary>
/// The designer's numbers for one level: its kind, countdown, soldiers; for a siege the
/// warriors, the wall's health and distance from the catapult and a gate pen; pickups and
/// tents of the camp; for a runner level its course.
/// </summary>
internal sealed record LevelDesign(
    int Number,
    LevelKind Kind,
    float Seconds,
    int Romans,
    int Warriors = 0,
    float WallHealth = 0,
    float WallDistance = 36,
    bool Gate = false,
    int Pickups = 3,
    int Tents = 3,
    CourseDesign? Course = null)
{
    public bool Siege => Kind == LevelKind.Siege;

    /// <summary>Every level of the game, Level0 to Level10, getting harder.</summary>
    public static readonly LevelDesign[] All =
    {
        new(0, LevelKind.Camp, 180, Romans: 5),
        new(1, LevelKind.Siege, 300, Romans: 5, Warriors: 2, WallHealth: 100, WallDistance: 34),
        new(2, LevelKind.Runner, 180, Romans: 5, Pickups: 2, Course: Courses.Marsh),
        new(3, LevelKind.Siege, 300, Romans: 6, Warriors: 2, WallHealth: 100, WallDistance: 36, Gate: true),
        new(4, LevelKind.Runner, 180, Romans: 5, Pickups: 2, Course: Courses.Canyon),
        new(5, LevelKind.Siege, 280, Romans: 6, Warriors: 3, WallHealth: 150, WallDistance: 38),
        new(6, LevelKind.Camp, 170, Romans: 7, Pickups: 3, Tents: 5),
        new(7, LevelKind.Siege, 270, Romans: 7, Warriors: 3, WallHealth: 150, WallDistance: 40, Gate: true),
        new(8, LevelKind.Camp, 160, Romans: 8, Pickups: 3, Tents: 6),
        new(9, LevelKind.Siege, 260, Romans: 8, Warriors: 3, WallHealth: 150, WallDistance: 42),
        new(10, LevelKind.Siege, 300, Romans: 9, Warriors: 3, WallHealth: 200, WallDistance: 42, Gate: true, Pickups: 4),
    };
}

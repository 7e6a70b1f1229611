using HorseSiege.Content.Levels.Runner;
using HorseSiege.Content.Rigs;

namespace HorseSiege.Content.Levels;

/// <summary>
/// The designer's numbers for one level: its kind, countdown, soldiers; for a siege the
/// warriors, the wall's health and distance from the catapult and a gate pen; pickups and
/// tents of the camp; for a runner level its course. Soldiers grow tougher level by level
/// (<paramref name="SoldierHealth"/>, <paramref name="SoldierHit"/>: damage per frame of a blow
/// that touches the rider), and <paramref name="Hunters"/> of the camp's soldiers walk rounds
/// that cross the rider's start, so a rider who waits there is found.
/// </summary>
internal sealed record LevelDesign(
    int Number,
    LevelKind Kind,
    float Seconds,
    int Romans,
    int Warriors = 0,
    int WallHealth = 0,
    float WallDistance = 36,
    bool Gate = false,
    int Pickups = 3,
    int Tents = 3,
    CourseDesign? Course = null,
    int SoldierHealth = SoldierRig.Health,
    int SoldierHit = SoldierRig.WeaponDamagePerFrame,
    int Hunters = 1)
{
    public bool Siege => Kind == LevelKind.Siege;

    /// <summary>How tough this level's soldiers are.</summary>
    public SoldierStats Soldiers => new(SoldierHealth, SoldierHit);

    /// <summary>Every level of the game, Level0 to Level10, getting harder.</summary>
    public static readonly LevelDesign[] All =
    {
        new(0, LevelKind.Camp, 150, Romans: 5, SoldierHealth: 90, SoldierHit: 3),
        new(1, LevelKind.Siege, 280, Pickups: 1, Romans: 5, Warriors: 2, WallHealth: 100, WallDistance: 34, SoldierHealth: 90, SoldierHit: 2),
        new(2, LevelKind.Runner, 180, Romans: 5, Pickups: 2, Course: Courses.Marsh),
        new(3, LevelKind.Siege, 280, Pickups: 1, Romans: 6, Warriors: 2, WallHealth: 150, WallDistance: 36, Gate: true, SoldierHealth: 100, SoldierHit: 3),
        new(4, LevelKind.Runner, 180, Romans: 5, Pickups: 2, Course: Courses.Canyon),
        new(5, LevelKind.Siege, 280, Pickups: 1, Romans: 6, Warriors: 3, WallHealth: 150, WallDistance: 38, SoldierHealth: 110, SoldierHit: 3, Hunters: 2),
        new(6, LevelKind.Camp, 170, Romans: 7, Pickups: 3, Tents: 5, SoldierHealth: 110, SoldierHit: 3, Hunters: 2),
        new(7, LevelKind.Siege, 290, Pickups: 2, Romans: 7, Warriors: 3, WallHealth: 200, WallDistance: 40, Gate: true, SoldierHealth: 120, SoldierHit: 3, Hunters: 2),
        new(8, LevelKind.Camp, 180, Romans: 8, Pickups: 3, Tents: 6, SoldierHealth: 130, SoldierHit: 3, Hunters: 2),
        new(9, LevelKind.Siege, 300, Pickups: 1, Romans: 8, Warriors: 3, WallHealth: 200, WallDistance: 42, SoldierHealth: 140, SoldierHit: 4, Hunters: 3),
        new(10, LevelKind.Siege, 330, Romans: 9, Warriors: 3, WallHealth: 250, WallDistance: 44, Gate: true, Pickups: 3, SoldierHealth: 150, SoldierHit: 4, Hunters: 3),
    };
}

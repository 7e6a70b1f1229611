using HorseSiege.Content.Levels.Runner;
using HorseSiege.Content.Levels.Siege;
using HorseSiege.Content.Rigs;

namespace HorseSiege.Content.Levels;

/// <summary>
/// The designer's numbers for one level: its kind, countdown, soldiers; for a siege the
/// warriors, how the wall stands (<see cref="SiegeWall"/>) and a gate pen; pickups and tents
/// of the camp; for a runner level its course. Soldiers hit harder level by level
/// (<paramref name="SoldierHit"/>: whole damage per frame of a blow that touches the rider),
/// and <paramref name="Hunters"/> of the camp's soldiers walk rounds that cross the rider's
/// start, so a rider who waits there is found. The Romans stand in their <paramref name="Formation"/>,
/// the warriors in two files or in a <paramref name="Wedge"/>. Health stays low throughout: a
/// soldier falls to a few clean charges.
/// </summary>
internal sealed record LevelDesign(
    int Number,
    LevelKind Kind,
    float Seconds,
    int Romans,
    int Warriors = 0,
    SiegeWall? Wall = null,
    bool Gate = false,
    int Pickups = 3,
    int Tents = 3,
    CourseDesign? Course = null,
    int SoldierHealth = SoldierRig.Health,
    int SoldierHit = SoldierRig.WeaponDamagePerFrame,
    int Hunters = 1,
    Formation Formation = Formation.Rounds,
    bool Wedge = false,
    RiverFord? Ford = null,
    bool WalledCamp = false,
    float Pace = 1)
{
    public bool Siege => Kind == LevelKind.Siege;

    /// <summary>The wall's starting health: as many rocks' damage as the wall takes hits.</summary>
    public int WallHealth => (Wall?.Hits ?? 0) * SiegeRig.RockDamage;

    /// <summary>How tough this level's soldiers are.</summary>
    public SoldierStats Soldiers => new(SoldierHealth, SoldierHit, SoldierRig.ChaseSpeed * Pace, Pace);

    /// <summary>The level's plan: what the rider has to do and where, read off the design.</summary>
    public string Plan => Kind == LevelKind.Runner ? "runner course"
        : Siege && Ford is not null && WalledCamp ? "ford, breach and gate"
        : Siege && WalledCamp ? "breach, then the camp's gate"
        : Siege && Wall is { Yaw: not 0 } ? "breach in a slanting wall"
        : Siege ? "breach"
        : Ford is not null ? "river fords"
        : Formation == Formation.Square ? "square round the standard"
        : "camp raid";

    /// <summary>
    /// Every level of the game, Level0 to Level10, getting harder by the number of soldiers,
    /// where they stand, how hard and how fast they hit and how many hunt, each with a plan
    /// of its own and no plan twice in a row.
    /// </summary>
    public static readonly LevelDesign[] All =
    {
        new(0, LevelKind.Camp, 150, Romans: 5, SoldierHealth: 90, SoldierHit: 3, Hunters: 2),
        new(1, LevelKind.Siege, 280, Pickups: 1, Romans: 5, Warriors: 2, Wall: new(Hits: 1, Distance: 34, CatapultTurn: 35), SoldierHealth: 90, SoldierHit: 3),
        new(2, LevelKind.Runner, 180, Romans: 5, Pickups: 2, Course: Courses.Marsh),
        new(3, LevelKind.Siege, 280, Pickups: 2, Romans: 6, Warriors: 2, Wall: new(Hits: 2, Distance: 36, Yaw: -6, BreachAt: 6, CatapultTurn: -35), Gate: true, WalledCamp: true,
            SoldierHealth: 100, SoldierHit: 2),
        new(4, LevelKind.Runner, 180, Romans: 5, Pickups: 2, Course: Courses.Canyon),
        new(5, LevelKind.Siege, 280, Pickups: 1, Romans: 6, Warriors: 3, Wall: new(Hits: 2, Distance: 38, Yaw: 12, BreachAt: -12, CatapultTurn: 40), Wedge: true,
            SoldierHealth: 110, SoldierHit: 3, Hunters: 2, Pace: 1.05f),
        new(6, LevelKind.Camp, 170, Romans: 7, Pickups: 3, Tents: 5, Ford: new(Z: -10, Fords: [-18, 16]), SoldierHealth: 110, SoldierHit: 3, Hunters: 2, Pace: 1.1f),
        new(7, LevelKind.Siege, 290, Pickups: 2, Romans: 7, Warriors: 3, Wall: new(Hits: 2, Distance: 38, Yaw: -10, BreachAt: 10, CatapultTurn: -40), Gate: true, WalledCamp: true,
            SoldierHealth: 120, SoldierHit: 3, Hunters: 2, Pace: 1.1f),
        new(8, LevelKind.Camp, 180, Romans: 10, Pickups: 3, Tents: 6, Formation: Formation.Square, SoldierHealth: 130, SoldierHit: 3, Hunters: 2, Pace: 1.15f),
        new(9, LevelKind.Siege, 300, Pickups: 2, Romans: 9, Warriors: 4, Wall: new(Hits: 3, Distance: 40, Yaw: 14, BreachAt: -14, CatapultTurn: 45), Wedge: true, Formation: Formation.Square,
            SoldierHealth: 140, SoldierHit: 4, Hunters: 3, Pace: 1.1f),
        new(10, LevelKind.Siege, 330, Romans: 10, Warriors: 4, Wall: new(Hits: 3, Distance: 42, Yaw: 6, BreachAt: -6, CatapultTurn: -50), Gate: true, WalledCamp: true,
            Ford: new(Z: -19, Fords: [-14, 12]), Formation: Formation.Square, Pickups: 3, SoldierHealth: 150, SoldierHit: 4, Hunters: 3, Pace: 1.15f),
};
}

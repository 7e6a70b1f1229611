namespace HorseSiege.Content.Rigs;

/// <summary>
/// How tough a level's soldiers are: their health and the damage their weapon deals in each
/// frame it touches the rider (both whole, so the health labels show whole numbers), how fast
/// their run closes in, and how quickly they move and strike (1 is the animations' own pace).
/// </summary>
internal sealed record SoldierStats(
    int Health = SoldierRig.Health, int WeaponDamage = SoldierRig.WeaponDamagePerFrame,
    float ChaseSpeed = SoldierRig.ChaseSpeed, float Pace = 1)
{
    /// <summary>The soldiers of the first camp (and of the test scenes).</summary>
    public static readonly SoldierStats Recruits = new();
}

namespace HorseSiege.Content.Rigs;

/// <summary>
/// How tough a level's soldiers are: their health, the damage their weapon deals in each frame
/// it touches the rider, and how fast their run closes in.
/// </summary>
internal sealed record SoldierStats(float Health = SoldierRig.Health, float WeaponDamage = SoldierRig.WeaponDamagePerFrame, float ChaseSpeed = SoldierRig.ChaseSpeed)
{
    /// <summary>The soldiers of the first camp (and of the test scenes).</summary>
    public static readonly SoldierStats Recruits = new();
}

namespace HorseSiege.Game.Combat;

/// <summary>A warrior's weapon probe against the rider.</summary>
public sealed class EnemyAttackCollision : SoldierWeaponProbe
{
}

namespace HorseSiege.Game.Combat;

/// <summary>A Roman soldier's weapon probe against the rider.</summary>
public sealed class AttackCollisionRome : SoldierWeaponProbe
{
}

/*
 * Feeds SoldierSteering a warrior's health: TakeOwnHealth fetches the EnemyHealth, reporting false
 * if there is none, and OwnHealth reads realHealth, or 0 without one.
 */
namespace HorseSiege.Game.Combat;

/// <summary>Steers a warrior.</summary>
#pragma warning disable IDE1006 // the scenes know this behaviour by this name
public sealed class warriorFighter : SoldierSteering
#pragma warning restore IDE1006
{
    public EnemyHealth? Enemy_Health;

    protected override float OwnHealth => Enemy_Health?.realHealth ?? 0;

    protected override bool TakeOwnHealth() => (Enemy_Health = GetComponent<EnemyHealth>()) is not null;
}

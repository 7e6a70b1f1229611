namespace HorseSiege.Game.Combat;

/// <summary>Steers a warrior.</summary>
public sealed class warriorFighter : SoldierSteering
{
    public EnemyHealth? Enemy_Health;

    protected override float OwnHealth => Enemy_Health?.realHealth ?? 0;

    protected override bool TakeOwnHealth() => (Enemy_Health = GetComponent<EnemyHealth>()) is not null;
}

namespace HorseSiege.Game.Combat;

/// <summary>A warrior's health; kills count in <c>KillEnemy</c>.</summary>
public sealed class EnemyHealth : SoldierHealth
{
    [ThreadStatic]
    public static EnemyHealth? Instance;

    /// <summary>Deals damage to the warrior; a negative amount heals.</summary>
    public void EnemyTakeDamge(float Amount) => TakeDamage(Amount);

    protected override void Register()
    {
        Singleton.Register(ref Instance, this);
    }

    protected override void CountKill(EnemeyController counters) => counters.KillEnemy++;
}

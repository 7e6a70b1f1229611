namespace HorseSiege.Game.Combat;

/// <summary>A Roman soldier's health; kills count in <c>killRome</c>.</summary>
public sealed class RomeHealth : SoldierHealth
{
    [ThreadStatic]
    public static RomeHealth? Instance;

    /// <summary>Deals damage to the soldier; a negative amount heals.</summary>
    public void RomeTakeDamge(float Amount) => TakeDamage(Amount);

    protected override void Register()
    {
        Singleton.Register(ref Instance, this);
    }

    protected override void CountKill(EnemeyController counters) => counters.killRome++;

    protected override void LogHealth() => LogLine.Write(Log, "Current Health Rome is", realHealth);
}

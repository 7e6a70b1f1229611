using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Combat;

/// <summary>The kill counters of a level: warriors, walls and Roman soldiers.</summary>
public sealed class EnemeyController : Behaviour
{
    /// <summary>The most recently created counters (the last one wins).</summary>
    [ThreadStatic]
    public static EnemeyController? Refrence;

    public int KillEnemy;
    public int KillWall;
    public int killRome;
    public bool HaveKey;

    protected override void OnCreated() => Refrence = this;
}

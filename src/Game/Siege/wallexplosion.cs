using HorseSiege.Game.Combat;
using HorseSiege.Platform.Audio;
using HorseSiege.Platform.Scenes;
using HorseSiege.Platform.Timing;

namespace HorseSiege.Game.Siege;

/// <summary>
/// A wall with health: at zero it plays its explosion sound and 0.9 s later shows its effect
/// and is removed. Every damage call that ends at zero counts a destroyed wall.
/// </summary>
#pragma warning disable IDE1006, CS8981 // the scenes know this behaviour by this name
public sealed class wallexplosion : Behaviour
#pragma warning restore IDE1006, CS8981
{
    public float realHealth;
    public AudioSource? audioSources;
    public AudioClip? AudioEnemyDead;
    public bool IsExplosion;
    public ObjectTemplate? EffactDead;
    public Transform? deadEffectPoint;

    // One wait serves every removal sequence: an exploding wall starts one per frame.
    private static readonly WaitGameSeconds _removalDelay = new(0.9f);
    private readonly Action _deadEffect;
    private bool _warnedNoCounters;
    private bool _warnedNaNHealth;

    public wallexplosion() => _deadEffect = DeadEffect;

    protected override void OnCreated() => audioSources = GetComponent<AudioSource>();

    private void Warn(string what) => Log.Write($"{nameof(wallexplosion)} on '{Owner.Path}': {what}");

    /// <summary>Deals damage to the wall.</summary>
    public void EnemyTakeDamge(float Amount)
    {
        // A NaN would leave the wall standing for good while its objective waits for it.
        if (float.IsNaN(Amount))
        {
            Warn("damage NaN ignored.");
            return;
        }
        realHealth -= Amount;
        LogLine.Write(Log, "Current wall explosion is", realHealth);
        if (realHealth <= 0)
        {
            realHealth = 0;
            wallexploser();
            CountDestroyedWall();
        }
        if (Amount > 0)
            IsExplosion = false;
    }

    protected override void OnFrame()
    {
        // NaN is not at or below 0: such a wall is broken content, not a fallen wall.
        if (realHealth <= 0)
        {
            realHealth = 0;
            wallexploser();
        }
        else if (float.IsNaN(realHealth) && !_warnedNaNHealth)
        {
            _warnedNaNHealth = true;
            Warn("health is NaN; the wall cannot fall.");
        }
    }

    // A counter left over from an earlier level is not this level's: count nothing and say so.
    private void CountDestroyedWall()
    {
        if (LiveSingletons.Of(EnemeyController.Refrence) is { } counters)
        {
            counters.KillWall++;
            return;
        }
        ContentWarning.WriteOnce(ref _warnedNoCounters, this, "no kill counters in this level; destroyed walls are not counted.");
    }

    private void wallexploser()
    {
        IsExplosion = true;
        DeathEffect.Begin(this, _removalDelay, _deadEffect, audioSources, AudioEnemyDead);
    }

    private void DeadEffect() => DeathEffect.Remove(this, EffactDead, deadEffectPoint);
}

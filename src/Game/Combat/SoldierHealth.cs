using HorseSiege.Platform.Animation;
using HorseSiege.Platform.Audio;
using HorseSiege.Platform.Scenes;
using HorseSiege.Platform.Timing;

namespace HorseSiege.Game.Combat;

/// <summary>
/// What the two soldier health components share: damage, the hit reaction with its 1-unit
/// push-back, the death step, and the removal 0.5 s after death.
/// </summary>
public abstract class SoldierHealth : Behaviour
{
    public float realHealth;
    public AudioSource? audioSources;
    public AudioClip? AudioEnemyDead;
    public Animator? Anim;
    public bool EnemyIsHit;
    public bool EnemyDead;
    public ObjectTemplate? EffactDead;
    public Transform? deadEffectPoint;
    public string ANIMATION_ATTACK = "Attack";
    public string ANIMATION_BE_ATTACK = "BeAttacked";
    public string ANIMATION_DEAD = "Dead";
    public string Animation_Base_HIT = "Base Layer.Hit";
    public string Animation_Base_DYING = "Base Layer.Dying";
    public bool hasBeenHit;

    // Every removal sequence waits the same half second; one wait object serves them all.
    private static readonly WaitGameSeconds _removalDelay = new(0.5f);
    private readonly Action _deadEffect;
    private bool _warnedNoCounters;

    protected SoldierHealth() => _deadEffect = DeadEffect;

    protected override void OnCreated()
    {
        audioSources = GetComponent<AudioSource>();
        Anim = GetComponent<Animator>();
        Register();
        ContentWarning.WriteIf(Anim is null, this, "no animator; hits and death are not animated.");
    }

    /// <summary>Registers this component as its class's instance when no live one is registered.</summary>
    protected abstract void Register();

    /// <summary>Raises this soldier kind's counter in <paramref name="counters"/>.</summary>
    protected abstract void CountKill(EnemeyController counters);

    /// <summary>Writes the per-hit log line, for the kinds that have one.</summary>
    protected virtual void LogHealth() { }

    protected void TakeDamage(float amount)
    {
        // A NaN would leave the soldier neither alive nor dead for good.
        if (float.IsNaN(amount))
        {
            ContentWarning.Write(this, "damage NaN ignored.");
            return;
        }
        realHealth -= amount;
        LogHealth();
        if (realHealth <= 0)
        {
            realHealth = 0;
            EnemyDeadGo();
            CountKillInLevel();
        }
        if (amount > 0)
            EnemyIsHit = true;
    }

    protected override void OnFrame()
    {
        if (EnemyDead)
            StopAnimationDead();
        if (EnemyIsHit)
            EnemyAttack();
        StopEnemyHitGo();
    }

    // Counters left over from an earlier level are not this level's: count nothing and say so.
    private void CountKillInLevel()
    {
        if (LiveSingletons.Of(EnemeyController.Refrence) is { } counters)
        {
            CountKill(counters);
            return;
        }
        ContentWarning.WriteOnce(ref _warnedNoCounters, this, "no kill counters in this level; kills are not counted.");
    }

    private void EnemyDeadGo()
    {
        Anim?.SetBool(ANIMATION_DEAD, true);
        Anim?.SetBool(ANIMATION_BE_ATTACK, false);
        EnemyDead = true;
        DeathEffect.Begin(this, _removalDelay, _deadEffect, audioSources, AudioEnemyDead);
    }

    private void DeadEffect() => DeathEffect.Remove(this, EffactDead, deadEffectPoint);

    private void EnemyAttack()
    {
        EnemyIsHit = false;
        Anim?.SetBool(ANIMATION_BE_ATTACK, true);
        Anim?.SetBool(ANIMATION_ATTACK, false);
        Transform.Translate(new System.Numerics.Vector3(0, 0, -1));
    }

    private void StopEnemyHitGo()
    {
        if (Anim is not null && Anim.GetCurrentState(0).IsName(Animation_Base_HIT))
            Anim.SetBool(ANIMATION_BE_ATTACK, false);
    }

    private void StopAnimationDead()
    {
        if (Anim is not null && Anim.GetCurrentState(0).IsName(Animation_Base_DYING))
            Anim.SetBool(ANIMATION_DEAD, false);
    }
}

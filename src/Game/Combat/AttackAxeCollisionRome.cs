/*
 * Strikes Roman soldiers around a hit point each frame through HitQuery.Strike, which finds the
 * solid colliders, spawns the effects and passes the damage to RomeTakeDamge.
 */
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Combat;

/// <summary>The rider's weapon probe against Roman soldiers.</summary>
public sealed class AttackAxeCollisionRome : Behaviour
{
    public int RomeAxeLayer;
    public float radius;
    public ObjectTemplate? EffectRome;
    public bool Collided;
    public RomeHealth? Romehealth;
    public Transform? HitPoints;
    public float damgeCount;

    private readonly List<Collider> _found = new();
    private readonly List<Collider> _solids = new();
    private bool _warnedNoHitPoint;

    protected override void OnFrame()
    {
        // Without a hit point there is no sphere centre, so the frame ends here; the flag keeps
        // the warning to one.
        if (HitPoints is null)
        {
            ContentWarning.WriteOnce(ref _warnedNoHitPoint, this, "no hit point; the probe strikes nothing.");
            return;
        }
        Romehealth = HitQuery.Strike(this, HitPoints, radius, RomeAxeLayer, EffectRome, damgeCount, _found, _solids, Romehealth,
            ref Collided, static (health, amount) => health.RomeTakeDamge(amount));
    }

    /// <summary>
    /// Strike hands back the old soldier when nothing is hit, so only this clears the reference.
    /// </summary>
    protected override void OnDisabled() => Romehealth = null;
}

/*
 * Strikes warriors around a hit point each frame: HitQuery.Strike gathers solid colliders on the
 * layer mask and deals damage through EnemyTakeDamge.
 */
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Combat;

/// <summary>The rider's weapon probe against warriors.</summary>
public sealed class AttackCollisionEnemy : Behaviour
{
    public int EnemyLayer;
    public float radius;
    public ObjectTemplate? EffectEnemy;
    public bool Collided;
    public EnemyHealth? enemyhealth;
    public Transform? HitPoints;
    public float damgeCount;

    /// <summary>
    /// Strike refills both lists on each query; keeping them here avoids new lists every frame.
    /// </summary>
    private readonly List<Collider> _found = new();
    private readonly List<Collider> _solids = new();
    private bool _warnedNoHitPoint;

    protected override void OnFrame()
    {
        if (HitPoints is null)
        {
            ContentWarning.WriteOnce(ref _warnedNoHitPoint, this, "no hit point; the probe strikes nothing.");
            return;
        }
        // With two colliders struck, enemyhealth ends as the second one's component, or null if
        // that one has none.
        enemyhealth = HitQuery.Strike(this, HitPoints, radius, EnemyLayer, EffectEnemy, damgeCount, _found, _solids, enemyhealth,
            ref Collided, static (health, amount) => health.EnemyTakeDamge(amount));
    }

    protected override void OnDisabled() => enemyhealth = null;
}

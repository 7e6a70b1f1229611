using HorseSiege.Game.Player;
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
        int n = HitQuery.Solids(Host, HitPoints.Position, radius, EnemyLayer, _found, _solids);
        for (int i = 0; i < n; i++)
        {
            enemyhealth = _solids[i].Owner.GetComponent<EnemyHealth>();
            Collided = true;
            if (EffectEnemy is not null)
                Instantiate(EffectEnemy, HitPoints.Position, HitPoints.Rotation);
            enemyhealth?.EnemyTakeDamge(damgeCount);
        }
    }

    protected override void OnDisabled() => enemyhealth = null;
}

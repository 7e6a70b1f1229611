using HorseSiege.Game.Siege;
using HorseSiege.Game.Player;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Combat;

/// <summary>The probe on a catapult rock: strikes walls.</summary>
public sealed class RockExplosionCollision : Behaviour
{
    public int EnemyLayer;
    public float radius;
    public ObjectTemplate? EffectEnemy;
    public bool Collided;
    public wallexplosion? wallexplosionhealth;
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
            wallexplosionhealth = _solids[i].Owner.GetComponent<wallexplosion>();
            Collided = true;
            if (EffectEnemy is not null)
                Instantiate(EffectEnemy, HitPoints.Position, HitPoints.Rotation);
            if (wallexplosionhealth is not null)
            {
                wallexplosionhealth.EnemyTakeDamge(damgeCount);
                Log.Write(" The Rock Is dead ");
            }
        }
    }

    protected override void OnDisabled() => wallexplosionhealth = null;
}

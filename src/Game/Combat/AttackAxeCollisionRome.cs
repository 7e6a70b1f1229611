using HorseSiege.Game.Player;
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
        if (HitPoints is null)
        {
            ContentWarning.WriteOnce(ref _warnedNoHitPoint, this, "no hit point; the probe strikes nothing.");
            return;
        }
        int n = HitQuery.Solids(Host, HitPoints.Position, radius, RomeAxeLayer, _found, _solids);
        for (int i = 0; i < n; i++)
        {
            Romehealth = _solids[i].Owner.GetComponent<RomeHealth>();
            Collided = true;
            if (EffectRome is not null)
                Instantiate(EffectRome, HitPoints.Position, HitPoints.Rotation);
            Romehealth?.RomeTakeDamge(damgeCount);
        }
    }

    protected override void OnDisabled() => Romehealth = null;
}

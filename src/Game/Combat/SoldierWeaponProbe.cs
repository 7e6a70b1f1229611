using HorseSiege.Game.Player;
using HorseSiege.Game.State;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Combat;

/// <summary>
/// A soldier's weapon probe: every solid collider in its sphere strikes the rider found at
/// creation. The two soldier kinds use the same probe under their own names.
/// </summary>
public abstract class SoldierWeaponProbe : Behaviour
{
    public int PlayerLayer;
    public float Radius;
    public bool Collided;
    public Transform? HitPoint;
    public float damageCount;
    public Transform? player;
    public PlayerHealth? playerhealth;

    private readonly List<Collider> _found = new(HitQuery.Room);
    private readonly List<Collider> _solids = new(HitQuery.Room);
    private bool _warnedNoHitPoint;

    protected override void OnCreated()
    {
        playerhealth = FindWithTag(TargetName.Animal_Horses_TAG)?.GetComponent<PlayerHealth>();
        ContentWarning.WriteIf(playerhealth is null, this, "no rider health on an object tagged \"Animal\"; the weapon hurts nobody.");
    }

    protected override void OnFrame()
    {
        if (HitPoint is null)
        {
            ContentWarning.WriteOnce(ref _warnedNoHitPoint, this, "no hit point; the probe strikes nothing.");
            return;
        }
        int n = HitQuery.Solids(Host, HitPoint.Position, Radius, PlayerLayer, _found, _solids);
        for (int i = 0; i < n; i++)
        {
            Collided = true;
            playerhealth?.plyaerTakeDamge(damageCount);
        }
    }
}

/*
 * Strikes walls around a hit point each frame; HitQuery.Strike finds the solid colliders and calls
 * back for each one whose object carries a wallexplosion.
 */
using HorseSiege.Game.Siege;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Combat;

/// <summary>The probe on a catapult rock: strikes walls.</summary>
public sealed class RockExplosionCollision : Behaviour
{
    public int EnemyLayer;
    public float radius;
    public ObjectTemplate? EffectEnemy;
    /// <summary>
    /// Strike sets this on any solid collider found, even one without a wallexplosion; nothing in
    /// this class sets it back.
    /// </summary>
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
        wallexplosionhealth = HitQuery.Strike(this, HitPoints, radius, EnemyLayer, EffectEnemy, damgeCount, _found, _solids, wallexplosionhealth,
            ref Collided, static (wall, amount) =>
            {
                // The lambda is static and cannot reach the probe, so the log is taken from the
                // wall's own host.
                wall.EnemyTakeDamge(amount);
                wall.Host.Log.Write(" The Rock Is dead ");
            });
    }

    protected override void OnDisabled() => wallexplosionhealth = null;
}

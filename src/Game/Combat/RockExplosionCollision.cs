/*
 * Plugs walls into the base probe's frame loop, which finds colliders, spawns the effect and calls
 * Damage.
 */
using HorseSiege.Game.Siege;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Combat;

/// <summary>The probe on a catapult rock: strikes walls.</summary>
public sealed class RockExplosionCollision : RiderWeaponProbe<wallexplosion>
{
    /// <summary>
    /// Reaches the sphere query as its layer mask, not as a layer index.
    /// </summary>
    public int EnemyLayer;
    public ObjectTemplate? EffectEnemy;
    public wallexplosion? wallexplosionhealth;

    protected override int Layers => EnemyLayer;

    protected override ObjectTemplate? Effect => EffectEnemy;

    protected override wallexplosion? Struck { get => wallexplosionhealth; set => wallexplosionhealth = value; }

    protected override void Damage(wallexplosion target, float amount)
    {
        // Runs per struck collider per frame, so damage adds up while contact lasts.
        target.EnemyTakeDamge(amount);
        target.Host.Log.Write(" The Rock Is dead ");
    }
}

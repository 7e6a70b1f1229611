/*
 * Binds the inherited probe to EnemyHealth, passing damage on to EnemyTakeDamge.
 */
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Combat;

/// <summary>The rider's weapon probe against warriors.</summary>
public sealed class AttackCollisionEnemy : RiderWeaponProbe<EnemyHealth>
{
    public int EnemyLayer;
    public ObjectTemplate? EffectEnemy;
    public EnemyHealth? enemyhealth;

    protected override int Layers => EnemyLayer;

    /// <summary>
    /// Not cached: BlowWeight may replace the field each frame, and leaves it alone when no effect
    /// matches the damage.
    /// </summary>
    protected override ObjectTemplate? Effect => EffectEnemy;

    protected override EnemyHealth? Struck { get => enemyhealth; set => enemyhealth = value; }

    protected override void Damage(EnemyHealth target, float amount) => target.EnemyTakeDamge(amount);
}

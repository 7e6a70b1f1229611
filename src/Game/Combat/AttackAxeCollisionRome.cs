/*
 * Binds the inherited probe to RomeHealth by answering its overrides from public fields.
 */
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Combat;

/// <summary>The rider's weapon probe against Roman soldiers.</summary>
public sealed class AttackAxeCollisionRome : RiderWeaponProbe<RomeHealth>
{
    public int RomeAxeLayer;
    public ObjectTemplate? EffectRome;
    public RomeHealth? Romehealth;

    protected override int Layers => RomeAxeLayer;

    /// <summary>
    /// Read through on each access, so the effect BlowWeight assigns in its frame step applies to
    /// later reads.
    /// </summary>
    protected override ObjectTemplate? Effect => EffectRome;

    protected override RomeHealth? Struck { get => Romehealth; set => Romehealth = value; }

    protected override void Damage(RomeHealth target, float amount) => target.RomeTakeDamge(amount);
}

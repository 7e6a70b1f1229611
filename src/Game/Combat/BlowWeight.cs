using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Combat;

/// <summary>
/// The horse's speed is the weight of the rider's blow: each frame, before the sword's probes
/// strike, sets the damage they deal to a whole number that grows with the speed the horse
/// carries, and picks the hit effect to match (a charge throws a bigger burst of sparks than a
/// blow struck standing). A horse that runs into the man it strikes is stopped short, but the
/// charge is still in the blow: the speed carried falls off over a moment, not at once. Put it
/// before the probes on the rider, so they strike with this frame's weight.
/// </summary>
public sealed class BlowWeight : Behaviour
{
    public RigidBody? Body;
    public AttackAxeCollisionRome? RomanProbe;
    public AttackCollisionEnemy? WarriorProbe;

    /// <summary>Damage of a blow struck standing still.</summary>
    public int StandingDamage = 3;

    /// <summary>Damage added for every unit per second of the horse's speed (the sum is rounded to a whole number).</summary>
    public float DamagePerSpeed = 1;

    /// <summary>How fast the speed carried into a blow falls away once the horse slows, in units per second each second.</summary>
    public float SpeedLoss = 25;

    /// <summary>The hit effects, lightest first, and the damage from which each is shown.</summary>
    public ObjectTemplate?[] Effects = Array.Empty<ObjectTemplate?>();
    public int[] EffectFrom = Array.Empty<int>();

    /// <summary>The damage the sword deals this frame.</summary>
    public int Damage { get; private set; }

    /// <summary>The speed the blow carries this frame, in units per second.</summary>
    public float Carried { get; private set; }

    protected override void OnCreated()
    {
        Body ??= GetComponent<RigidBody>();
        RomanProbe ??= GetComponent<AttackAxeCollisionRome>();
        WarriorProbe ??= GetComponent<AttackCollisionEnemy>();
        ContentWarning.WriteIf(Body is null, this, "no rigid body; blows keep their standing weight.");
        ContentWarning.WriteIf(Effects.Length != EffectFrom.Length, this, "effects and their thresholds differ in number; the effects are left as they are.");
    }

    protected override void OnFrame()
    {
        Carried = MathF.Max(Speed(), Carried - SpeedLoss * Time.Delta);
        Damage = For(Carried);
        var effect = EffectFor(Damage);
        if (RomanProbe is not null)
        {
            RomanProbe.damgeCount = Damage;
            if (effect is not null)
                RomanProbe.EffectRome = effect;
        }
        if (WarriorProbe is not null)
        {
            WarriorProbe.damgeCount = Damage;
            if (effect is not null)
                WarriorProbe.EffectEnemy = effect;
        }
    }

    /// <summary>The whole damage of a blow struck at <paramref name="speed"/> units per second.</summary>
    public int For(float speed) => StandingDamage + (int)MathF.Round(DamagePerSpeed * MathF.Max(speed, 0), MidpointRounding.AwayFromZero);

    private float Speed()
    {
        if (Body is null)
            return 0;
        var v = Body.Velocity;
        return MathF.Sqrt(v.X * v.X + v.Z * v.Z);
    }

    private ObjectTemplate? EffectFor(int damage)
    {
        if (Effects.Length != EffectFrom.Length)
            return null;
        ObjectTemplate? chosen = null;
        for (int i = 0; i < Effects.Length; i++)
            if (damage >= EffectFrom[i])
                chosen = Effects[i];
        return chosen;
    }
}

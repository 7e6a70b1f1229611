using System.Numerics;
using HorseSiege.Game.Combat;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Tests.Behavior.Combat;

/// <summary>
/// A rider-side probe of the kind that strikes the soldier, made first (as the rider is in a
/// level), its sphere round the soldier's chest, dealing <see cref="Damage"/> a blow.
/// </summary>
internal sealed record ProbeRig(GameHost Host, Behaviour Probe, Soldier Soldier, EnemeyController Counters)
{
    public const float Damage = 10;

    public int Effects => Arena.Count(Host, Arena.HitEffect);

    public static ProbeRig Strike(bool roman, float radius, float health = 1000, Action<SceneBuilder, SceneObject>? more = null)
    {
        Behaviour? probe = null;
        Soldier? s = null;
        EnemeyController? counters = null;
        var host = Arena.Load(b =>
        {
            counters = Arena.Counters(b);
            var point = b.Create("Blade", position: new Vector3(0, 1, 0)).Transform;
            var rider = b.Create("Weapon");
            probe = roman
                ? rider.AddComponent(new AttackAxeCollisionRome { RomeAxeLayer = 1 << Arena.RomeLayer, radius = radius, damgeCount = Damage, HitPoints = point, EffectRome = Arena.Marker(Arena.HitEffect) })
                : rider.AddComponent(new AttackCollisionEnemy { EnemyLayer = 1 << Arena.WarriorLayer, radius = radius, damgeCount = Damage, HitPoints = point, EffectEnemy = Arena.Marker(Arena.HitEffect) });
            s = Arena.Soldier(b, roman, Vector3.Zero, health, steer: false, agentSpeed: 0);
            more?.Invoke(b, s.Root);
        });
        return new ProbeRig(host, probe!, s!, counters!);
    }
}

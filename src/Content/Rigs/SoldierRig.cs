/*
 * Puts together a foot soldier, Roman or warrior, from a scene builder, a place, patrol points and
 * a set of stats. The three public factories only choose the side and the stats; the private Build
 * then makes the object and its parts in one pass. The parts are wired by reference as they are
 * made, so the model, the weapon tip and the health exist before the components that point at
 * them.
 */
using System.Numerics;
using HorseSiege.Content.Animation;
using HorseSiege.Content.Kit;
using HorseSiege.Content.Models;
using HorseSiege.Content.Sounds;
using HorseSiege.Content.Templates;
using HorseSiege.Game.Combat;
using HorseSiege.Platform.Animation;
using HorseSiege.Platform.Audio;
using HorseSiege.Platform.Graphics;
using HorseSiege.Platform.Maths;
using HorseSiege.Platform.Navigation;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Rigs;

/// <summary>
/// Roman soldiers and warriors: one solid capsule on the soldier's layer (so a blow counts
/// once), a navigation agent walking the patrol points, an animator, health, a weapon probe
/// that strikes only during the blow, and the stride that closes in while running.
/// </summary>
internal static class SoldierRig
{
    /// <summary>
    /// Health, WeaponDamagePerFrame and ChaseSpeed are the defaults of SoldierStats, so a change
    /// here reaches Recruits and any other stats that leave the value out.
    /// </summary>
    public const int Health = 100;
    public const int WeaponDamagePerFrame = 2;
    public const float PatrolSpeed = 1.6f;
    public const float ChaseSpeed = 2.8f;

    public static SceneObject Roman(SceneBuilder b, string name, Vector3 at, params Vector3[] patrol) =>
        Build(b, name, at, patrol, roman: true, SoldierStats.Recruits);

    public static SceneObject Roman(SceneBuilder b, string name, SoldierStats stats, Vector3 at, params Vector3[] patrol) =>
        Build(b, name, at, patrol, roman: true, stats);

    public static SceneObject Warrior(SceneBuilder b, string name, SoldierStats stats, Vector3 at, params Vector3[] patrol) =>
        Build(b, name, at, patrol, roman: false, stats);

    private static SceneObject Build(SceneBuilder b, string name, Vector3 at, Vector3[] patrol, bool roman, SoldierStats stats)
    {
        var host = b.Host;
        // The points are objects of their own, not children of the soldier, so they stay put while
        // it walks. A call without patrol arguments gives an empty array.
        var points = new Transform[patrol.Length];
        for (int i = 0; i < patrol.Length; i++)
            points[i] = b.Create($"{name} Patrol {i}", null, patrol[i]).Transform;

        var soldier = b.Create(name, null, at, Rotations.AngleAxis(180, Rotations.Up));
        soldier.Layer = roman ? Layers.Rome : Layers.Warrior;
        var model = host.CreateObject("Model", soldier);
        var pose = SoldierModel.Build(host, model, roman);
        // The tip hangs from ArmR and so moves with it. SoldierModel.Build must keep a part of
        // that name, or the lookup fails here.
        var tip = Shapes.Joint(host, pose.Transform.Find("ArmR")!.Owner, "Weapon Tip", new Vector3(0, -0.5f, 0.75f));

        // Half of 1.8 is 0.9, so the capsule runs from the soldier's origin up to its full height.
        soldier.AddComponent(new CapsuleCollider { Center = new Vector3(0, 0.9f, 0), Radius = 0.38f, Height = 1.8f });
        soldier.AddComponent(new NavAgent { Speed = PatrolSpeed, Acceleration = 6, AngularSpeed = 240, StoppingDistance = 0.1f });
        // Pace reaches only the animator; the agent above starts at PatrolSpeed whatever the
        // stats.
        soldier.AddComponent(new Animator { Controller = SoldierAnimator.Create(), Speed = stats.Pace });
        soldier.AddComponent(new AudioSource());
        soldier.AddComponent(new BlobShadow { Radius = 0.6f });

        SoldierWeaponProbe probe = roman ? new AttackCollisionRome() : new EnemyAttackCollision();
        probe.PlayerLayer = Layers.Mask(Layers.Player);
        probe.Radius = 0.55f;
        probe.HitPoint = tip.Transform;
        probe.damageCount = stats.WeaponDamage;
        soldier.AddComponent(probe);
        soldier.AddComponent(new WeaponSwitch { Probes = new Behaviour[] { probe } });

        SoldierHealth health = roman ? new RomeHealth() : new EnemyHealth();
        health.realHealth = stats.Health;
        health.AudioEnemyDead = SoundBank.Death;
        health.EffactDead = Effects.DeathDust;
        health.deadEffectPoint = soldier.Transform;
        soldier.AddComponent(health);
        soldier.AddComponent(new HitFlash { Health = health, Body = model, FullBlow = RiderRig.GallopBlow });

        SoldierSteering steering = roman ? new Rome() : new warriorFighter();
        // This stays 1 for both sides; the running speed from the stats goes to ChaseStride below.
        steering.chaseSpeed = 1;
        steering.navPoints = points;
        soldier.AddComponent(steering);
        soldier.AddComponent(new ChaseStride { Speed = stats.ChaseSpeed });
        soldier.AddComponent<GroundFooting>();
        return soldier;
    }
}

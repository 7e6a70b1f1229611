using System.Numerics;
using HorseSiege.Content.Animation;
using HorseSiege.Content.Kit;
using HorseSiege.Content.Models;
using HorseSiege.Content.Templates;
using HorseSiege.Game.Combat;
using HorseSiege.Game.Player;
using HorseSiege.Game.Shop;
using HorseSiege.Game.Shared;
using HorseSiege.Game.State;
using HorseSiege.Platform.Animation;
using HorseSiege.Platform.Audio;
using HorseSiege.Platform.Graphics;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Rigs;

/// <summary>
/// The rider on his horse: the object "Horse" tagged "Animal" with health, movement, motor,
/// mount controller, rigid body and animator, and the sword's two probes (Romans and
/// warriors), which strike only during the swing, as hard as the horse is fast. Built before the soldiers, so its probes run
/// before their steering in every frame. The horse with its rider is the one chosen in the
/// shop, placed under "Model" when the level starts; the rider carries the banner chosen there.
/// </summary>
internal static class RiderRig
{
    public const int Health = 100;

    /// <summary>
    /// The sword's weight: a blow struck standing, and what each unit per second of the horse's
    /// speed adds (a walking charge strikes for 15 a frame, a gallop for 24).
    /// </summary>
    public const int StandingBlow = 2;
    public const float BlowPerSpeed = 2;

    /// <summary>A blow from this much damage throws a charge's sparks, and from the second a gallop's.</summary>
    public const int ChargeBlow = 10;
    public const int GallopBlow = 20;

    /// <summary>
    /// The blow sweeps the front half-circle: a sphere a little ahead of the horse's centre, wide
    /// enough to reach a soldier who settled beside the horse's shoulder, short of its rump.
    /// </summary>
    public const float SwordRadius = 1.9f;

    /// <summary>The centre of the blow in the model's axes (it turns with the horse's facing).</summary>
    public static readonly Vector3 StrikePoint = new(0, 1.1f, 0.6f);

    /// <summary>
    /// What of horse and rider the camera must keep in sight, in the model's axes: the middle, the
    /// rider's head, the horse's chest, hindquarters and legs.
    /// </summary>
    public static readonly Vector3[] SightMarks =
    [
        new(0, 1.4f, 0), new(0, 2.5f, -0.2f), new(0, 1.3f, 0.9f), new(0, 1.2f, -0.9f), new(0, 0.4f, 0),
    ];

    public static SceneObject Build(SceneBuilder b, Vector3 at, float yaw = 0)
    {
        var host = b.Host;
        var horse = b.Create(ObjectNames.Horse, null, at);
        horse.Tag = TargetName.Animal_Horses_TAG;
        horse.Layer = Layers.Player;
        var model = host.CreateObject("Model", horse);
        model.Transform.LocalRotation = Platform.Maths.Rotations.AngleAxis(yaw, Platform.Maths.Rotations.Up);
        // The first components of the rig, so the mount stands under "Model" before anything
        // else starts, the animator's first look for its parts included; never a locked one.
        model.AddComponent(new OwnedSelection { ManagerIndex = Mounts.ShopNumber, ItemNames = Mounts.Names });
        model.AddComponent(new LoadItem { managerIndex = Mounts.ShopNumber, itemPosition = model.Transform, items = Mounts.Templates });

        // The body keeps its heading: rotation locked, so the motor's push along the body's
        // axes is a push along the world's. The model turns toward the motion instead.
        var body = horse.AddComponent(new RigidBody
        {
            Mass = 1, UseGravity = true, FreezeRotation = true, MaxAngularSpeed = 0, LinearDamping = 0,
        });
        horse.AddComponent(new BoxCollider { Center = new Vector3(0, 0.95f, 0), Size = new Vector3(1.0f, 1.9f, 2.1f), Friction = 0 });
        horse.AddComponent(new BlobShadow { Radius = 1.3f });
        var animator = horse.AddComponent(new Animator { Controller = HorseAnimator.Create() });
        horse.AddComponent(new AudioSource());

        var motor = horse.AddComponent(new MovementNinja { walkingSpeed = 6.5f });
        horse.AddComponent(new PlayerMoveJoystick { motor = motor, playerTransfrom = horse.Transform });
        horse.AddComponent<PlayerAttacks>();
        horse.AddComponent(new PlayerHealth { realHealth = Health });
        var controller = horse.AddComponent(new HorseController { GallopMultiplier = 1.7f, JumpSpeed = 5.5f });
        horse.GetComponent<PlayerHealth>()!.AnimalHorse = controller;
        model.AddComponent(new FaceMotion { Body = body });

        var strike = host.CreateObject("StrikePoint", model);
        strike.Transform.LocalPosition = StrikePoint;
        // Before the probes, so they strike with this frame's weight.
        var weight = horse.AddComponent(new BlowWeight
        {
            Body = body, StandingDamage = StandingBlow, DamagePerSpeed = BlowPerSpeed,
            Effects = [Effects.HitSpark, Effects.ChargeSpark, Effects.GallopSpark], EffectFrom = [0, ChargeBlow, GallopBlow],
        });
        var romans = horse.AddComponent(new AttackAxeCollisionRome
        {
            RomeAxeLayer = Layers.Mask(Layers.Rome), radius = SwordRadius, damgeCount = StandingBlow,
            HitPoints = strike.Transform, EffectRome = Effects.HitSpark,
        });
        var warriors = horse.AddComponent(new AttackCollisionEnemy
        {
            EnemyLayer = Layers.Mask(Layers.Warrior), radius = SwordRadius, damgeCount = StandingBlow,
            HitPoints = strike.Transform, EffectEnemy = Effects.HitSpark,
        });
        weight.RomanProbe = romans;
        weight.WarriorProbe = warriors;
        horse.AddComponent(new WeaponSwitch { Probes = new Behaviour[] { romans, warriors } });
        _ = animator;
        return horse;
    }
}

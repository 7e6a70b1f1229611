using System.Numerics;
using HorseSiege.Content.Animation;
using HorseSiege.Content.Kit;
using HorseSiege.Content.Models;
using HorseSiege.Content.Sounds;
using HorseSiege.Content.Scenes;
using HorseSiege.Content.Templates;
using HorseSiege.Game.Combat;
using HorseSiege.Game.Player;
using HorseSiege.Game.Shared;
using HorseSiege.Game.Siege;
using HorseSiege.Game.State;
using HorseSiege.Platform.Animation;
using HorseSiege.Platform.Audio;
using HorseSiege.Platform.Graphics;
using HorseSiege.Platform.Maths;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Levels.Siege;

/// <summary>The catapult with its rock, the destructible wall and the gate.</summary>
internal static class SiegeRig
{
    /// <summary>What one rock takes from a wall it strikes (it strikes once).</summary>
    public const int RockDamage = 50;

    /// <summary>
    /// Where the rock leaves the arm, measured on a throw: this high above the ground and this
    /// far behind the catapult's centre, with the arm's swing lifting the launch angle by
    /// <see cref="LaunchLift"/> degrees.
    /// </summary>
    public const float LaunchHeight = 2.1f;
    public const float LaunchBack = 1.56f;
    public const float LaunchLift = 15.15f;

    /// <summary>The height on the wall's face at which a throw of the level's force strikes.</summary>
    public const float WallAim = 2f;

    /// <summary>The launch speed that brings a 45° throw down on a wall face <paramref name="distance"/> ahead of the catapult.</summary>
    public static float LaunchForceFor(float distance) =>
        AimGuide.ForceToReach(distance + LaunchBack, WallAim, 45, LaunchLift, LaunchHeight);

    public static CatapultController Catapult(SceneBuilder b, Vector3 at, float yaw, float launchForce, float launchAngle)
    {
        var host = b.Host;
        var catapult = b.Create(ObjectNames.Catapult, null, at, Rotations.AngleAxis(yaw, Rotations.Up));
        catapult.Tag = TargetName.PLAYER_TAG;
        catapult.Layer = Layers.Catapult;
        var (_, socket, front, rear) = CatapultModel.Build(host, catapult);
        catapult.AddComponent(new RigidBody { IsKinematic = true, UseGravity = false });
        Scenery.Obstacle(catapult, new Vector3(0, 0.7f, 0), new Vector3(1.9f, 1.4f, 3.1f));
        catapult.AddComponent(new Animator { Controller = CatapultAnimator.Create() });
        catapult.AddComponent(new AudioSource());
        catapult.AddComponent(new SoundCues { ThrowSound = SoundBank.Throw });
        catapult.AddComponent(new BlobShadow { Radius = 2f });

        // The volume sits where the socket passes the load pose on the forward swing, so the
        // rock leaves with the heading and elevation it was loaded with.
        var trigger = host.CreateObject("LaunchTrigger", catapult);
        trigger.Transform.LocalPosition = catapult.Transform.InverseTransformPoint(socket.Transform.Position);
        trigger.Layer = Layers.Trigger;
        trigger.AddComponent(new BoxCollider { Size = new Vector3(1.0f, 0.3f, 0.3f), IsTrigger = true });

        var controller = catapult.AddComponent(new CatapultController
        {
            launchForce = launchForce, launchAngle = launchAngle, projectile = Rock,
            projectileSocket = socket.Transform, launchTrigger = trigger.Transform,
            frontAxle = front.Transform, rearAxle = rear.Transform,
        });
        var motor = catapult.AddComponent(new MovementNinja());
        catapult.AddComponent(new CatapultJoystick { MoveCata = motor, FootStep1 = SoundBank.Footstep, FootStep2 = SoundBank.Footstep });
        host.Physics.SetLayerCollision(Layers.Rock, Layers.Catapult, false);
        host.Physics.SetLayerCollision(Layers.Rock, Layers.Player, false);
        return controller;
    }

    /// <summary>The aim marker: a ring where the rock will strike (on the ground or on a wall's face) and dots along its flight.</summary>
    public static void Aim(SceneBuilder b, CatapultController catapult, SceneObject fireButton)
    {
        var host = b.Host;
        var guide = b.Create("AimGuide");
        var marker = host.CreateObject("AimMarker", guide);
        marker.AddComponent(new MeshRenderer { Mesh = PrimitiveMesh.Cylinder, Color = new(0.9f, 0.15f, 0.1f, 0.85f), Size = new Vector3(3.2f, 0.04f, 3.2f), CastsShadow = false, Unlit = true });
        Shapes.Part(host, marker, "AimMarker Inner", PrimitiveMesh.Cylinder, new(1f, 0.9f, 0.6f, 0.9f), new Vector3(0, 0.01f, 0), new Vector3(1.3f, 0.05f, 1.3f), shadow: false);
        var dots = new SceneObject[10];
        for (int i = 0; i < dots.Length; i++)
        {
            dots[i] = host.CreateObject($"AimDot {i}", guide);
            dots[i].AddComponent(new MeshRenderer { Mesh = PrimitiveMesh.Sphere, Color = new(1f, 0.9f, 0.6f, 0.8f), Size = new Vector3(0.3f, 0.3f, 0.3f), CastsShadow = false, Unlit = true });
        }
        guide.AddComponent(new AimGuide
        {
            Catapult = catapult, Marker = marker, Dots = dots, ShowWhileActive = fireButton,
            LaunchHeight = LaunchHeight, LaunchBack = LaunchBack, LaunchLift = LaunchLift,
            HitLayers = Layers.Mask(Layers.Default, Layers.Ground, Layers.Wall, Layers.Rubble),
        });
    }

    public static readonly ObjectTemplate Rock = new("Rock", host =>
    {
        var rock = host.CreateObject("Rock");
        rock.Layer = Layers.Rock;
        Shapes.Ball(host, rock, "Stone", Palette.StoneDark, Vector3.Zero, 0.7f);
        rock.AddComponent(new RigidBody { Mass = 4, UseGravity = true, LinearDamping = 0 });
        rock.AddComponent(new SphereCollider { Radius = 0.35f });
        rock.AddComponent(new BlobShadow { Radius = 0.4f });
        rock.AddComponent(new Projectile { lifeTime = 6 });
        var probe = rock.AddComponent(new RockExplosionCollision
        {
            EnemyLayer = Layers.Mask(Layers.Wall), radius = 0.75f, damgeCount = RockDamage,
            HitPoints = rock.Transform, EffectEnemy = Effects.HitSpark,
        });
        rock.AddComponent(new RockImpact { Probe = probe });
        return rock;
    });

    /// <summary>A breakable stretch of wall turned <paramref name="yaw"/> degrees: one solid collider on the wall layer.</summary>
    public static wallexplosion Wall(SceneBuilder b, string name, Vector3 centre, float yaw, float length, int health)
    {
        var wall = b.Create(name, null, centre, Rotations.AngleAxis(yaw, Rotations.Up));
        wall.Layer = Layers.Wall;
        WallModel.Build(b.Host, wall, length, weak: true);
        var size = new Vector3(length, WallModel.Height + 0.7f, WallModel.Thickness);
        Scenery.Obstacle(wall, new Vector3(0, size.Y / 2, 0), size);
        wall.AddComponent(new AudioSource());
        var point = b.Host.CreateObject(name + " Blast Point", wall);
        point.Transform.LocalPosition = new Vector3(0, 2, 0);
        WallRubble.Separate(b.Host);
        return wall.AddComponent(new wallexplosion
        {
            realHealth = health, AudioEnemyDead = SoundBank.Explosion, EffactDead = WallRubble.Break, deadEffectPoint = point.Transform,
        });
    }

    /// <summary>Stone that stands either side of the breakable stretch: an obstacle, out of the rock's reach.</summary>
    public static void WallFlank(SceneBuilder b, string name, Vector3 centre, float yaw, float length)
    {
        var flank = b.Create(name, null, centre, Rotations.AngleAxis(yaw, Rotations.Up));
        WallModel.Build(b.Host, flank, length);
        var size = new Vector3(length, WallModel.Height + 0.7f, WallModel.Thickness);
        Scenery.Obstacle(flank, new Vector3(0, size.Y / 2, 0), size);
    }
}

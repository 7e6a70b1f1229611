using System.Numerics;
using HorseSiege.Game.Combat;
using HorseSiege.Game.FrontEnd;
using HorseSiege.Game.Player;
using HorseSiege.Platform.Animation;
using HorseSiege.Platform.Audio;
using HorseSiege.Platform.Maths;
using HorseSiege.Platform.Navigation;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Tests.Behavior.Combat;

/// <summary>The parts of one soldier that the tests look at.</summary>
internal sealed record Soldier(SceneObject Root, SoldierHealth Health, SoldierSteering? Steering, Animator Anim, NavAgent Agent,
    CapsuleCollider Capsule, AudioSource Audio)
{
    public int DeathSounds => Audio.OneShots.Count;
    public string State => Anim.GetCurrentState(0).FullPath;
}

/// <summary>
/// Small close-combat levels: a rider "Horse" tagged "Animal", soldiers with capsule, agent,
/// animator, audio, health and steering as content builds them, kill counters, templates that
/// leave countable marker objects.
/// </summary>
internal static class Arena
{
    public const float Frame = 1f / 60;
    public const int PlayerLayer = 8;
    public const int RomeLayer = 9;
    public const int WarriorLayer = 10;
    public const string DeathEffect = "Death Dust";
    public const string HitEffect = "Hit Spark";

    /// <summary>A long, silent death sound, so that every one-shot is still playing when counted.</summary>
    public static readonly AudioClip DeathSound = new("Death", new float[22050 * 30], 22050);

    /// <summary>A seeded, rethrowing host with the level built by <paramref name="build"/> loaded.</summary>
    public static GameHost Load(Action<SceneBuilder> build, int seed = 1)
    {
        var host = new GameHost(new GameHostOptions { RethrowErrors = true, Seed = seed });
        host.Scenes.Register(new SceneDefinition("Level0", build));
        host.Scenes.LoadNow("Level0");
        return host;
    }

    public static ObjectTemplate Marker(string name) => new(name, h => h.CreateObject(name));

    public static int Count(GameHost host, string name) => host.Objects.Count(o => o.Name == name && !o.IsDead);

    public static EnemeyController Counters(SceneBuilder b, string name = "Counters") =>
        b.Create(name).AddComponent<EnemeyController>();

    public static GamePlayManger Manager(SceneBuilder b) =>
        b.Create("GamePlay").AddComponent(new GamePlayManger { timeRemaining = 1000 });

    /// <summary>The rider with a solid box collider on <see cref="PlayerLayer"/>.</summary>
    public static PlayerHealth Rider(SceneBuilder b, Vector3 at, float health = 100)
    {
        var horse = b.Create("Horse", position: at);
        horse.Tag = "Animal";
        horse.Layer = PlayerLayer;
        horse.AddComponent(new BoxCollider { Center = new Vector3(0, 1, 0), Size = new Vector3(1, 2, 2) });
        return horse.AddComponent(new PlayerHealth { realHealth = health });
    }

    /// <summary>
    /// A Roman soldier or a warrior at <paramref name="at"/>, facing along <paramref name="yaw"/>.
    /// Without patrol points it patrols the spot it stands on; an agent speed of 0 keeps it there.
    /// </summary>
    public static Soldier Soldier(SceneBuilder b, bool roman, Vector3 at, float health = 100, float yaw = 0,
        bool steer = true, float agentSpeed = 10, params Vector3[] patrol)
    {
        string name = roman ? "Roman" : "Warrior";
        var points = patrol.Length > 0 ? patrol : new[] { at };
        var transforms = new Transform[points.Length];
        for (int i = 0; i < points.Length; i++)
            transforms[i] = b.Create($"{name} Patrol {i}", position: points[i]).Transform;

        var root = b.Create(name, position: at, rotation: Rotations.AngleAxis(yaw, Rotations.Up));
        root.Layer = roman ? RomeLayer : WarriorLayer;
        var capsule = root.AddComponent(new CapsuleCollider { Center = new Vector3(0, 0.9f, 0), Radius = 0.4f, Height = 1.8f });
        var agent = root.AddComponent(new NavAgent { Speed = agentSpeed, Acceleration = 100, StoppingDistance = 0 });
        var anim = root.AddComponent(new Animator { Controller = SoldierController() });
        var audio = root.AddComponent(new AudioSource());
        SoldierHealth h = roman ? new RomeHealth() : new EnemyHealth();
        h.realHealth = health;
        h.AudioEnemyDead = DeathSound;
        h.EffactDead = Marker(DeathEffect);
        h.deadEffectPoint = root.Transform;
        root.AddComponent(h);
        SoldierSteering? steering = null;
        if (steer)
        {
            steering = roman ? new Rome() : new warriorFighter();
            steering.chaseSpeed = 2.8f;
            steering.navPoints = transforms;
            root.AddComponent(steering);
        }
        return new Soldier(root, h, steering, anim, agent, capsule, audio);
    }

    /// <summary>Deals damage through the kind's own damage operation.</summary>
    public static void Hit(this Soldier s, float amount)
    {
        if (s.Health is RomeHealth rome)
            rome.RomeTakeDamge(amount);
        else
            ((EnemyHealth)s.Health).EnemyTakeDamge(amount);
    }

    /// <summary>
    /// "Stand" first, "Run" while "Run" is set; "Hit" on "BeAttacked", "Dying" on "Dead", and a
    /// cheer on "Victory" that returns to "Stand" after half a second.
    /// </summary>
    public static AnimatorController SoldierController()
    {
        var c = new AnimatorController("Soldier");
        foreach (var name in new[] { "Run", "Attack", "Victory", "Dead", "BeAttacked" })
            c.AddBool(name);
        c.AddFloat("Speed");
        var layer = c.AddLayer("Base Layer");
        var stand = layer.AddState("Stand", null);
        var hit = layer.AddState("Hit", new AnimationClip("Hit", 0.3f));
        var dying = layer.AddState("Dying", new AnimationClip("Dying", 1f));
        var cheer = layer.AddState("Cheer", new AnimationClip("Cheer", 0.5f));
        var run = layer.AddState("Run", null);
        layer.AddAnyStateTransition(dying, 0, AnimatorCondition.IsTrue("Dead"));
        layer.AddAnyStateTransition(hit, 0, AnimatorCondition.IsTrue("BeAttacked"));
        hit.AddTransition(stand, 0, 1f);
        foreach (var from in new[] { stand, run })
            from.AddTransition(cheer, 0, null, AnimatorCondition.IsTrue("Victory"));
        stand.AddTransition(run, 0, null, AnimatorCondition.IsTrue("Run"));
        run.AddTransition(stand, 0, null, AnimatorCondition.IsFalse("Run"));
        cheer.AddTransition(stand, 0, 1f);
        return c;
    }
}

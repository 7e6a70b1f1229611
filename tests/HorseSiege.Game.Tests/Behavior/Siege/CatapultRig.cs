using System.Numerics;
using HorseSiege.Game.Siege;
using HorseSiege.Platform.Animation;
using HorseSiege.Platform.Maths;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Tests.Behavior.Siege;

/// <summary>
/// A catapult named "Catapult" with an animator of Idle, Load and Fire, a socket, a launch trigger
/// placed on the socket (so a release lets the rock go at the next physics step) and two axles.
/// </summary>
internal sealed class CatapultRig
{
    public const string RockName = "Rock";
    public static readonly int IdleHash = Animator.StringToHash("Base Layer.Idle");
    public static readonly int LoadHash = Animator.StringToHash("Base Layer.Load");
    public static readonly int FireHash = Animator.StringToHash("Base Layer.Fire");
    public static readonly Vector3 SocketOffset = new(0, 2, -1);

    public CatapultRig(SceneBuilder b, Quaternion rotation, bool twoLayers = false, bool withAnimator = true, bool withTemplate = true)
    {
        Object = b.Create("Catapult", null, Vector3.Zero, rotation);
        if (withAnimator)
            Animator = Object.AddComponent(new Animator { Controller = StateMachine(twoLayers) });
        // Tilted like an arm at rest, so a rock that took the socket's rotation would show.
        Socket = b.Create("Socket", Object, SocketOffset, Rotations.AngleAxis(-20, Rotations.Right));
        Trigger = b.Create("LaunchTrigger", Object, SocketOffset);
        Trigger.AddComponent(new BoxCollider { Size = Vector3.One, IsTrigger = true });
        FrontAxle = b.Create("FrontAxle", Object, new Vector3(0, 0.5f, 1));
        RearAxle = b.Create("RearAxle", Object, new Vector3(0, 0.5f, -1));
        Controller = Object.AddComponent(new CatapultController
        {
            projectile = withTemplate ? Rock() : null,
            projectileSocket = Socket.Transform,
            launchTrigger = Trigger.Transform,
            frontAxle = FrontAxle.Transform,
            rearAxle = RearAxle.Transform,
        });
    }

    public SceneObject Object { get; }
    public Animator? Animator { get; }
    public SceneObject Socket { get; }
    public SceneObject Trigger { get; }
    public SceneObject FrontAxle { get; }
    public SceneObject RearAxle { get; }
    public CatapultController Controller { get; }

    public int Recorded => Controller._currentBaseState.FullPathHash;

    public bool Load => Animator!.GetBool("Load");

    public bool Fire => Animator!.GetBool("Fire");

    /// <summary>Idle → Load while "Load", Load → Fire while "Fire", Fire → Idle once "Fire" is cleared.</summary>
    public static AnimatorController StateMachine(bool twoLayers)
    {
        var c = new AnimatorController("Catapult");
        c.AddBool("Load");
        c.AddBool("Fire");
        c.AddFloat("Speed");
        var layer = c.AddLayer("Base Layer");
        var idle = layer.AddState("Idle", null);
        var load = layer.AddState("Load", null);
        var fire = layer.AddState("Fire", null);
        idle.AddTransition(load, 0, null, AnimatorCondition.IsTrue("Load"));
        load.AddTransition(fire, 0, null, AnimatorCondition.IsTrue("Fire"));
        fire.AddTransition(idle, 0, null, AnimatorCondition.IsFalse("Fire"));
        if (twoLayers)
            c.AddLayer("Wheel Layer", 0).AddState("Roll", null);
        return c;
    }

    /// <summary>A rock that gravity leaves alone, so its velocity is exactly what it was given.</summary>
    public static ObjectTemplate Rock(float lifeTime = 5) => new(RockName, host =>
    {
        var rock = host.CreateObject(RockName);
        rock.AddComponent(new RigidBody { UseGravity = false });
        rock.AddComponent(new SphereCollider { Radius = 0.25f });
        rock.AddComponent(new Projectile { lifeTime = lifeTime });
        return rock;
    });

    /// <summary>Steps until the last physics step recorded the state; false when it never did.</summary>
    public bool RunUntilRecorded(SiegeHost host, int stateHash) => host.RunUntil(() => Recorded == stateHash, 30);

    /// <summary>Idle recorded, pressed (rock loaded), Load recorded, pressed (armed), Fire recorded.</summary>
    public void RunToFireState(SiegeHost host)
    {
        Assert.True(RunUntilRecorded(host, IdleHash));
        Controller.updateWeaponAttack();
        Assert.True(RunUntilRecorded(host, LoadHash));
        Controller.updateWeaponAttack();
        Assert.True(RunUntilRecorded(host, FireHash));
    }
}

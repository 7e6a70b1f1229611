using System.Numerics;
using HorseSiege.Game.FrontEnd;
using HorseSiege.Game.Player;
using HorseSiege.Platform.Animation;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Tests.Behavior.Player;

/// <summary>
/// A level holding the rider "Horse" (tagged "Animal") with its health, an animator whose states
/// "Base Layer.Dying" and "Base Layer.Victory" follow "Dead" and "Victory", the health bar and
/// label, and a gameplay manager whose died sequence logs "IS SHOW NOW" 1.5 s after each call.
/// </summary>
internal sealed class RiderWorld : IDisposable
{
    public const float Frame = 1f / 60;
    public const string DiedLine = "IS SHOW NOW";

    private RiderWorld(GameHost host) => Host = host;

    public GameHost Host { get; }
    public SceneObject Horse { get; private set; } = null!;
    public PlayerHealth Health { get; private set; } = null!;
    public Animator Anim { get; private set; } = null!;
    public Text Label { get; private set; } = null!;
    public Slider Bar { get; private set; } = null!;

    /// <summary>How many died sequences have run to their end.</summary>
    public int DiedReports => Host.Log.Count(DiedLine);

    /// <summary>
    /// Builds and loads the level. <paramref name="cheerAfter"/> seconds into the standing
    /// clip an animation event calls the rider's VICTORY, as content may; the victory state then
    /// follows once the standing clip has played through (0.5 s).
    /// </summary>
    public static RiderWorld Create(float health, float? cheerAfter = null, Action<SceneBuilder>? more = null)
    {
        var host = new GameHost(new GameHostOptions { RethrowErrors = true, Seed = 1 });
        var world = new RiderWorld(host);
        host.Scenes.Register(new SceneDefinition("Level0", b =>
        {
            world.Bar = b.Create("Health foreground").AddComponent(new Slider { MinValue = 0, MaxValue = 200 });
            world.Label = b.Create("HealthText").AddComponent<Text>();
            b.Create("GamePlay").AddComponent(new GamePlayManger { timeRemaining = 1000 });
            world.Horse = b.Create("Horse");
            world.Horse.Tag = "Animal";
            world.Horse.AddComponent(new BoxCollider { Size = new Vector3(1, 2, 2) });
            world.Anim = world.Horse.AddComponent(new Animator { Controller = RiderController(cheerAfter) });
            world.Health = world.Horse.AddComponent(new PlayerHealth { realHealth = health });
            more?.Invoke(b);
        }));
        host.Scenes.LoadNow("Level0");
        return world;
    }

    /// <summary>Runs frames until the died sequences started so far have had their 1.5 s.</summary>
    public void WaitOutDiedSequences() => Host.Run(100, Frame);

    public string CurrentState => Anim.GetCurrentState(0).FullPath;

    private static AnimatorController RiderController(float? cheerAfter)
    {
        var c = new AnimatorController("Rider");
        c.AddBool("Dead");
        c.AddBool("Attack");
        c.AddBool("Victory");
        c.AddBool("Run");
        var layer = c.AddLayer("Base Layer");
        var standClip = new AnimationClip("Stand", 0.5f);
        if (cheerAfter is float t)
            standClip.AddEvent(t, "VICTORY");
        var stand = layer.AddState("Stand", standClip);
        var dying = layer.AddState("Dying", new AnimationClip("Dying", 1f));
        var victory = layer.AddState("Victory", new AnimationClip("Victory", 1f));
        layer.AddAnyStateTransition(dying, 0, AnimatorCondition.IsTrue("Dead"));
        stand.AddTransition(victory, 0, 1f, AnimatorCondition.IsTrue("Victory"));
        return c;
    }

    public void Dispose() => Host.Dispose();
}

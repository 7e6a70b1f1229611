/*
 * Builds and loads a complete small level in its constructor, then offers the test its parts and a
 * few summary checks. The scene callback fills the properties while LoadNow runs, so they are
 * ready once the constructor returns. Tests advance it with Frames, read the mode from
 * CatapultMode and RiderMode, and count log lines and ad requests to see how often something
 * happened. It owns the host and disposes it.
 */
using HorseSiege.Game.Combat;
using HorseSiege.Game.Player;
using HorseSiege.Platform.Scenes;
using HorseSiege.Platform.Services;
using HorseSiege.Platform.Services.Fakes;

namespace HorseSiege.Game.Tests.Behavior.Combat;

/// <summary>
/// A level with the kill counters, "Main Camera" holding both follow cameras (the first one on),
/// the two control sets (horse shown), a gameplay manager with recorded ads, and the watchers asked for.
/// </summary>
internal sealed class WatcherLevel : IDisposable
{
    /// <summary>
    /// These texts are for lookups in the host's log, so the spelling and the space at the end of
    /// ToRider are part of the text and must stay.
    /// </summary>
    public const string ToCatapult = "SEE YOUR CAMERA AND CHANGE DERICTION NOW";
    public const string ToRider = "START FROM NEW ";
    public const string Finished = "Finish Level";

    /// <summary>
    /// A null quota leaves that watcher out of the level; a quota of 0 still creates one.
    /// </summary>
    public WatcherLevel(int? enemyQuota = null, int? wallQuota = null, int? romeQuota = null)
    {
        // Errors are rethrown so that a failing component fails the test, and the fixed seed makes
        // runs repeatable.
        Host = new GameHost(new GameHostOptions { RethrowErrors = true, Seed = 1 });
        // The recorder is registered before the scene loads, so it is in place when the level's
        // components are created. Property initializers run before the constructor body, so Ads
        // already exists here.
        Host.Services.Set<IAdMediation>(Ads);
        Host.Scenes.Register(new SceneDefinition("Level0", b =>
        {
            Counters = Arena.Counters(b);
            Arena.Manager(b);
            var camera = b.Create("Main Camera");
            First = camera.AddComponent<CameraFollow>();
            Second = camera.AddComponent(new SmoothFollow { Enabled = false });
            HorseControls = Enumerable.Range(0, 6).Select(i => b.Create($"Horse Control {i}")).ToArray();
            CatapultControls = new[] { b.Create("ButtonFire"), b.Create("Catapult Stick") };
            // Hidden from the start, which together with the disabled second camera puts the level
            // in RiderMode.
            foreach (var c in CatapultControls)
                c.SetActive(false);
            b.Create("Controls").AddComponent(new ButtonCamera
            {
                MoveObj = HorseControls[0], runHorse = HorseControls[1], JumpHorse = HorseControls[2],
                attackhorse = HorseControls[3], anim1 = HorseControls[4], anim2 = HorseControls[5],
                ButtonFire = CatapultControls[0], joygameobj = CatapultControls[1],
            });
            var watchers = b.Create("Watchers");
            if (enemyQuota is int e) Enemies = watchers.AddComponent(new OverEnemy { EnemyToKill = e });
            if (wallQuota is int w) Walls = watchers.AddComponent(new explosiongoto { WallToKill = w });
            // The Roman watcher gets an object of its own, while the other two share "Watchers".
            if (romeQuota is int r) Romans = b.Create("Rome Watcher").AddComponent(new OverRome { RomeKill = r });
        }));
        Host.Scenes.LoadNow("Level0");
    }

    public GameHost Host { get; }
    public RecordingAds Ads { get; } = new();
    public EnemeyController Counters { get; private set; } = null!;
    public CameraFollow First { get; private set; } = null!;
    public SmoothFollow Second { get; private set; } = null!;
    public SceneObject[] HorseControls { get; private set; } = null!;
    public SceneObject[] CatapultControls { get; private set; } = null!;
    public OverEnemy? Enemies { get; private set; }
    public explosiongoto? Walls { get; private set; }
    public OverRome? Romans { get; private set; }

    public int Lines(string line) => Host.Log.Count(line);

    /// <summary>How often the gameplay manager's level-completed sequence started (each asks for a rewarded video).</summary>
    public int FinishLevelCalls => Ads.Calls.Count(c => c == "rewarded:any");

    /// <summary>
    /// Requires both cameras and both control sets to have switched. This is not the opposite of
    /// RiderMode: after a partial switch both are false, so a test should assert the mode it
    /// expects.
    /// </summary>
    public bool CatapultMode =>
        !First.Enabled && Second.Enabled && HorseControls.All(c => !c.ActiveSelf) && CatapultControls.All(c => c.ActiveSelf);

    public bool RiderMode =>
        First.Enabled && !Second.Enabled && HorseControls.All(c => c.ActiveSelf) && CatapultControls.All(c => !c.ActiveSelf);

    public void Frames(int n) => Host.Run(n, Arena.Frame);

    public void Dispose() => Host.Dispose();
}

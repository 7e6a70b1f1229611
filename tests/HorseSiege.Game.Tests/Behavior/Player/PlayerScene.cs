using HorseSiege.Platform.Animation;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Tests.Behavior.Player;

/// <summary>Small level scenes for the rider's controls and cameras.</summary>
internal static class PlayerScene
{
    public const float Frame = 1f / 60;

    /// <summary>A seeded, rethrowing host with the level built by <paramref name="build"/> loaded.</summary>
    public static GameHost Load(Action<SceneBuilder> build)
    {
        var host = new GameHost(new GameHostOptions { RethrowErrors = true, Seed = 1 });
        host.Scenes.Register(new SceneDefinition("Level0", build));
        host.Scenes.LoadNow("Level0");
        return host;
    }

    /// <summary>A controller with the bools the rider's controls drive and a single state.</summary>
    public static AnimatorController Bools(params string[] names)
    {
        var c = new AnimatorController("Bools");
        foreach (var n in names)
            c.AddBool(n);
        c.AddLayer("Base Layer").AddState("Stand", null);
        return c;
    }
}

using HorseSiege.Platform.Scenes;

namespace HorseSiege.Desktop.Tests;

/// <summary>Seeded hosts that rethrow hook errors, with one scene built by the test.</summary>
internal static class Hosts
{
    public const float Step = 1f / 60f;

    public static GameHost WithScene(Action<SceneBuilder> build)
    {
        var host = new GameHost(new GameHostOptions { RethrowErrors = true, Seed = 1 });
        host.Scenes.Register(new SceneDefinition("Test", build));
        host.Scenes.LoadNow("Test");
        return host;
    }
}

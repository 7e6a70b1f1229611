using HorseSiege.Platform.Scenes;

namespace HorseSiege.Platform.Tests;

/// <summary>Hosts for tests: seeded, rethrowing hook errors, no data folder unless asked.</summary>
internal static class TestHosts
{
    public const float Step = 1f / 60f;

    public static GameHost Create(int seed = 1, string? dataFolder = null) =>
        new(new GameHostOptions { Seed = seed, RethrowErrors = true, DataFolder = dataFolder });

    /// <summary>A host with one scene "Test" built by <paramref name="build"/> and already loaded.</summary>
    public static GameHost WithScene(Action<SceneBuilder> build, int seed = 1)
    {
        var host = Create(seed);
        host.Scenes.Register(new SceneDefinition("Test", build));
        host.Scenes.LoadNow("Test");
        return host;
    }
}

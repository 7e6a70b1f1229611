using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Tests.Behavior.Levels;

/// <summary>A level scene built in a seeded host of its own, in a data folder that goes with it.</summary>
internal sealed class LoadedLevel : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("horse-siege-place-").FullName;

    public LoadedLevel(int level)
    {
        Host = new GameHost(new GameHostOptions { DataFolder = _folder, Seed = 1, RethrowErrors = true });
        GameContent.RegisterScenes(Host);
        Host.Scenes.LoadNow($"Level{level}");
    }

    public GameHost Host { get; }

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}

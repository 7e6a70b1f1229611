using HorseSiege.Game.State;
using HorseSiege.Platform.Scenes;
using HorseSiege.Platform.Timing;

namespace HorseSiege.Game.Tests;

/// <summary>
/// A seeded, rethrowing host with a temporary data folder (or none) and the first scene
/// "HorseCharacter" holding one game-state object; deletes the folder when disposed.
/// </summary>
internal sealed class TestHost : IDisposable
{
    public const float Step = 1f / 60;
    public const string FirstScene = "HorseCharacter";
    public const string OtherScene = "LevelGame";

    private readonly List<MangerGame> _created = new();

    public TestHost(bool withDataFolder = true, IWallClock? clock = null)
    {
        Folder = Directory.CreateTempSubdirectory("horsesiege-state-").FullName;
        Host = new GameHost(new GameHostOptions { RethrowErrors = true, Seed = 1, DataFolder = withDataFolder ? Folder : null, WallClock = clock });
        Host.Scenes.Register(new SceneDefinition(FirstScene, b =>
        {
            var o = b.Create("GameState");
            _created.Add(o.AddComponent<MangerGame>());
        }));
        Host.Scenes.Register(new SceneDefinition(OtherScene, b => b.Create("Level Select")));
    }

    public GameHost Host { get; }
    public string Folder { get; }
    public string SavePath => Path.Combine(Folder, MangerGame.SaveFileName);

    /// <summary>Every game-state component the first scene has made, oldest first.</summary>
    public IReadOnlyList<MangerGame> Created => _created;

    /// <summary>Loads the first scene and runs one frame, so its objects have started; returns the new component.</summary>
    public MangerGame StartFirstScene()
    {
        Host.Scenes.LoadNow(FirstScene);
        Host.Step(Step);
        return _created[^1];
    }

    /// <summary>Loads the scene that has no game state and runs one frame.</summary>
    public void LoadOtherScene()
    {
        Host.Scenes.Load(OtherScene);
        Host.Step(Step);
    }

    /// <summary>Lines of the development log that report a failed save.</summary>
    public int SaveFailures => Host.Log.Lines.Count(l => l.StartsWith("Save failed: ", StringComparison.Ordinal));

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}

using HorseSiege.Game.FrontEnd;
using HorseSiege.Game.State;
using HorseSiege.Platform.Audio;
using HorseSiege.Platform.Scenes;
using HorseSiege.Platform.Services;
using HorseSiege.Platform.Services.Fakes;

namespace HorseSiege.Game.Tests.Behavior.FrontEnd;

/// <summary>
/// A seeded, rethrowing game with a temporary data folder, recording service fakes and the
/// first scene "HorseCharacter" holding the three survivors (game state, overlay, music).
/// Further scenes are registered in build order by the test; the folder goes on dispose.
/// </summary>
internal sealed class FrontEndWorld : IDisposable
{
    public const float Step = 1f / 60;
    public const string Menu = "HorseCharacter";
    public const string LevelSelect = "LevelGame";

    /// <summary>Length of the fixture's clips, long enough to seek anywhere a test needs.</summary>
    public const float ClipSeconds = 100;

    public FrontEndWorld(bool withServices = true, Action<SceneBuilder>? menuContent = null)
    {
        Folder = Directory.CreateTempSubdirectory("horsesiege-frontend-").FullName;
        Host = new GameHost(new GameHostOptions { RethrowErrors = true, Seed = 1, DataFolder = Folder });
        if (withServices)
        {
            Host.Services.Set<IAdMediation>(Ads);
            Host.Services.Set<IAnalytics>(Analytics);
            Host.Services.Set<IBrowser>(Browser);
        }
        Host.Scenes.Register(new SceneDefinition(Menu, b =>
        {
            BuildSurvivors(b);
            menuContent?.Invoke(b);
        }));
    }

    public GameHost Host { get; }
    public string Folder { get; }
    public RecordingAds Ads { get; } = new();
    public RecordingAnalytics Analytics { get; } = new();
    public RecordingBrowser Browser { get; } = new();

    /// <summary>The registered game state (live once the first scene has run a frame).</summary>
    public MangerGame Game => MangerGame.Instance ?? throw new InvalidOperationException("No game state yet.");

    public LoadingScreen Overlay => LoadingScreen.Instance ?? throw new InvalidOperationException("No overlay yet.");

    /// <summary>The overlay's background image object of the registered overlay.</summary>
    public SceneObject OverlayImage => Overlay.ImageBG!;

    public SceneObject OverlayText => Overlay.Text!;

    public SceneObject MusicObject => MusicController.Instance!.Owner;

    public AudioSource Music => MusicObject.GetComponent<AudioSource>(0)!;

    public AudioSource GameOverSound => MusicObject.GetComponent<AudioSource>(1)!;

    /// <summary>The rig of the level scene built last.</summary>
    public LevelRig Level { get; private set; } = null!;

    /// <summary>The rig of the level select built last.</summary>
    public LevelSelectRig Select { get; private set; } = null!;

    public string SavePath => Path.Combine(Folder, MangerGame.SaveFileName);

    /// <summary>Registers a scene; without a builder it holds one empty object.</summary>
    public void AddScene(string name, Action<SceneBuilder>? build = null) =>
        Host.Scenes.Register(new SceneDefinition(name, build ?? (b => b.Create(name + " Root"))));

    /// <summary>Registers a level scene with a gameplay manager whose countdown starts at <paramref name="seconds"/>.</summary>
    public void AddLevel(string name, float seconds = 10) =>
        Host.Scenes.Register(new SceneDefinition(name, b => Level = LevelRig.Build(b, seconds)));

    /// <summary>Registers the level select "LevelGame" with <paramref name="slots"/> lockable levels (and Level10's kept lock when asked).</summary>
    public void AddLevelSelect(int slots = 9, bool keptLock10 = false) =>
        Host.Scenes.Register(new SceneDefinition(LevelSelect, b => Select = LevelSelectRig.Build(b, slots, keptLock10)));

    /// <summary>Clicks a control with the pointer: pressed in one frame, released over it in the next.</summary>
    public void Click(SceneObject control)
    {
        Assert.True(Host.Interface.TryGetCenter(control, out var centre));
        Host.Input.SetPointer(centre, held: true);
        Frame();
        Host.Input.SetPointer(centre, held: false);
        Frame();
    }

    /// <summary>Loads the first scene and runs one frame, so the game state is registered.</summary>
    public void Start()
    {
        Host.Scenes.LoadNow(Menu);
        Frame();
    }

    /// <summary>Loads a scene at once; its objects are created but have not started yet.</summary>
    public void Open(string scene) => Host.Scenes.LoadNow(scene);

    /// <summary>Loads a scene and runs its first frame.</summary>
    public void Enter(string scene)
    {
        Open(scene);
        Frame();
    }

    public void Frame() => Host.Step(Step);

    public void Frames(int count) => Host.Run(count, Step);

    /// <summary>Seconds of real time from <paramref name="since"/> until the condition holds; fails past the limit.</summary>
    public double RealSecondsUntil(Func<bool> condition, double since, int frameLimit = 600)
    {
        Assert.True(Host.RunUntil(condition, frameLimit, Step), "condition not reached within the frame limit");
        return Host.Time.RealSeconds - since;
    }

    /// <summary>Counts the game-state saves from now on.</summary>
    public Func<int> CountSaves()
    {
        int saves = 0;
        Game.SaveStreamFilter = s =>
        {
            saves++;
            return s;
        };
        return () => saves;
    }

    /// <summary>The unlock flags in the save file on disk.</summary>
    public bool[]? SavedLevels()
    {
        using var file = File.OpenRead(SavePath);
        return DataGameCodec.Read(file)?.getLevels();
    }

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(Folder, recursive: true);
    }

    private static void BuildSurvivors(SceneBuilder b)
    {
        b.Create("GameState").AddComponent<MangerGame>();

        var overlay = b.Create("LoadingScreen");
        var image = b.Create("LoadingBG", overlay);
        var text = b.Create("LoadingText", overlay);
        overlay.AddComponent(new LoadingScreen { ImageBG = image, Text = text });

        var music = b.Create("Music");
        music.AddComponent(new AudioSource { Clip = Silence("music"), Loop = true });
        music.AddComponent(new AudioSource { Clip = Silence("game over") });
        music.AddComponent<MusicController>();
    }

    private static AudioClip Silence(string name) => new(name, new float[(int)(ClipSeconds * 100)], 100);
}

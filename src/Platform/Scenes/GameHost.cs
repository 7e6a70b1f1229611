using HorseSiege.Platform.Animation;
using HorseSiege.Platform.Audio;
using HorseSiege.Platform.Diagnostics;
using HorseSiege.Platform.Graphics;
using HorseSiege.Platform.Input;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Maths;
using HorseSiege.Platform.Navigation;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Services;
using HorseSiege.Platform.Storage;
using HorseSiege.Platform.Timing;

namespace HorseSiege.Platform.Scenes;

/// <summary>
/// One running game: scenes, objects and their components, the clock, input, randomness,
/// the log, preferences and the facilities (physics, navigation, animation, audio, interface).
/// Nothing here is process-wide, so several hosts can run side by side in tests; only one
/// host runs on a thread at a time.
/// </summary>
public sealed partial class GameHost : IDisposable
{
    [ThreadStatic]
    private static GameHost? _current;

    public GameHost(GameHostOptions? options = null)
    {
        Options = options ?? new GameHostOptions();
        Log = new DevLog { ToConsole = Options.LogToConsole };
        if (Options.LogFile is not null)
            Log.OpenFile(Options.LogFile);
        DataFolder = Options.DataFolder;
        if (DataFolder is not null)
            Directory.CreateDirectory(DataFolder);
        Random = new RandomSource(Options.Seed);
        Time = new GameTime();
        WallClock = Options.WallClock ?? SystemWallClock.Instance;
        Input = new InputState();
        Files = new WriteBehind(Log);
        Prefs = new PreferenceStore(DataFolder, Log, WallClock, Files);
        Scenes = new SceneSystem(this);
        Sequences = new SequenceRunner(Time);
        Services = new ServiceRegistry();
        Physics = new PhysicsWorld(this);
        Navigation = new NavigationSystem(this);
        Animation = new AnimationSystem(this);
        Audio = new AudioSystem(this);
        Interface = new InterfaceSystem(this);
        Pictures = new PictureCatalog(Log);
        Graphics = new GraphicsScene(this);
        _current = this;
    }

    public GameHostOptions Options { get; }
    public DevLog Log { get; }
    public RandomSource Random { get; }
    public GameTime Time { get; }
    /// <summary>The date and time that files and events are stamped with; tests give a fixed one.</summary>
    public IWallClock WallClock { get; }
    public InputState Input { get; }
    public PreferenceStore Prefs { get; }

    /// <summary>Writes the data folder's files off the game's thread and retries failed writes (the preferences and the save go through it).</summary>
    public WriteBehind Files { get; }
    public SceneSystem Scenes { get; }
    public SequenceRunner Sequences { get; }
    public ServiceRegistry Services { get; }
    public PhysicsWorld Physics { get; }
    public NavigationSystem Navigation { get; }
    public AnimationSystem Animation { get; }
    public AudioSystem Audio { get; }
    public InterfaceSystem Interface { get; }

    /// <summary>The pictures the content has registered for its interface.</summary>
    public PictureCatalog Pictures { get; }

    public GraphicsScene Graphics { get; }

    /// <summary>The data folder, or null for a host that keeps nothing on disk.</summary>
    public string? DataFolder { get; }

    /// <summary>Hook errors caught and logged so far.</summary>
    public int ErrorCount { get; private set; }

    /// <summary>True for the host that runs on this thread now.</summary>
    public bool IsRunningHost => _current == this && !IsDisposed;

    public bool IsDisposed { get; private set; }

    /// <summary>The work that runs at the named stages of every frame besides the scenes' own (autoplay, the tapes, the services).</summary>
    public FrameStages Stages { get; } = new();

    /// <summary>A full path inside the data folder (throws for a host without one).</summary>
    public string DataPath(string fileName)
    {
        if (DataFolder is null)
            throw new InvalidOperationException("This host has no data folder.");
        return Path.Combine(DataFolder, fileName);
    }

    /// <summary>Makes this host the running one on the calling thread.</summary>
    public void MakeRunning() => _current = this;

    public void Dispose()
    {
        if (IsDisposed)
            return;
        Prefs.Flush();
        Services.Dispose();
        Physics.Dispose();
        IsDisposed = true;
        if (_current == this)
            _current = null;
        Log.Dispose();
    }

    internal void ReportError(Component component, string hook, Exception e)
    {
        if (Options.RethrowErrors)
            throw new HookException($"{component.GetType().Name}.{hook} on '{component.Owner.Path}' failed: {e.Message}", e);
        ErrorCount++;
        Log.Write($"Error in {component.GetType().Name}.{hook} on '{component.Owner.Path}': {e.GetType().Name}: {e.Message}");
    }
}

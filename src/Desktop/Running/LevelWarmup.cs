using System.Numerics;
using HorseSiege.Content;
using HorseSiege.Content.Autoplay;
using HorseSiege.Platform.Diagnostics;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;
using HorseSiege.Platform.Services;

namespace HorseSiege.Desktop.Running;

/// <summary>
/// While the menu shows, plays a level of each kind headless on a thread of its own, with
/// autoplay, and throws the result away: the player's first level then finds its code compiled
/// and the libraries' lazy tables made, so it neither stalls for the compiler nor makes anything
/// for the first time mid-fight. The warm-up's host is its own (the game's singletons are per
/// thread), keeps its files in a folder of its own that it deletes, and makes no sound.
/// </summary>
internal sealed class LevelWarmup : IDisposable
{
    /// <summary>The levels played, one of each kind: a camp, a siege, a runner course.</summary>
    public static readonly IReadOnlyList<string> Levels = ["Level0", "Level1", "Level2"];

    // Long enough for autoplay to win each of them.
    private const int FramesPerLevel = 2400;

    private readonly Thread _thread;
    private volatile bool _stop;

    private LevelWarmup()
    {
        _thread = new Thread(Run) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "Level warm-up" };
        _thread.Start();
    }

    /// <summary>What went wrong, when the warm-up could not finish; null otherwise.</summary>
    public string? Problem { get; private set; }

    public static LevelWarmup Start() => new();

    /// <summary>
    /// Throws a ball into a wall in a host of its own, on the calling thread: the physics engine
    /// keeps scratch space per thread and makes it at the first contact of its kind, so the game's
    /// thread does this once up front instead of at the first catapult shot.
    /// </summary>
    public static void WarmPhysicsHere()
    {
        using var host = new GameHost(new GameHostOptions { Seed = 1 });
        host.Scenes.Register(new SceneDefinition("Physics warm-up", b =>
        {
            b.Create("Ground").AddComponent(new BoxCollider { Size = new Vector3(20, 1, 20) });
            b.Create("Wall", null, new Vector3(0, 2, 3)).AddComponent(new BoxCollider { Size = new Vector3(6, 3, 1) });
            var ball = b.Create("Ball", null, new Vector3(0, 3, 0));
            ball.AddComponent(new RigidBody { Mass = 4 }).Velocity = new Vector3(0, 0, 8);
            ball.AddComponent(new SphereCollider { Radius = 0.35f });
        }));
        host.Scenes.LoadNow("Physics warm-up");
        host.Run(60);
    }

    /// <summary>Stops the warm-up between two of its frames and waits for it.</summary>
    public void Dispose()
    {
        _stop = true;
        _thread.Join();
    }

    private void Run()
    {
        var folder = Path.Combine(Path.GetTempPath(), $"horse-siege-warmup-{Environment.ProcessId}-{Guid.NewGuid():N}");
        try
        {
            // A level picked from the level select logs a login on its first frame, and the first
            // line the serializer writes takes it a good part of a frame to get ready for; once
            // in the process is enough.
            Directory.CreateDirectory(folder);
            new LocalAnalytics(folder, new DevLog()).LogLoginEvent();
            foreach (var level in Levels)
                Play(level, folder);
        }
        catch (Exception e)
        {
            Problem = $"{e.GetType().Name}: {e.Message}";
        }
        finally
        {
            try
            {
                if (Directory.Exists(folder))
                    Directory.Delete(folder, recursive: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
            }
        }
    }

    private void Play(string level, string folder)
    {
        using var host = new GameHost(new GameHostOptions { DataFolder = folder, Seed = 1 });
        GameContent.RegisterScenes(host);
        host.Audio.Muted = true;
        host.Scenes.LoadNow(level);
        var pilot = new GamePilot();
        host.Stages.Add(FrameStage.FeedInput, "warm-up autoplay", () => pilot.Feed(host));
        for (int i = 0; i < FramesPerLevel && !_stop && host.Time.Scale > 0; i++)
            host.Step(1f / 60f);
    }
}

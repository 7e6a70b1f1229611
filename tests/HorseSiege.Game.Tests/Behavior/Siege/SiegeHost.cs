using HorseSiege.Platform.Audio;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Tests.Behavior.Siege;

/// <summary>A seeded, rethrowing host with one level that the test builds, stepped at 60 frames a second.</summary>
internal sealed class SiegeHost : IDisposable
{
    public const float Step = 1f / 60;
    public const string Level = "Level0";

    public SiegeHost(Action<SceneBuilder> build)
    {
        Host = new GameHost(new GameHostOptions { RethrowErrors = true, Seed = 1 });
        Host.Scenes.Register(new SceneDefinition(Level, build));
        Host.Scenes.LoadNow(Level);
    }

    public GameHost Host { get; }

    public void Frames(int count) => Host.Run(count, Step);

    public bool RunUntil(Func<bool> condition, int frameLimit) => Host.RunUntil(condition, frameLimit, Step);

    /// <summary>Live objects of that name (instances of a template keep its name).</summary>
    public int CountNamed(string name) => Host.Objects.Count(o => !o.IsDead && o.Name == name);

    public IReadOnlyList<SceneObject> Named(string name) => Host.Objects.Where(o => !o.IsDead && o.Name == name).ToList();

    /// <summary>A template whose instances are bare objects of that name, for effects.</summary>
    public static ObjectTemplate Marker(string name) => new(name, host => host.CreateObject(name));

    /// <summary>A clip long enough to outlast any test, so one-shots are counted by their serials.</summary>
    public static AudioClip Clip(string name) => new(name, new float[1000], 100);

    /// <summary>Serial of the newest one-shot on the source, 0 when none was played.</summary>
    public static long LastVoice(AudioSource source) => source.OneShots.Count == 0 ? 0 : source.OneShots[^1].Serial;

    public void Dispose() => Host.Dispose();
}

using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Levels;

/// <summary>
/// Left in every level scene once its kind's builder is done (<see cref="LevelScenes"/>), so
/// tools (the autoplay pilots) can tell what kind of level is running.
/// </summary>
public sealed class LevelMarker : Component
{
    /// <summary>Name of the object that carries the marker.</summary>
    public const string ObjectName = "Level Kind";

    private LevelMarker(LevelKind kind) => Kind = kind;

    public LevelKind Kind { get; }

    /// <summary>The kind of the level the host runs now, or null outside a level.</summary>
    public static LevelKind? Of(GameHost host) => host.Find(ObjectName)?.GetComponent<LevelMarker>()?.Kind;

    internal static void Leave(SceneBuilder b, LevelKind kind) => b.Create(ObjectName).AddComponent(new LevelMarker(kind));
}

using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Levels;

/// <summary>Left in every level scene by its builder, so tools (the autoplay pilots) can tell what kind of level is running.</summary>
public sealed class LevelMarker : Component
{
    /// <summary>Name of the object that carries the marker.</summary>
    public const string ObjectName = "Level Kind";

    public LevelKind Kind { get; init; }

    /// <summary>The kind of the level the host runs now, or null outside a level.</summary>
    public static LevelKind? Of(GameHost host) => host.Find(ObjectName)?.GetComponent<LevelMarker>()?.Kind;

    internal static void Leave(SceneBuilder b, LevelKind kind) => b.Create(ObjectName).AddComponent(new LevelMarker { Kind = kind });
}

using HorseSiege.Game.FrontEnd;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Levels;

/// <summary>Makes a level's scene with the builder of its kind, and marks the scene with the kind.</summary>
internal static class LevelScenes
{
    public static SceneDefinition Scene(LevelDesign design) => new(LevelNames.Of(design.Number), b =>
    {
        design.Kind.Builder(b, design);
        LevelMarker.Leave(b, design.Kind);
    });
}

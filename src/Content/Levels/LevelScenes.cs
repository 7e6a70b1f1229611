using HorseSiege.Content.Levels.Camp;
using HorseSiege.Content.Levels.Runner;
using HorseSiege.Content.Levels.Siege;
using HorseSiege.Game.FrontEnd;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Levels;

/// <summary>Makes a level's scene with the builder of its kind.</summary>
internal static class LevelScenes
{
    private static readonly Dictionary<LevelKind, Action<SceneBuilder, LevelDesign>> _builders = new()
    {
        [LevelKind.Camp] = CampLevel.Build,
        [LevelKind.Siege] = SiegeLevel.Build,
        [LevelKind.Runner] = RunnerLevel.Build,
    };

    public static SceneDefinition Scene(LevelDesign design) => new(LevelNames.Of(design.Number), b =>
    {
        _builders[design.Kind](b, design);
        LevelMarker.Leave(b, design.Kind);
    });
}

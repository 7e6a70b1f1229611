using HorseSiege.Content.Levels.Places;
using HorseSiege.Content.Levels.Shared;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Levels.Siege;

/// <summary>A siege level: warriors, the catapult against the wall, and the Roman camp behind it.</summary>
internal static class SiegeLevel
{
    public static void Build(SceneBuilder b, LevelDesign d)
    {
        var (field, _, controls, camera) = Horseback.Open(b, d);
        SiegeStretch.Build(b, d, field, camera, controls);
        RomanCamp.Build(b, d, field);
        Horseback.RomanObjective(b, d);
        LevelPlace.Dress(b, d, field);
    }
}

using HorseSiege.Content.Levels.Places;
using HorseSiege.Content.Levels.Shared;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Levels.Siege;

/// <summary>A siege level: warriors (at a river's fords, where it has one), the catapult against the wall, and the Roman camp behind it (inside a rampart with a gate, where the design walls it).</summary>
internal static class SiegeLevel
{
    public static void Build(SceneBuilder b, LevelDesign d)
    {
        var (field, _, controls, camera) = Horseback.Open(b, d);
        if (d.Ford is { } ford)
            River.Build(b, ford, field);
        SiegeStretch.Build(b, d, field, camera, controls);
        if (d.WalledCamp)
            CampRampart.Build(b, field);
        RomanCamp.Build(b, d, field);
        Horseback.RomanObjective(b, d);
        LevelPlace.Dress(b, d, field);
    }
}

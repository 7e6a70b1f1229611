using HorseSiege.Content.Levels.Places;
using HorseSiege.Content.Levels.Shared;
using HorseSiege.Game.Player;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Levels.Camp;

/// <summary>A camp level: the rider against the Roman camp on an open field, or across a river that only its fords cross.</summary>
internal static class CampLevel
{
    public static void Build(SceneBuilder b, LevelDesign d)
    {
        var (field, horse, _, camera) = Horseback.Open(b, d);
        camera.AddComponent(new SmoothFollow { target = horse.Transform, distance = 9, height = 7, Enabled = false });
        if (d.Ford is { } ford)
            River.Build(b, ford, field);
        RomanCamp.Build(b, d, field);
        Horseback.RomanObjective(b, d);
        LevelPlace.Dress(b, d, field);
    }
}

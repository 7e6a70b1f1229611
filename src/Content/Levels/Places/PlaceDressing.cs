using System.Numerics;
using HorseSiege.Content.Kit;
using HorseSiege.Content.Levels.Shared;
using HorseSiege.Content.Models;
using HorseSiege.Content.Scenes;
using HorseSiege.Platform.Graphics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Levels.Places;

/// <summary>Puts a level in its place: the scene's look and ground marks, then what stands round the field.</summary>
internal static class PlaceDressing
{
    /// <summary>Width of the river that crosses a field; it is flat water, ridden through.</summary>
    public const float RiverWidth = 7;

    /// <summary>Radius of the trodden earth round the Roman camp, just beyond its tents.</summary>
    public const float WornRadius = 17;

    public static void Field(SceneBuilder b, LevelPlace place, LevelDesign d, Field f)
    {
        if (Look(b, place) is { } look)
        {
            var camp = Flat(f.Camp);
            look.Worn = GroundMark.Circle(camp, WornRadius);
            // In a siege the path leads to the stretch of wall that can be broken.
            look.Path = new GroundMark(Flat(f.Start), d.Siege ? Flat(f.Breach) : camp, 2.6f);
            if (d.Ford is { } ford)
            {
                // The design's river, whose deep stretches and fords stand where this mark is drawn.
                look.River = new GroundMark(new Vector2(-400, ford.Z), new Vector2(400, ford.Z), RiverWidth);
            }
            else if (place.River)
            {
                // Between the start and the catapult (or the camp), where the rider crosses it first.
                float z = (f.Start.Z + (d.Siege ? f.Catapult.Z : f.Camp.Z)) / 2 + 4;
                look.River = new GroundMark(new Vector2(-400, z), new Vector2(400, z), RiverWidth);
            }
        }
        for (int i = 0; b.Host.Find($"{Scenery.TreeName} {i}") is { } tree; i++)
            TreeModel.Restyle(tree, place.Flora);

        var root = b.Create("Place");
        var rim = new PlaceTerrain(b.Host, root, place, f.Min, f.Max, Seed(place));
        rim.Rises(sides: true, ends: true);
        rim.Skyline();
        PlaceEdges.Build(b.Host, root, place, f.Min, f.Max, d.Siege ? f.WallZ : (float?)null);
        PlaceEdges.CampYard(b.Host, root, place, f.Min, f.Max, f.Camp);
    }

    public static void Course(SceneBuilder b, LevelPlace place, Vector3 min, Vector3 max)
    {
        Look(b, place);
        var root = b.Create("Place");
        var rim = new PlaceTerrain(b.Host, root, place, min, max, Seed(place));
        rim.Rises(sides: true, ends: false);
        rim.Skyline();
    }

    /// <summary>Gives the scene's look the place's sky, light, haze and ground; null when the scene has no look.</summary>
    internal static SceneLook? Look(SceneBuilder b, LevelPlace place)
    {
        if (b.Host.Find("Scene Look")?.GetComponent<SceneLook>() is not { } look)
            return null;
        look.SkyTop = place.SkyTop;
        look.SkyHorizon = place.SkyHorizon;
        look.Haze = place.Haze;
        look.HazeNear = place.HazeNear;
        look.HazeFar = place.HazeFar;
        look.Ground = place.Ground;
        look.GroundPatch = place.GroundPatch;
        look.Earth = place.Earth;
        look.Ambient = place.Ambient;
        look.Sun = place.Sun;
        look.SunDirection = Vector3.Normalize(place.SunDirection);
        look.SkyDisc = place.SkyDisc;
        look.TileSeams = 0;
        return look;
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Z);

    private static uint Seed(LevelPlace place)
    {
        uint state = 2166136261;
        foreach (char c in place.Name)
            state = (state ^ c) * 16777619;
        return state == 0 ? 1u : state;
    }
}

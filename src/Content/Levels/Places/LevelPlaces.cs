/*
 * Holds the fixed table that gives each level number its sky, light, ground, rim, edge and trees.
 * LevelPlace.Of picks an entry by index, and PlaceDressing then copies its colours and light into
 * the scene's look and builds the land, edge and props from the rest. An entry sets only what
 * differs from the initial values in LevelPlace, so changing one of those values changes every
 * place that leaves it out. The name matters too: PlaceDressing hashes it into the seed for the
 * terrain, so renaming a place moves its hills, trees and rocks.
 */
using System.Numerics;
using HorseSiege.Content.Models;
using HorseSiege.Platform.Graphics;

namespace HorseSiege.Content.Levels.Places;

/// <summary>The eleven places, Level0 to Level10: a day's light and a year's weather on the way to the night siege.</summary>
internal static class LevelPlaces
{
    /// <summary>
    /// Runs while All is being filled, so it must not read All, which is still null then. An
    /// exception thrown here would surface as a TypeInitializationException at the first use of the
    /// table.
    /// </summary>
    private static Color C(string hex) => Color.FromHex(hex);

    /// <summary>
    /// The position in the array is the level number, so inserting or reordering entries shifts the
    /// places of the levels after them. LevelPlace.Of clamps to the ends: level -1 gets Meadow and
    /// level 11 gets Night Siege, at index 10. The array must keep at least one entry, or the
    /// clamp's upper bound becomes -1 and Math.Clamp throws. The records are shared by all callers,
    /// and readonly guards the array reference but not its elements.
    /// </summary>
    public static readonly LevelPlace[] All =
    {
        new("Meadow")
        {
            // What is left out here counts as well: Haze stays null, Rim stays Hills, and
            // SunDirection stays (-0.4, -1, 0.55), which PlaceDressing normalises to about (-0.33,
            // -0.83, 0.45), so directions in this table need not have unit length but must not be
            // zero. Flora does double duty in this entry, since the hedge blocks alternate between
            // its Crown and CrownTop colours.
            SkyTop = C("#3D7CC9"), SkyHorizon = C("#D2EAF6"), Ground = C("#6CAA45"), GroundPatch = C("#86BE52"), Earth = C("#A58458"),
            Rise = C("#5E9E40"), FarRise = C("#7FA87A"), Edge = PlaceEdge.Hedge, Flora = Flora.Broadleaf, Badge = C("#4E9E3E"),
        },
        new("River Ford")
        {
            SkyTop = C("#2F6FBF"), SkyHorizon = C("#C4E2F2"), Ground = C("#5E9E3F"), GroundPatch = C("#4E8A36"), Earth = C("#A08A62"),
            Rise = C("#4F8F3A"), FarRise = C("#6E9878"), River = true, Edge = PlaceEdge.Fence, Flora = Flora.Broadleaf, Badge = C("#2F86B8"),
        },
        new("Misty Marsh")
        {
            SkyTop = C("#4F74A8"), SkyHorizon = C("#D4E2DE"), Haze = C("#C8D8D2"), HazeNear = 30, HazeFar = 190,
            Ground = C("#4E7F6A"), GroundPatch = C("#5D8E62"), Earth = C("#6E6448"), Ambient = new(0.48f, 0.52f, 0.55f), Sun = new(0.8f, 0.82f, 0.8f),
            Rise = C("#4A7560"), FarRise = C("#8FAAA0"), Flora = Flora.Dead, Badge = C("#4E7F6A"),
        },
        new("Green Hills")
        {
            SkyTop = C("#3A72BE"), SkyHorizon = C("#E6EAD8"), Ground = C("#8DAE4C"), GroundPatch = C("#B0B85E"), Earth = C("#A8875A"),
            Sun = new(1f, 0.9f, 0.72f), SunDirection = new(0.6f, -0.75f, 0.35f),
            Rise = C("#6F9A40"), FarRise = C("#8CA58A"), Rim = PlaceRim.Mountains, Edge = PlaceEdge.Stones, Flora = Flora.Broadleaf, Badge = C("#8AA83A"),
        },
        new("Red Canyon")
        {
            SkyTop = C("#3B66A8"), SkyHorizon = C("#F3D9B0"), Haze = C("#EBCFA6"), HazeNear = 60, HazeFar = 260,
            Ground = C("#A8593A"), GroundPatch = C("#B86A44"), Earth = C("#C98A5A"), Sun = new(1f, 0.92f, 0.78f), Ambient = new(0.5f, 0.44f, 0.42f),
            Rise = C("#A0553A"), FarRise = C("#C98C66"), Rock = C("#9A5A3C"), Rim = PlaceRim.Mesas, Edge = PlaceEdge.None, Badge = C("#B5603A"),
        },
        new("Forest Edge")
        {
            SkyTop = C("#3F6FA8"), SkyHorizon = C("#CCDCCB"), Haze = C("#B9CCBA"), HazeNear = 45, HazeFar = 230,
            Ground = C("#4F8A3A"), GroundPatch = C("#3F7430"), Earth = C("#7E6444"), Sun = new(1f, 0.88f, 0.7f), SunDirection = new(-0.7f, -0.6f, 0.4f),
            Rise = C("#3F7A34"), FarRise = C("#5C7E62"), Rim = PlaceRim.Forest, Edge = PlaceEdge.Fence, Flora = Flora.Pine, Badge = C("#2F6B3A"),
        },
        new("Autumn Fields")
        {
            SkyTop = C("#4A6FA8"), SkyHorizon = C("#F2D6A8"), Ground = C("#8E9A45"), GroundPatch = C("#B38D3E"), Earth = C("#9A7448"),
            Sun = new(1f, 0.8f, 0.55f), SunDirection = new(0.75f, -0.5f, 0.45f), Ambient = new(0.46f, 0.42f, 0.44f),
            Rise = C("#9A8C42"), FarRise = C("#B59A78"), Edge = PlaceEdge.Fence, Flora = Flora.Autumn, Badge = C("#C27A2E"),
        },
        new("Snowfield")
        {
            SkyTop = C("#7F93AD"), SkyHorizon = C("#DCE3EA"), Haze = C("#D8E0E8"), HazeNear = 35, HazeFar = 200,
            Ground = C("#DCE4EC"), GroundPatch = C("#C2CEDA"), Earth = C("#9A9088"), Ambient = new(0.54f, 0.56f, 0.64f), Sun = new(0.55f, 0.57f, 0.62f),
            Rise = C("#EEF3F7"), FarRise = C("#B8C4D2"), Rock = C("#7C8088"), Rim = PlaceRim.Snow, Edge = PlaceEdge.Palisade, Flora = Flora.SnowPine, Badge = C("#7FA6C8"),
        },
        new("Desert Camp")
        {
            SkyTop = C("#3F7FC8"), SkyHorizon = C("#F3E6C6"), Haze = C("#F0E0BE"), Ground = C("#CFAE72"), GroundPatch = C("#BD955C"), Earth = C("#A87E4E"),
            Sun = new(0.9f, 0.84f, 0.7f), Ambient = new(0.46f, 0.43f, 0.42f), SunDirection = new(-0.3f, -1f, 0.3f),
            Rise = C("#DDBE82"), FarRise = C("#E2C898"), Rock = C("#B08A5E"), Rim = PlaceRim.Dunes, Edge = PlaceEdge.Stones, Flora = Flora.Palm, Badge = C("#D9A84E"),
        },
        new("Highland Dusk")
        {
            SkyTop = C("#34396F"), SkyHorizon = C("#F0A070"), Haze = C("#D99478"), HazeNear = 50, HazeFar = 240,
            Ground = C("#8A9A52"), GroundPatch = C("#9C8A50"), Earth = C("#9A7050"), Ambient = new(0.62f, 0.5f, 0.55f),
            Sun = new(1f, 0.6f, 0.38f), SunDirection = new(-0.571f, -0.087f, -0.816f), SkyDisc = C("#FFD68A"),
            Rise = C("#5E7A44"), FarRise = C("#8A6A78"), Rim = PlaceRim.Mountains, Edge = PlaceEdge.Stones, Flora = Flora.Pine, Badge = C("#D9754A"),
        },
        new("Night Siege")
        {
            SkyTop = C("#0A1430"), SkyHorizon = C("#2C3C64"), Haze = C("#1E2A4A"), HazeNear = 40, HazeFar = 200,
            Ground = C("#3E6048"), GroundPatch = C("#34543E"), Earth = C("#5E4C3A"), Ambient = new(0.56f, 0.6f, 0.8f),
            Sun = new(0.6f, 0.66f, 0.86f), SunDirection = new(-0.335f, -0.17f, -0.927f), SkyDisc = C("#EEF0FF"),
            Rise = C("#2E4A38"), FarRise = C("#26324E"), Rock = C("#5A5E66"), Edge = PlaceEdge.Palisade, Flora = Flora.NightPine, Torches = true, Badge = C("#2A3A78"),
        },
    };
}

using System.Numerics;
using HorseSiege.Content.Levels.Shared;
using HorseSiege.Content.Models;
using HorseSiege.Platform.Graphics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Levels.Places;

/// <summary>
/// Where a level is set: its sky, light and haze (the time of day), its ground's colours and
/// marks, what rises round the field and what stands at its edge, its trees. The field itself
/// stays flat and clear: every prop and rise of the place stands outside the level's bounds.
/// </summary>
internal sealed record LevelPlace(string Name)
{
    public Color SkyTop { get; init; } = Color.FromHex("#2E5FA8");
    public Color SkyHorizon { get; init; } = Color.FromHex("#BFDDF2");
    public Color? Haze { get; init; }
    public float HazeNear { get; init; } = 96;
    public float HazeFar { get; init; } = 320;
    public Color Ground { get; init; } = Color.FromHex("#5E9E3F");
    public Color GroundPatch { get; init; } = Color.FromHex("#4C8533");
    public Color Earth { get; init; } = Color.FromHex("#9C7A4E");
    public Color Ambient { get; init; } = new(0.42f, 0.45f, 0.52f);
    public Color Sun { get; init; } = new(1f, 0.95f, 0.85f);
    public Vector3 SunDirection { get; init; } = new(-0.4f, -1f, 0.55f);

    /// <summary>The sun or moon drawn in the sky against the light; clear for none.</summary>
    public Color SkyDisc { get; init; } = Color.Clear;

    /// <summary>The near rim's colour (mounds, drifts, dunes) and the far skyline's.</summary>
    public Color Rise { get; init; } = Color.FromHex("#558F3A");
    public Color FarRise { get; init; } = Color.FromHex("#6F9A6A");
    public Color Rock { get; init; } = Color.FromHex("#8E877C");
    public PlaceRim Rim { get; init; } = PlaceRim.Hills;
    public PlaceEdge Edge { get; init; } = PlaceEdge.Fence;
    public Flora Flora { get; init; } = Flora.Fir;

    /// <summary>A shallow river crosses the field between the catapult and the wall (or the start and the camp).</summary>
    public bool River { get; init; }

    /// <summary>Torches burn along the field's edge and by the wall.</summary>
    public bool Torches { get; init; }

    /// <summary>The colour the level select gives this level's button.</summary>
    public Color Badge { get; init; } = Color.FromHex("#3A6FB5");

    /// <summary>The place of the level numbered <paramref name="level"/>.</summary>
    public static LevelPlace Of(int level) => LevelPlaces.All[Math.Clamp(level, 0, LevelPlaces.All.Length - 1)];

    /// <summary>Dresses a camp or siege level in its place: look, ground marks, rim, edge, trees.</summary>
    public static void Dress(SceneBuilder b, LevelDesign d, Field f) => PlaceDressing.Field(b, Of(d.Number), d, f);

    /// <summary>Dresses a runner level in its place: look and rim beyond the course's ground.</summary>
    public static void Dress(SceneBuilder b, LevelDesign d, Vector3 min, Vector3 max) => PlaceDressing.Course(b, Of(d.Number), min, max);
}

using System.Numerics;
using HorseSiege.Platform.Graphics;

namespace HorseSiege.Desktop.Drawing.Shaders;

/// <summary>
/// A look's ground marks as the ground shader takes them: colours as RGB, places in raylib's
/// axes (z mirrored), a mark without width switched off by a zero width. What the shader would
/// work out alike for every pixel (a path's direction and length, a river's direction) comes
/// worked out.
/// </summary>
internal readonly record struct GroundMarks(
    Vector3 Patch, float PatchScale, float Seams, Vector3 Earth,
    Vector3 Worn, Vector4 Path, float PathWidth, Vector4 River, float RiverWidth, Vector3 Water)
{
    /// <summary>Size of the ground's broad patches, in world units per radian of the pattern.</summary>
    public const float PatchUnits = 9f;

    /// <summary>The kinds of mark, each a bit of <see cref="Kinds"/>: tile seams, trodden earth round a camp, a path, a river.</summary>
    public const int SeamsKind = 1, WornKind = 2, PathKind = 4, RiverKind = 8;

    /// <summary>How many sets of kinds there are.</summary>
    public const int KindCount = 16;

    /// <summary>Each kind with the name of its define in the ground shader.</summary>
    public static readonly IReadOnlyList<(int Kind, string Name)> KindNames =
        [(SeamsKind, "SEAMS"), (WornKind, "WORN"), (PathKind, "PATH"), (RiverKind, "RIVER")];

    /// <summary>The marks this look draws.</summary>
    public int Kinds =>
        (Seams > 0 ? SeamsKind : 0) | (Worn.Z > 0 ? WornKind : 0) | (PathWidth > 0 ? PathKind : 0) | (RiverWidth > 0 ? RiverKind : 0);

    /// <summary>From the path's start to its end, and one over that length squared.</summary>
    public Vector3 PathAxis
    {
        get
        {
            var along = new Vector2(Path.Z - Path.X, Path.W - Path.Y);
            return new Vector3(along, 1f / MathF.Max(along.LengthSquared(), 1e-4f));
        }
    }

    /// <summary>The river's direction, one unit long.</summary>
    public Vector2 RiverAlong => Vector2.Normalize(new Vector2(River.Z - River.X, River.W - River.Y));

    public static GroundMarks Of(SceneLook look)
    {
        var worn = look.Worn;
        return new GroundMarks(
            Convert3D.Rgb(look.GroundPatch ?? look.Ground), 1f / PatchUnits, Math.Clamp(look.TileSeams, 0f, 1f), Convert3D.Rgb(look.Earth),
            new Vector3(worn.From.X, -worn.From.Y, Math.Max(0, worn.Width)),
            Band(look.Path), Math.Max(0, look.Path.Width),
            Band(look.River), Math.Max(0, look.River.Width),
            Convert3D.Rgb(look.Water));
    }

    private static Vector4 Band(GroundMark m)
    {
        // A band needs a direction: a mark with both ends at one spot runs along x.
        var to = m.To == m.From ? m.From + Vector2.UnitX : m.To;
        return new Vector4(m.From.X, -m.From.Y, to.X, -to.Y);
    }
}

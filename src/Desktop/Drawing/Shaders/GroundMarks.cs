using System.Numerics;
using HorseSiege.Platform.Graphics;

namespace HorseSiege.Desktop.Drawing.Shaders;

/// <summary>
/// A look's ground marks as the ground shader takes them: colours as RGB, places in raylib's
/// axes (z mirrored), a mark without width switched off by a zero width.
/// </summary>
internal readonly record struct GroundMarks(
    Vector3 Patch, float PatchScale, float Seams, Vector3 Earth,
    Vector3 Worn, Vector4 Path, float PathWidth, Vector4 River, float RiverWidth, Vector3 Water)
{
    /// <summary>Size of the ground's broad patches, in world units per radian of the pattern.</summary>
    public const float PatchUnits = 9f;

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

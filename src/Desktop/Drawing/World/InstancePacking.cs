using System.Numerics;
using GameColor = HorseSiege.Platform.Graphics.Color;

namespace HorseSiege.Desktop.Drawing.World;

/// <summary>
/// One instance's transform and colour in one matrix. A world matrix's last row is always
/// (0, 0, 0, 1), so it carries the colour instead: red, green, blue, and alpha plus 2 when the
/// instance ignores the sun. The instancing shader reads the row back and restores it.
/// </summary>
internal static class InstancePacking
{
    /// <summary>Added to alpha for an unlit instance.</summary>
    public const float UnlitMark = 2f;

    /// <summary>Between the largest alpha (1) and the smallest marked one (2); the shader uses the same.</summary>
    public const float UnlitAbove = 1.5f;

    /// <summary>A game-space world matrix and colour as the instance attribute raylib uploads.</summary>
    public static Matrix4x4 Pack(in Matrix4x4 gameWorld, GameColor colour, bool unlit)
    {
        var m = Convert3D.Matrix(gameWorld);
        // Raylib reads M41..M44 of this layout as the matrix's bottom row.
        m.M41 = Quantise(colour.R);
        m.M42 = Quantise(colour.G);
        m.M43 = Quantise(colour.B);
        m.M44 = Quantise(colour.A) + (unlit ? UnlitMark : 0f);
        return m;
    }

    /// <summary>What the shader recovers: the plain raylib matrix, the colour and the unlit flag.</summary>
    public static (Matrix4x4 Transform, Vector4 Colour, bool Unlit) Unpack(in Matrix4x4 packed)
    {
        var m = packed;
        bool unlit = m.M44 >= UnlitAbove;
        var colour = new Vector4(m.M41, m.M42, m.M43, m.M44 - (unlit ? UnlitMark : 0f));
        m.M41 = m.M42 = m.M43 = 0;
        m.M44 = 1;
        return (m, colour, unlit);
    }

    // The same steps of 1/255 the byte colours of raylib's materials have, so the picture does not shift.
    private static float Quantise(float v) => Math.Clamp((int)MathF.Round(v * 255f), 0, 255) / 255f;
}

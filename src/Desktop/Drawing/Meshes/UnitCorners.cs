using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace HorseSiege.Desktop.Drawing.Meshes;

/// <summary>Writes a unit mesh's corners moved into world space, each in one colour, for the baked and streamed meshes.</summary>
internal static unsafe class UnitCorners
{
    /// <summary>
    /// Writes the corners of <paramref name="unit"/> moved by <paramref name="world"/> (raylib
    /// axes, row vectors) from corner <paramref name="at"/> on.
    /// </summary>
    public static void Write(in Mesh unit, in Matrix4x4 world, RlColor colour, Span<float> positions, Span<byte> colours, int at)
    {
        for (int v = 0; v < unit.VertexCount; v++, at++)
        {
            var p = Vector3.Transform(new Vector3(unit.Vertices[3 * v], unit.Vertices[3 * v + 1], unit.Vertices[3 * v + 2]), world);
            positions[3 * at] = p.X;
            positions[3 * at + 1] = p.Y;
            positions[3 * at + 2] = p.Z;
            colours[4 * at] = colour.R;
            colours[4 * at + 1] = colour.G;
            colours[4 * at + 2] = colour.B;
            colours[4 * at + 3] = colour.A;
        }
    }
}

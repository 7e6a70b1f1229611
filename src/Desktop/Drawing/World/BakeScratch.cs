using System.Numerics;
using HorseSiege.Desktop.Drawing.Meshes;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace HorseSiege.Desktop.Drawing.World;

/// <summary>
/// The arrays a <see cref="SceneryBlock"/> is baked into before they are kept, kept between
/// bakes so that rebuilding a block allocates nothing once the largest block has been seen.
/// </summary>
internal sealed unsafe class BakeScratch
{
    // Room for a block as large as one mesh can be, so that a block growing mid-level (the
    // fallen settle, a course is laid) never makes these grow.
    private float[] _positions = new float[3 * ushort.MaxValue];
    private byte[] _colours = new byte[4 * ushort.MaxValue];
    private ushort[] _indices = new ushort[6 * ushort.MaxValue];
    private int _indexCount;

    /// <summary>Corners of the mesh being filled.</summary>
    public int Corners { get; private set; }

    /// <summary>Starts a new bake.</summary>
    public void Clear() => Corners = _indexCount = 0;

    /// <summary>
    /// Adds a unit mesh moved by <paramref name="world"/> (raylib axes, row vectors), every corner
    /// in <paramref name="colour"/>. The triangles keep their order, so faces stay the way round
    /// the instanced draw would have them.
    /// </summary>
    public void Append(in Mesh unit, in Matrix4x4 world, RlColor colour)
    {
        int start = Corners;
        Grow(ref _positions, 3 * (start + unit.VertexCount));
        Grow(ref _colours, 4 * (start + unit.VertexCount));
        UnitCorners.Write(unit, world, colour, _positions, _colours, start);
        int corners = unit.TriangleCount * 3;
        Grow(ref _indices, _indexCount + corners);
        for (int i = 0; i < corners; i++)
            _indices[_indexCount + i] = (ushort)(start + (unit.Indices is null ? i : unit.Indices[i]));
        _indexCount += corners;
        Corners += unit.VertexCount;
    }

    /// <summary>Keeps what was appended since the last piece as a piece of its own, and starts another.</summary>
    public BakedPiece Keep()
    {
        var piece = new BakedPiece(_positions.AsSpan(0, 3 * Corners), _colours.AsSpan(0, 4 * Corners), _indices.AsSpan(0, _indexCount));
        Corners = _indexCount = 0;
        return piece;
    }

    private static void Grow<T>(ref T[] array, int needed)
    {
        if (array.Length < needed)
            Array.Resize(ref array, Math.Max(needed, array.Length * 2));
    }
}

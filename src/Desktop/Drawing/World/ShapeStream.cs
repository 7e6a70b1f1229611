using System.Numerics;
using HorseSiege.Desktop.Drawing.Meshes;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace HorseSiege.Desktop.Drawing.World;

/// <summary>
/// The moving shapes of one unit mesh for a frame, moved into world space on the CPU and drawn
/// as one plain mesh. Software GL runs its whole pipeline once per instance of an instanced
/// draw, which costs far more than moving a box's eight corners here. The index buffer repeats
/// the unit mesh's indices and never changes; only the corners and their colours are sent.
/// </summary>
internal sealed unsafe class ShapeStream : IDisposable
{
    private readonly Mesh _unit;
    private readonly int _capacity;
    private readonly float[] _positions;
    private readonly byte[] _colours;
    private Mesh _mesh;
    private int _count;

    public ShapeStream(Mesh unit, int mostShapes = 1024)
    {
        _unit = unit;
        // 16-bit indices reach this many copies of the unit mesh.
        _capacity = Math.Max(1, Math.Min(mostShapes, ushort.MaxValue / Math.Max(1, unit.VertexCount)));
        _positions = new float[3 * _capacity * unit.VertexCount];
        _colours = new byte[4 * _capacity * unit.VertexCount];
        _mesh = new Mesh(_capacity * unit.VertexCount, _capacity * unit.TriangleCount);
        _mesh.AllocIndices();
        int corners = 3 * unit.TriangleCount;
        for (int k = 0; k < _capacity; k++)
        {
            for (int i = 0; i < corners; i++)
                _mesh.Indices[k * corners + i] = (ushort)(k * unit.VertexCount + (unit.Indices is null ? i : unit.Indices[i]));
        }
        fixed (float* positions = _positions)
        fixed (byte* colours = _colours)
        {
            _mesh.Vertices = positions;
            _mesh.Colors = colours;
            Raylib.UploadMesh(ref _mesh, true);
        }
        _mesh.Vertices = null;
        _mesh.Colors = null;
    }

    /// <summary>Adds one shape: the unit mesh moved by <paramref name="world"/> (raylib axes, row vectors).</summary>
    public void Add(in Matrix4x4 world, RlColor colour, Material material)
    {
        if (_count == _capacity)
            Draw(material);
        UnitCorners.Write(_unit, world, colour, _positions, _colours, _count * _unit.VertexCount);
        _count++;
    }

    /// <summary>Draws the shapes added since the last draw, then forgets them.</summary>
    public void Draw(Material material)
    {
        if (_count == 0)
            return;
        int corners = _count * _unit.VertexCount;
        fixed (float* positions = _positions)
        fixed (byte* colours = _colours)
        {
            // Slot 0 holds the positions and slot 3 the colours in raylib's mesh buffers.
            Raylib.UpdateMeshBuffer(_mesh, 0, positions, corners * 3 * sizeof(float), 0);
            Raylib.UpdateMeshBuffer(_mesh, 3, colours, corners * 4, 0);
        }
        var part = _mesh;
        part.TriangleCount = _count * _unit.TriangleCount;
        Raylib.DrawMesh(part, material, Matrix4x4.Identity);
        _count = 0;
    }

    public void Dispose() => Raylib.UnloadMesh(_mesh);
}

using System.Numerics;
using HorseSiege.Desktop.Drawing.Meshes;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace HorseSiege.Desktop.Drawing.World;

/// <summary>
/// The opaque world of a frame in as few draws as will hold it: the moving shapes moved into
/// world space on the CPU, then the baked scenery in view copied in, nearest first, into one
/// plain mesh with each corner in its shape's colour. Software GL spends longer on each draw's
/// state than on moving a few thousand corners here. A mesh that fills up is drawn and the next
/// one filled; each is sent to GL once a frame, so GL never waits for a mesh still in use.
/// </summary>
internal sealed unsafe class FrameMesh : IDisposable
{
    // Indices are 16-bit.
    private const int MostCorners = ushort.MaxValue;
    private const int MostIndices = 6 * ushort.MaxValue;

    private readonly List<Mesh> _meshes = new(4);
    private int _used, _corners, _indices;

    /// <summary>Triangles drawn since <see cref="BeginFrame"/>.</summary>
    public int Triangles { get; private set; }

    /// <summary>Starts a frame: the meshes are filled again from the first.</summary>
    public void BeginFrame()
    {
        _used = _corners = _indices = 0;
        Triangles = 0;
    }

    /// <summary>Adds one shape: the unit mesh moved by <paramref name="world"/> (raylib axes, row vectors).</summary>
    public void Add(in Mesh unit, in Matrix4x4 world, RlColor colour, Material material)
    {
        int corners = 3 * unit.TriangleCount;
        var mesh = Room(unit.VertexCount, corners, material);
        UnitCorners.Write(unit, world, colour, new Span<float>(mesh.Vertices, 3 * MostCorners), new Span<byte>(mesh.Colors, 4 * MostCorners), _corners);
        ushort* to = mesh.Indices + _indices;
        for (int i = 0; i < corners; i++)
            to[i] = (ushort)(_corners + (unit.Indices is null ? i : unit.Indices[i]));
        _corners += unit.VertexCount;
        _indices += corners;
    }

    /// <summary>Adds a piece of baked scenery as it is.</summary>
    public void Add(BakedPiece piece, Material material)
    {
        var mesh = Room(piece.Corners, piece.IndexCount, material);
        Buffer.MemoryCopy(piece.Positions, mesh.Vertices + 3 * _corners, 3 * sizeof(float) * (MostCorners - _corners), 3 * sizeof(float) * piece.Corners);
        Buffer.MemoryCopy(piece.Colours, mesh.Colors + 4 * _corners, 4 * (MostCorners - _corners), 4 * piece.Corners);
        ushort* from = piece.Indices, to = mesh.Indices + _indices;
        int offset = _corners;
        for (int i = 0; i < piece.IndexCount; i++)
            to[i] = (ushort)(from[i] + offset);
        _corners += piece.Corners;
        _indices += piece.IndexCount;
    }

    /// <summary>Draws what was added since the last draw.</summary>
    public void Draw(Material material)
    {
        if (_indices == 0)
            return;
        var mesh = _meshes[_used++];
        // Slot 0 holds the positions, 3 the colours and 6 the indices in raylib's mesh buffers.
        Raylib.UpdateMeshBuffer(mesh, 0, mesh.Vertices, _corners * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(mesh, 3, mesh.Colors, _corners * 4, 0);
        Raylib.UpdateMeshBuffer(mesh, 6, mesh.Indices, _indices * sizeof(ushort), 0);
        mesh.TriangleCount = _indices / 3;
        Raylib.DrawMesh(mesh, material, Matrix4x4.Identity);
        Triangles += mesh.TriangleCount;
        _corners = _indices = 0;
    }

    public void Dispose()
    {
        foreach (var mesh in _meshes)
            Raylib.UnloadMesh(mesh);
        _meshes.Clear();
    }

    // The mesh being filled, drawn first and the next one taken when this much would not fit.
    private Mesh Room(int corners, int indices, Material material)
    {
        if (_corners + corners > MostCorners || _indices + indices > MostIndices)
            Draw(material);
        while (_meshes.Count <= _used)
            _meshes.Add(Make());
        return _meshes[_used];
    }

    private static Mesh Make()
    {
        var mesh = new Mesh(MostCorners, MostIndices / 3);
        mesh.AllocVertices();
        mesh.AllocColors();
        mesh.AllocIndices();
        Raylib.UploadMesh(ref mesh, true);
        return mesh;
    }
}

using System.Numerics;
using HorseSiege.Desktop.Drawing.Meshes;
using HorseSiege.Desktop.Drawing.Shaders;
using HorseSiege.Platform.Graphics;
using Raylib_cs;

namespace HorseSiege.Desktop.Drawing.World;

/// <summary>
/// The settled shapes of one square of the world, baked into meshes already in world space with
/// each corner in its shape's colour. In software GL every instance of an instanced draw costs
/// about as much as a small draw of its own, so a block of scenery drawn as one mesh saves most
/// of that. A block is rebuilt whenever a shape joins or leaves it.
/// </summary>
internal sealed unsafe class SceneryBlock : IDisposable
{
    // Indices are 16-bit, so a block past this many corners starts another mesh.
    private const int MostCorners = ushort.MaxValue;

    private readonly List<MeshRenderer> _shapes = new(256);
    private readonly List<Mesh> _meshes = new(4);
    private Vector3 _centre;
    private float _radius;

    /// <summary>Shapes joined or left since the meshes were built.</summary>
    public bool IsDirty { get; private set; }

    public int Count => _shapes.Count;

    public void Add(MeshRenderer shape)
    {
        _shapes.Add(shape);
        IsDirty = true;
    }

    public void Remove(MeshRenderer shape)
    {
        _shapes.Remove(shape);
        IsDirty = true;
    }

    /// <summary>Bakes the block's shapes as they stand now.</summary>
    public void Rebuild(MeshLibrary units, BakeScratch scratch)
    {
        Unload();
        IsDirty = false;
        scratch.Clear();
        Span<UnitPart> parts = stackalloc UnitPart[UnitPart.Most];
        foreach (var shape in _shapes)
        {
            int n = UnitPart.Split(shape, parts);
            var colour = SolidShader.CornerColour(shape.Color, shape.Unlit);
            for (int i = 0; i < n; i++)
            {
                var unit = units[parts[i].Mesh];
                if (scratch.Corners + unit.VertexCount > MostCorners)
                    Flush(scratch);
                scratch.Append(unit, Convert3D.RowMatrix(parts[i].World), colour);
            }
        }
        Flush(scratch);
        (_centre, _radius) = scratch.Bounds();
    }

    /// <summary>Draws the block's meshes unless the whole block is out of view.</summary>
    public void Draw(Material material, in ViewFrustum view)
    {
        if (_meshes.Count == 0 || !view.MaySee(_centre, _radius))
            return;
        foreach (var mesh in _meshes)
        {
            Raylib.DrawMesh(mesh, material, Matrix4x4.Identity);
        }
    }

    public void Dispose() => Unload();

    private void Flush(BakeScratch scratch)
    {
        if (scratch.Corners > 0)
            _meshes.Add(scratch.Upload());
    }

    private void Unload()
    {
        foreach (var mesh in _meshes)
            Raylib.UnloadMesh(mesh);
        _meshes.Clear();
    }
}

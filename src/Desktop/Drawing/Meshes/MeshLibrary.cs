using System.Numerics;
using HorseSiege.Platform.Graphics;
using Raylib_cs;

namespace HorseSiege.Desktop.Drawing.Meshes;

/// <summary>
/// The unit primitives on the GPU, made once per window. Raylib builds cylinders and cones
/// from their base; <see cref="PivotOf"/> moves them so that every primitive is centred.
/// </summary>
internal sealed class MeshLibrary : IDisposable
{
    /// <summary>Cells along each side of the ground grid; the haze is worked out at their corners.</summary>
    public const int GroundCells = 16;

    // Each primitive's levels of detail, finest first (MeshDetail).
    private readonly Mesh[][] _meshes = new Mesh[Enum.GetValues<PrimitiveMesh>().Length][];

    public MeshLibrary()
    {
        _meshes[(int)PrimitiveMesh.Box] = [MeshWelder.Weld(Raylib.GenMeshCube(1, 1, 1))];
        _meshes[(int)PrimitiveMesh.Sphere] = MeshDetail.SphereGrid.Select(g => MeshWelder.Weld(Raylib.GenMeshSphere(0.5f, g.Rings, g.Slices))).ToArray();
        _meshes[(int)PrimitiveMesh.Cylinder] = MeshDetail.PrismSides.Select(PrismMesh.Cylinder).ToArray();
        _meshes[(int)PrimitiveMesh.Cone] = MeshDetail.PrismSides.Select(PrismMesh.Cone).ToArray();
        _meshes[(int)PrimitiveMesh.Plane] = [Raylib.GenMeshPlane(1, 1, 1, 1)];
        // A capsule is drawn as a cylinder between two spheres, so it has no mesh of its own.
        _meshes[(int)PrimitiveMesh.Capsule] = _meshes[(int)PrimitiveMesh.Cylinder];
        Ground = Raylib.GenMeshPlane(1, 1, GroundCells, GroundCells);
    }

    /// <summary>The finest unit mesh of a primitive.</summary>
    public Mesh this[PrimitiveMesh kind] => _meshes[(int)kind][0];

    /// <summary>A primitive's unit mesh at a level of detail (0 the finest, <see cref="MeshDetail.Levels"/>).</summary>
    public Mesh this[PrimitiveMesh kind, int level] => _meshes[(int)kind][level];

    /// <summary>A unit square in x/z, like <see cref="PrimitiveMesh.Plane"/>, cut into a grid.</summary>
    public Mesh Ground { get; }

    /// <summary>Shift of the raw mesh that centres it on the origin.</summary>
    public static Vector3 PivotOf(PrimitiveMesh kind) =>
        kind is PrimitiveMesh.Cylinder or PrimitiveMesh.Cone or PrimitiveMesh.Capsule ? new Vector3(0, -0.5f, 0) : Vector3.Zero;

    public void Dispose()
    {
        for (int i = 0; i < _meshes.Length; i++)
        {
            if (i == (int)PrimitiveMesh.Capsule)
                continue;
            foreach (var mesh in _meshes[i])
                Raylib.UnloadMesh(mesh);
        }
        Raylib.UnloadMesh(Ground);
    }
}

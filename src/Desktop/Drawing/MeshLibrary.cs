using System.Numerics;
using HorseSiege.Platform.Graphics;
using Raylib_cs;

namespace HorseSiege.Desktop.Drawing;

/// <summary>
/// The unit primitives on the GPU, made once per window. Raylib builds cylinders and cones
/// from their base; <see cref="PivotOf"/> moves them so that every primitive is centred.
/// </summary>
internal sealed class MeshLibrary : IDisposable
{
    private readonly Mesh[] _meshes = new Mesh[Enum.GetValues<PrimitiveMesh>().Length];

    public MeshLibrary()
    {
        _meshes[(int)PrimitiveMesh.Box] = Raylib.GenMeshCube(1, 1, 1);
        _meshes[(int)PrimitiveMesh.Sphere] = Raylib.GenMeshSphere(0.5f, 10, 14);
        _meshes[(int)PrimitiveMesh.Cylinder] = Raylib.GenMeshCylinder(0.5f, 1, 14);
        _meshes[(int)PrimitiveMesh.Cone] = Raylib.GenMeshCone(0.5f, 1, 14);
        _meshes[(int)PrimitiveMesh.Plane] = Raylib.GenMeshPlane(1, 1, 1, 1);
        // A capsule is drawn as a cylinder between two spheres, so it has no mesh of its own.
        _meshes[(int)PrimitiveMesh.Capsule] = _meshes[(int)PrimitiveMesh.Cylinder];
    }

    public Mesh this[PrimitiveMesh kind] => _meshes[(int)kind];

    /// <summary>Shift of the raw mesh that centres it on the origin.</summary>
    public static Vector3 PivotOf(PrimitiveMesh kind) =>
        kind is PrimitiveMesh.Cylinder or PrimitiveMesh.Cone or PrimitiveMesh.Capsule ? new Vector3(0, -0.5f, 0) : Vector3.Zero;

    public void Dispose()
    {
        for (int i = 0; i < _meshes.Length; i++)
        {
            if (i == (int)PrimitiveMesh.Capsule)
                continue;
            Raylib.UnloadMesh(_meshes[i]);
        }
    }
}

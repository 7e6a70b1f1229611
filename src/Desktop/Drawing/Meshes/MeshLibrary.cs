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
    /// <summary>Rings and segments of the sphere: 192 faces, still round to the eye in flat shading.</summary>
    public const int SphereRings = 8, SphereSlices = 12;

    /// <summary>Rings and segments of the sphere for balls only a few pixels across: 80 faces.</summary>
    public const int SmallSphereRings = 5, SmallSphereSlices = 8;

    /// <summary>Cells along each side of the ground grid; the haze is worked out at their corners.</summary>
    public const int GroundCells = 16;

    private readonly Mesh[] _meshes = new Mesh[Enum.GetValues<PrimitiveMesh>().Length];

    public MeshLibrary()
    {
        _meshes[(int)PrimitiveMesh.Box] = MeshWelder.Weld(Raylib.GenMeshCube(1, 1, 1));
        _meshes[(int)PrimitiveMesh.Sphere] = MeshWelder.Weld(Raylib.GenMeshSphere(0.5f, SphereRings, SphereSlices));
        SmallSphere = MeshWelder.Weld(Raylib.GenMeshSphere(0.5f, SmallSphereRings, SmallSphereSlices));
        _meshes[(int)PrimitiveMesh.Cylinder] = PrismMesh.Cylinder(14);
        _meshes[(int)PrimitiveMesh.Cone] = PrismMesh.Cone(14);
        _meshes[(int)PrimitiveMesh.Plane] = Raylib.GenMeshPlane(1, 1, 1, 1);
        // A capsule is drawn as a cylinder between two spheres, so it has no mesh of its own.
        _meshes[(int)PrimitiveMesh.Capsule] = _meshes[(int)PrimitiveMesh.Cylinder];
        Ground = Raylib.GenMeshPlane(1, 1, GroundCells, GroundCells);
    }

    public Mesh this[PrimitiveMesh kind] => _meshes[(int)kind];

    /// <summary>A coarser unit sphere for balls far enough away that the finer one's corners would not show.</summary>
    public Mesh SmallSphere { get; }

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
            Raylib.UnloadMesh(_meshes[i]);
        }
        Raylib.UnloadMesh(Ground);
        Raylib.UnloadMesh(SmallSphere);
    }
}

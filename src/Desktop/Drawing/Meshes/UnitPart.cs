using System.Numerics;
using HorseSiege.Platform.Graphics;

namespace HorseSiege.Desktop.Drawing.Meshes;

/// <summary>One unit primitive of a shape, placed by its game-space world matrix.</summary>
internal readonly record struct UnitPart(PrimitiveMesh Mesh, Matrix4x4 World)
{
    /// <summary>The most parts one shape splits into: a capsule's body and its two end balls.</summary>
    public const int Most = 3;

    /// <summary>
    /// The unit primitives that draw <paramref name="r"/>, written to <paramref name="into"/>;
    /// returns how many. A capsule is a body cylinder with a ball at each end, so its caps stay
    /// round however tall it is.
    /// </summary>
    public static int Split(MeshRenderer r, Span<UnitPart> into)
    {
        var size = r.WorldSize;
        var centre = r.WorldCenter;
        var rotation = r.Transform.Rotation;
        if (r.Mesh != PrimitiveMesh.Capsule)
        {
            into[0] = new UnitPart(r.Mesh, Place(r.Mesh, size, rotation, centre));
            return 1;
        }
        float cap = (MathF.Abs(size.X) + MathF.Abs(size.Z)) / 4f;
        float body = MathF.Max(0, MathF.Abs(size.Y) - 2 * cap);
        var up = Vector3.Transform(new Vector3(0, body / 2, 0), rotation);
        var ball = new Vector3(size.X, 2 * cap, size.Z);
        int n = 0;
        if (body > 0)
            into[n++] = new UnitPart(PrimitiveMesh.Cylinder, Place(PrimitiveMesh.Cylinder, new Vector3(size.X, body, size.Z), rotation, centre));
        into[n++] = new UnitPart(PrimitiveMesh.Sphere, Place(PrimitiveMesh.Sphere, ball, rotation, centre + up));
        into[n++] = new UnitPart(PrimitiveMesh.Sphere, Place(PrimitiveMesh.Sphere, ball, rotation, centre - up));
        return n;
    }

    private static Matrix4x4 Place(PrimitiveMesh kind, Vector3 size, Quaternion rotation, Vector3 centre) =>
        Matrix4x4.CreateTranslation(MeshLibrary.PivotOf(kind))
        * Matrix4x4.CreateScale(size)
        * Matrix4x4.CreateFromQuaternion(rotation)
        * Matrix4x4.CreateTranslation(centre);
}

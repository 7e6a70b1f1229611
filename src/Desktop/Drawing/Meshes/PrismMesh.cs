using System.Numerics;
using Raylib_cs;

namespace HorseSiege.Desktop.Drawing.Meshes;

/// <summary>
/// Cylinders and cones with the corners of raylib's own, but one band from base to top instead
/// of eight. Each band of a straight side lies in the side's plane, so flat shading draws the
/// same picture from a fifth of the triangles; in software GL every triangle costs main-thread
/// time whether it is seen or not.
/// </summary>
internal static unsafe class PrismMesh
{
    /// <summary>A unit cylinder on its base (y from 0 to 1, radius 0.5) with the given sides.</summary>
    public static Mesh Cylinder(int slices) => Build(RingOf(Raylib.GenMeshCylinder(0.5f, 1, slices)), cone: false);

    /// <summary>A unit cone on its base (y from 0 to 1, radius 0.5) with the given sides.</summary>
    public static Mesh Cone(int slices) => Build(RingOf(Raylib.GenMeshCone(0.5f, 1, slices)), cone: true);

    // The corners of the base ring, in order round the axis; the source mesh is unloaded.
    private static List<Vector2> RingOf(Mesh source)
    {
        var angles = new SortedSet<float>();
        var ring = new List<Vector2>();
        for (int v = 0; v < source.VertexCount; v++)
        {
            float x = source.Vertices[3 * v], y = source.Vertices[3 * v + 1], z = source.Vertices[3 * v + 2];
            if (MathF.Abs(y) > 1e-4f || MathF.Abs(x * x + z * z - 0.25f) > 1e-3f)
                continue;
            float angle = MathF.Round(MathF.Atan2(z, x), 4);
            if (angles.Add(angle))
                ring.Add(new Vector2(x, z));
        }
        Raylib.UnloadMesh(source);
        ring.Sort((a, b) => MathF.Atan2(a.Y, a.X).CompareTo(MathF.Atan2(b.Y, b.X)));
        return ring;
    }

    private static Mesh Build(List<Vector2> ring, bool cone)
    {
        int n = ring.Count;
        var corners = new List<Vector3>();
        var triangles = new List<ushort>();
        foreach (var p in ring)
            corners.Add(new Vector3(p.X, 0, p.Y));
        if (cone)
            corners.Add(new Vector3(0, 1, 0));
        else
        {
            foreach (var p in ring)
                corners.Add(new Vector3(p.X, 1, p.Y));
        }
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            var outward = new Vector3(ring[i].X + ring[j].X, 0, ring[i].Y + ring[j].Y);
            if (cone)
            {
                Face(corners, triangles, i, j, n, outward);
                continue;
            }
            Face(corners, triangles, i, j, n + j, outward);
            Face(corners, triangles, i, n + j, n + i, outward);
        }
        // The caps as fans from their first corner.
        for (int i = 1; i + 1 < n; i++)
        {
            Face(corners, triangles, 0, i, i + 1, -Vector3.UnitY);
            if (!cone)
                Face(corners, triangles, n, n + i, n + i + 1, Vector3.UnitY);
        }

        var mesh = new Mesh(corners.Count, triangles.Count / 3);
        mesh.AllocVertices();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        for (int v = 0; v < corners.Count; v++)
        {
            mesh.Vertices[3 * v] = corners[v].X;
            mesh.Vertices[3 * v + 1] = corners[v].Y;
            mesh.Vertices[3 * v + 2] = corners[v].Z;
        }
        for (int i = 0; i < triangles.Count; i++)
            mesh.Indices[i] = triangles[i];
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    // A triangle turned so that it faces along outward: counter-clockwise seen from there, as GL culls.
    private static void Face(List<Vector3> corners, List<ushort> triangles, int a, int b, int c, Vector3 outward)
    {
        var normal = Vector3.Cross(corners[b] - corners[a], corners[c] - corners[a]);
        if (Vector3.Dot(normal, outward) < 0)
            (b, c) = (c, b);
        triangles.Add((ushort)a);
        triangles.Add((ushort)b);
        triangles.Add((ushort)c);
    }
}

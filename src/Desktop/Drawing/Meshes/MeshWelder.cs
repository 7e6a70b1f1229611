using System.Runtime.InteropServices;
using Raylib_cs;

namespace HorseSiege.Desktop.Drawing.Meshes;

/// <summary>
/// Raylib's generated meshes repeat a corner once for every face that meets there (a sphere has
/// each corner up to six times). The world shaders read nothing but the position, so the copies
/// can share one vertex: software GL then shades each corner once instead of once per face.
/// </summary>
internal static unsafe class MeshWelder
{
    /// <summary>An indexed copy of <paramref name="source"/> with one vertex per distinct position, uploaded; the source is unloaded.</summary>
    public static Mesh Weld(Mesh source)
    {
        int corners = source.TriangleCount * 3;
        var unique = new Dictionary<(float, float, float), ushort>(corners);
        var positions = new List<float>(corners * 3);
        var indices = new ushort[corners];
        for (int i = 0; i < corners; i++)
        {
            int v = source.Indices is null ? i : source.Indices[i];
            var p = (source.Vertices[v * 3], source.Vertices[v * 3 + 1], source.Vertices[v * 3 + 2]);
            if (!unique.TryGetValue(p, out var index))
            {
                index = checked((ushort)unique.Count);
                unique.Add(p, index);
                positions.Add(p.Item1);
                positions.Add(p.Item2);
                positions.Add(p.Item3);
            }
            indices[i] = index;
        }
        Raylib.UnloadMesh(source);

        // Raylib frees a mesh's arrays when it is unloaded, so they come from its allocator
        // (zeroed: the texture coordinates stay 0, nothing textured is welded).
        var mesh = new Mesh(unique.Count, indices.Length / 3);
        mesh.AllocVertices();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        CollectionsMarshal.AsSpan(positions).CopyTo(new Span<float>(mesh.Vertices, positions.Count));
        indices.CopyTo(new Span<ushort>(mesh.Indices, indices.Length));
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}

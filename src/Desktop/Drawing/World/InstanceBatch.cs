using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace HorseSiege.Desktop.Drawing.World;

/// <summary>
/// The instances of one mesh gathered for a frame, in native memory that grows and is kept, so
/// gathering allocates nothing once the scene's largest frame has been seen. Drawn with one
/// instanced call through raylib's pointer overload.
/// </summary>
internal sealed unsafe class InstanceBatch : IDisposable
{
    private Matrix4x4* _items;
    private int _capacity;

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    /// <summary>Adds one instance: a raylib-layout matrix with its colour in the spare row (<see cref="InstancePacking"/>).</summary>
    public void Add(in Matrix4x4 packed)
    {
        if (Count == _capacity)
            Grow();
        _items[Count++] = packed;
    }

    /// <summary>
    /// Draws every gathered instance, then forgets them. Without the instancing shader each one
    /// is drawn on its own with raylib's default shading, in its colour.
    /// </summary>
    public void Draw(Mesh mesh, Material material, bool instancing)
    {
        if (Count > 0 && instancing)
        {
            Raylib.DrawMeshInstanced(mesh, material, _items, Count);
        }
        else
        {
            for (int i = 0; i < Count; i++)
            {
                var (transform, colour, _) = InstancePacking.Unpack(_items[i]);
                material.Maps[(int)MaterialMapIndex.Albedo].Color = Convert3D.Color(new(colour.X, colour.Y, colour.Z, colour.W));
                Raylib.DrawMesh(mesh, material, transform);
            }
        }
        Count = 0;
    }

    public void Dispose()
    {
        NativeMemory.Free(_items);
        _items = null;
        _capacity = Count = 0;
    }

    private void Grow()
    {
        int next = Math.Max(64, _capacity * 2);
        _items = (Matrix4x4*)NativeMemory.Realloc(_items, (nuint)(next * sizeof(Matrix4x4)));
        _capacity = next;
    }
}

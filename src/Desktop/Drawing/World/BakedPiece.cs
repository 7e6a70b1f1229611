using System.Runtime.InteropServices;

namespace HorseSiege.Desktop.Drawing.World;

/// <summary>
/// A piece of baked scenery kept in main memory: its corners in world space, each corner's
/// colour and the triangles' indices, at most one mesh's worth. It is copied into the frame's
/// mesh whenever its block is in view (<see cref="FrameMesh"/>): one draw for all the scenery
/// in sight costs software GL far less than a draw for each block.
/// </summary>
internal sealed unsafe class BakedPiece : IDisposable
{
    public BakedPiece(ReadOnlySpan<float> positions, ReadOnlySpan<byte> colours, ReadOnlySpan<ushort> indices)
    {
        Corners = colours.Length / 4;
        IndexCount = indices.Length;
        Positions = (float*)NativeMemory.Alloc((nuint)positions.Length, sizeof(float));
        Colours = (byte*)NativeMemory.Alloc((nuint)Math.Max(1, colours.Length));
        Indices = (ushort*)NativeMemory.Alloc((nuint)Math.Max(1, indices.Length), sizeof(ushort));
        positions.CopyTo(new Span<float>(Positions, positions.Length));
        colours.CopyTo(new Span<byte>(Colours, colours.Length));
        indices.CopyTo(new Span<ushort>(Indices, indices.Length));
    }

    public int Corners { get; }

    public int IndexCount { get; }

    public int TriangleCount => IndexCount / 3;

    /// <summary>Three floats a corner, raylib's axes.</summary>
    public float* Positions { get; private set; }

    /// <summary>Four bytes a corner: the shape's colour, alpha 0 when it ignores the sun.</summary>
    public byte* Colours { get; private set; }

    public ushort* Indices { get; private set; }

    public void Dispose()
    {
        NativeMemory.Free(Positions);
        NativeMemory.Free(Colours);
        NativeMemory.Free(Indices);
        Positions = null;
        Colours = null;
        Indices = null;
    }
}

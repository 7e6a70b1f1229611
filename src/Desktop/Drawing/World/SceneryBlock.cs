using System.Numerics;
using HorseSiege.Desktop.Drawing.Meshes;
using HorseSiege.Desktop.Drawing.Shaders;
using HorseSiege.Platform.Graphics;
using Raylib_cs;

namespace HorseSiege.Desktop.Drawing.World;

/// <summary>
/// The settled shapes of one square of the world, baked into pieces already in world space with
/// each corner in its shape's colour, which the frame's mesh copies in while the block is in
/// view (<see cref="FrameMesh"/>). The farther the block, the coarser the round shapes it is baked with
/// (<see cref="MeshDetail"/>): each distance band of <see cref="Bands"/> has a bake of its own,
/// made when the block is first seen in that band and again after a shape joins or leaves.
/// </summary>
internal sealed class SceneryBlock : IDisposable
{
    /// <summary>
    /// Where each band begins: world units a pixel at the block's nearest point (its distance
    /// over the focal length in pixels). Along a straight course most blocks are far.
    /// </summary>
    public static readonly float[] Bands = [0f, 1f / 64, 1f / 32, 1f / 10, 1f / 4];

    // Indices are 16-bit, so a block past this many corners starts another mesh.
    private const int MostCorners = ushort.MaxValue;

    private readonly List<MeshRenderer> _shapes = new(256);
    private readonly List<BakedPiece>[] _bakes = Bands.Select(_ => new List<BakedPiece>(2)).ToArray();
    private readonly bool[] _baked = new bool[Bands.Length];
    private Vector3 _centre, _min, _max;
    private float _radius;

    /// <summary>Shapes joined or left since the block was last drawn.</summary>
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

    /// <summary>The band a block is drawn from when its nearest point is <paramref name="unitsPerPixel"/> world units a pixel.</summary>
    public static int BandOf(float unitsPerPixel)
    {
        int band = 0;
        while (band + 1 < Bands.Length && unitsPerPixel >= Bands[band + 1])
            band++;
        return band;
    }

    /// <summary>
    /// Readies the block for a frame seen from <paramref name="eye"/> (game axes):
    /// <paramref name="focal"/> is pixels a world unit at one unit ahead. False when the block is
    /// wholly out of view or empty; otherwise <see cref="Pieces"/> are the bake of its distance
    /// (made now if missing) and <see cref="Nearest"/> how far its nearest point is.
    /// </summary>
    public bool Prepare(in ViewFrustum view, Vector3 eye, float focal, MeshLibrary units, BakeScratch scratch)
    {
        if (IsDirty)
            Refit();
        if (_shapes.Count == 0 || !view.MaySee(_centre, _radius))
            return false;
        Nearest = Vector3.Distance(eye, Vector3.Clamp(eye, _min, _max));
        int band = BandOf(Nearest / MathF.Max(1e-3f, focal));
        if (!_baked[band])
            Bake(band, units, scratch);
        Pieces = _bakes[band];
        return true;
    }

    /// <summary>The pieces to draw, from the last <see cref="Prepare"/> that returned true.</summary>
    public IReadOnlyList<BakedPiece> Pieces { get; private set; } = [];

    /// <summary>Distance from the eye to the block's nearest point, from the last <see cref="Prepare"/>.</summary>
    public float Nearest { get; private set; }

    public void Dispose()
    {
        for (int band = 0; band < _bakes.Length; band++)
            Unload(band);
    }

    // The shapes changed: the bakes are stale, and the bounds are taken again from the shapes.
    private void Refit()
    {
        IsDirty = false;
        for (int band = 0; band < _bakes.Length; band++)
            Unload(band);
        if (_shapes.Count == 0)
            return;
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var shape in _shapes)
        {
            var reach = new Vector3(ViewFrustum.Reach(shape.WorldSize));
            min = Vector3.Min(min, shape.WorldCenter - reach);
            max = Vector3.Max(max, shape.WorldCenter + reach);
        }
        (_min, _max) = (min, max);
        _centre = (min + max) / 2;
        _radius = Vector3.Distance(min, max) / 2;
    }

    // Bakes the shapes as they stand now, each round part as coarse as the band allows.
    private void Bake(int band, MeshLibrary units, BakeScratch scratch)
    {
        _baked[band] = true;
        scratch.Clear();
        Span<UnitPart> parts = stackalloc UnitPart[UnitPart.Most];
        foreach (var shape in _shapes)
        {
            int n = UnitPart.Split(shape, parts);
            var colour = SolidShader.CornerColour(shape.Color, shape.Unlit);
            for (int i = 0; i < n; i++)
            {
                var kind = parts[i].Mesh;
                int level = MeshDetail.For(kind, MeshDetail.Radius(kind, parts[i].World), Bands[band]);
                var unit = units[kind, level];
                if (scratch.Corners + unit.VertexCount > MostCorners)
                    Flush(band, scratch);
                scratch.Append(unit, Convert3D.RowMatrix(parts[i].World), colour);
            }
        }
        Flush(band, scratch);
    }

    private void Flush(int band, BakeScratch scratch)
    {
        if (scratch.Corners > 0)
            _bakes[band].Add(scratch.Keep());
    }

    private void Unload(int band)
    {
        foreach (var piece in _bakes[band])
            piece.Dispose();
        _bakes[band].Clear();
        _baked[band] = false;
    }
}

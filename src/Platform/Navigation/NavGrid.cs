using System.Numerics;

namespace HorseSiege.Platform.Navigation;

/// <summary>
/// Walkable cells over a scene's ground, in x/z (a Vector2 here holds world x and z).
/// Cell (x, z) covers [Origin + x·Cell, Origin + (x+1)·Cell) on each axis.
/// </summary>
internal sealed partial class NavGrid
{
    private bool[] _blocked = Array.Empty<bool>();

    public float OriginX { get; private set; }
    public float OriginZ { get; private set; }
    public float Cell { get; private set; } = 1;
    public int Width { get; private set; }
    public int Height { get; private set; }
    public int Count => Width * Height;

    /// <summary>Blocked flag per cell index (the array may be longer than <see cref="Count"/>).</summary>
    public bool[] Blocked => _blocked;

    /// <summary>Clears the grid to an all-walkable one covering the rectangle.</summary>
    public void Reset(float minX, float minZ, float maxX, float maxZ, float cell)
    {
        OriginX = minX;
        OriginZ = minZ;
        Cell = cell;
        Width = Math.Max(1, (int)MathF.Ceiling((maxX - minX) / cell - 1e-4f));
        Height = Math.Max(1, (int)MathF.Ceiling((maxZ - minZ) / cell - 1e-4f));
        if (_blocked.Length < Count)
            _blocked = new bool[Count];
        else
            Array.Clear(_blocked, 0, Count);
    }

    public int Index(int x, int z) => z * Width + x;

    public bool InBounds(int x, int z) => x >= 0 && z >= 0 && x < Width && z < Height;

    public bool IsOpen(int x, int z) => InBounds(x, z) && !_blocked[z * Width + x];

    public bool IsOpen(int index) => !_blocked[index];

    public int XOf(int index) => index % Width;

    public int ZOf(int index) => index / Width;

    public Vector2 Center(int index) =>
        new(OriginX + (XOf(index) + 0.5f) * Cell, OriginZ + (ZOf(index) + 0.5f) * Cell);

    public int CellX(float worldX) => (int)MathF.Floor((worldX - OriginX) / Cell);

    public int CellZ(float worldZ) => (int)MathF.Floor((worldZ - OriginZ) / Cell);

    /// <summary>True when the point lies on the grid in a walkable cell.</summary>
    public bool IsOpenAt(Vector2 p) => IsOpen(CellX(p.X), CellZ(p.Y));

    /// <summary>Blocks every cell whose centre lies within <paramref name="radius"/> of the rectangle.</summary>
    public void BlockRectangle(Vector2 center, Vector2 right, Vector2 forward, Vector2 half, float radius)
    {
        float extentX = MathF.Abs(right.X) * half.X + MathF.Abs(forward.X) * half.Y + radius;
        float extentZ = MathF.Abs(right.Y) * half.X + MathF.Abs(forward.Y) * half.Y + radius;
        int x0 = Math.Max(0, CellX(center.X - extentX)), x1 = Math.Min(Width - 1, CellX(center.X + extentX));
        int z0 = Math.Max(0, CellZ(center.Y - extentZ)), z1 = Math.Min(Height - 1, CellZ(center.Y + extentZ));
        float radiusSq = radius * radius;
        for (int z = z0; z <= z1; z++)
        {
            for (int x = x0; x <= x1; x++)
            {
                var d = Center(Index(x, z)) - center;
                float a = MathF.Max(MathF.Abs(Vector2.Dot(d, right)) - half.X, 0);
                float b = MathF.Max(MathF.Abs(Vector2.Dot(d, forward)) - half.Y, 0);
                if (a * a + b * b <= radiusSq)
                    _blocked[Index(x, z)] = true;
            }
        }
    }

    /// <summary>
    /// The walkable cell whose centre is nearest to the point (a point off the grid is first
    /// brought onto its edge); −1 when no cell is walkable.
    /// </summary>
    public int NearestOpen(Vector2 p)
    {
        int cx = Math.Clamp(CellX(p.X), 0, Width - 1);
        int cz = Math.Clamp(CellZ(p.Y), 0, Height - 1);
        if (IsOpen(cx, cz))
            return Index(cx, cz);
        var inside = new Vector2(
            Math.Clamp(p.X, OriginX, OriginX + Width * Cell),
            Math.Clamp(p.Y, OriginZ, OriginZ + Height * Cell));
        int best = -1;
        float bestSq = float.MaxValue;
        int maxRing = Math.Max(Width, Height);
        for (int r = 1; r <= maxRing; r++)
        {
            // A cell on ring r is at least (r − ½) cells away, so stop once that beats the best.
            float bound = (r - 0.5f) * Cell;
            if (best >= 0 && bound * bound > bestSq)
                break;
            for (int dz = -r; dz <= r; dz++)
            {
                int step = dz == -r || dz == r ? 1 : 2 * r;
                for (int dx = -r; dx <= r; dx += step)
                {
                    int x = cx + dx, z = cz + dz;
                    if (!IsOpen(x, z))
                        continue;
                    float dSq = Vector2.DistanceSquared(Center(Index(x, z)), inside);
                    if (dSq < bestSq)
                    {
                        bestSq = dSq;
                        best = Index(x, z);
                    }
                }
            }
        }
        return best;
    }
}

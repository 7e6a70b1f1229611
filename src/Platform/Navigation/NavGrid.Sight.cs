using System.Numerics;

namespace HorseSiege.Platform.Navigation;

internal sealed partial class NavGrid
{
    /// <summary>
    /// True when the straight segment crosses walkable cells only. Passing exactly through a
    /// cell corner needs both side cells walkable, like the search's no-corner-cutting rule.
    /// </summary>
    public bool LineOfSight(Vector2 a, Vector2 b)
    {
        float x0 = (a.X - OriginX) / Cell, z0 = (a.Y - OriginZ) / Cell;
        float x1 = (b.X - OriginX) / Cell, z1 = (b.Y - OriginZ) / Cell;
        int cx = (int)MathF.Floor(x0), cz = (int)MathF.Floor(z0);
        int ex = (int)MathF.Floor(x1), ez = (int)MathF.Floor(z1);
        if (!IsOpen(cx, cz) || !IsOpen(ex, ez))
            return false;

        float dx = x1 - x0, dz = z1 - z0;
        int stepX = Math.Sign(dx), stepZ = Math.Sign(dz);
        float deltaX = stepX != 0 ? 1f / MathF.Abs(dx) : float.PositiveInfinity;
        float deltaZ = stepZ != 0 ? 1f / MathF.Abs(dz) : float.PositiveInfinity;
        float maxX = stepX > 0 ? (cx + 1 - x0) * deltaX : stepX < 0 ? (x0 - cx) * deltaX : float.PositiveInfinity;
        float maxZ = stepZ > 0 ? (cz + 1 - z0) * deltaZ : stepZ < 0 ? (z0 - cz) * deltaZ : float.PositiveInfinity;

        // Rounding can miss the end cell by one; the step budget keeps the walk finite.
        int budget = Math.Abs(ex - cx) + Math.Abs(ez - cz) + 2;
        while ((cx != ex || cz != ez) && budget-- > 0)
        {
            if (MathF.Abs(maxX - maxZ) < 1e-5f)
            {
                if (!IsOpen(cx + stepX, cz) || !IsOpen(cx, cz + stepZ))
                    return false;
                cx += stepX;
                cz += stepZ;
                maxX += deltaX;
                maxZ += deltaZ;
            }
            else if (maxX < maxZ)
            {
                cx += stepX;
                maxX += deltaX;
            }
            else
            {
                cz += stepZ;
                maxZ += deltaZ;
            }
            if (!IsOpen(cx, cz))
                return false;
        }
        return true;
    }
}

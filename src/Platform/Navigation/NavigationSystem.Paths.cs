using System.Numerics;

namespace HorseSiege.Platform.Navigation;

public sealed partial class NavigationSystem
{
    private readonly GridPathfinder _finder = new();
    private readonly List<int> _cells = new();
    private bool _warnedNoGround;

    /// <summary>Cells the last search expanded (for tests and benchmarks).</summary>
    internal int LastSearchExpanded => _finder.LastExpanded;

    /// <summary>
    /// Plans a route over the loaded scene's grid and writes its corners into
    /// <paramref name="path"/>: the start point first, the end point last. A start or end off
    /// the grid or inside an obstacle is moved to the nearest walkable cell; an end that cannot
    /// be reached becomes the reachable cell nearest to it. False when there is no grid or no
    /// walkable cell at all.
    /// </summary>
    public bool FindPath(Vector3 from, Vector3 to, List<Vector3> path)
    {
        ArgumentNullException.ThrowIfNull(path);
        path.Clear();
        if (!IsFinite(from) || !IsFinite(to))
        {
            Host.Log.Write($"Navigation asked for a path from {from} to {to}; not a finite point, no path.");
            return false;
        }
        var grid = EnsureGrid();
        if (grid is null)
            return false;
        var start2 = new Vector2(from.X, from.Z);
        var end2 = new Vector2(to.X, to.Z);
        int start = grid.NearestOpen(start2);
        if (start < 0)
        {
            if (!_warnedNoGround)
            {
                _warnedNoGround = true;
                Host.Log.Write("Navigation grid has no walkable cell; no path.");
            }
            return false;
        }
        int goal = grid.NearestOpen(end2);
        int reached = _finder.Search(grid, start, goal, _cells);

        var startPoint = grid.IsOpenAt(start2) ? start2 : grid.Center(start);
        var endPoint = reached == goal && grid.IsOpenAt(end2) ? end2 : grid.Center(reached);
        path.Add(from);
        if (startPoint != start2)
            path.Add(new Vector3(startPoint.X, from.Y, startPoint.Y));
        Smooth(grid, startPoint, endPoint, from.Y, path);
        path.Add(new Vector3(endPoint.X, to.Y, endPoint.Y));
        return true;
    }

    /// <summary>
    /// String pulling over the searched cells: from each corner, walk on to the farthest cell
    /// still in straight sight and make that the next corner. Adds the inner corners only.
    /// </summary>
    private void Smooth(NavGrid grid, Vector2 startPoint, Vector2 endPoint, float y, List<Vector3> path)
    {
        int last = _cells.Count - 1;
        var anchor = startPoint;
        int at = 0;
        while (at < last && !grid.LineOfSight(anchor, endPoint))
        {
            int next = at + 1;
            while (next + 1 < last && grid.LineOfSight(anchor, grid.Center(_cells[next + 1])))
                next++;
            if (next >= last)
                break;
            anchor = grid.Center(_cells[next]);
            path.Add(new Vector3(anchor.X, y, anchor.Y));
            at = next;
        }
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}

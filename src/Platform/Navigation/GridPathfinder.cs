namespace HorseSiege.Platform.Navigation;

/// <summary>
/// A* over a <see cref="NavGrid"/>: 8 neighbours, diagonals only between two walkable sides.
/// Buffers are kept between searches and reset by a generation stamp, not cleared.
/// </summary>
internal sealed class GridPathfinder
{
    private const float Diagonal = 1.41421356f;

    private static readonly int[] _stepX = { 1, -1, 0, 0, 1, 1, -1, -1 };
    private static readonly int[] _stepZ = { 0, 0, 1, -1, 1, -1, 1, -1 };

    private float[] _cost = Array.Empty<float>();
    private int[] _parent = Array.Empty<int>();
    private int[] _seen = Array.Empty<int>();
    private int[] _closed = Array.Empty<int>();
    private readonly MinHeap _open = new();
    private int _generation;

    /// <summary>Cells expanded by the last search (for tests and benchmarks).</summary>
    internal int LastExpanded { get; private set; }

    /// <summary>
    /// Fills <paramref name="cells"/> with the route from start to goal, or, when the goal
    /// cannot be reached, to the reachable cell nearest to it; returns the last cell.
    /// </summary>
    public int Search(NavGrid grid, int start, int goal, List<int> cells)
    {
        Prepare(grid.Count);
        int gx = grid.XOf(goal), gz = grid.ZOf(goal);
        int best = start;
        float bestH = float.MaxValue;
        _open.Clear();
        Visit(start, -1, 0);
        _open.Push(start, Heuristic(grid.XOf(start), grid.ZOf(start), gx, gz));
        LastExpanded = 0;

        int width = grid.Width, height = grid.Height;
        var blocked = grid.Blocked;
        while (_open.TryPop(out int node))
        {
            if (_closed[node] == _generation)
                continue;
            _closed[node] = _generation;
            LastExpanded++;
            int x = node % width, z = node / width;
            float h = Heuristic(x, z, gx, gz);
            if (h < bestH)
            {
                bestH = h;
                best = node;
            }
            if (node == goal)
                break;
            float here = _cost[node];
            for (int i = 0; i < 8; i++)
            {
                int nx = x + _stepX[i], nz = z + _stepZ[i];
                if ((uint)nx >= (uint)width || (uint)nz >= (uint)height)
                    continue;
                int next = nz * width + nx;
                if (blocked[next] || _closed[next] == _generation)
                    continue;
                bool diagonal = i >= 4;
                // No corner cutting: both side cells of a diagonal step must be open.
                if (diagonal && (blocked[z * width + nx] || blocked[nz * width + x]))
                    continue;
                float cost = here + (diagonal ? Diagonal : 1f);
                if (_seen[next] == _generation && cost >= _cost[next])
                    continue;
                Visit(next, node, cost);
                // A hair of extra weight on h breaks ties toward the goal.
                _open.Push(next, cost + Heuristic(nx, nz, gx, gz) * 1.0001f);
            }
        }

        cells.Clear();
        cells.EnsureCapacity(grid.Count);
        for (int c = best; c >= 0; c = _parent[c])
            cells.Add(c);
        cells.Reverse();
        return best;
    }

    private void Visit(int node, int parent, float cost)
    {
        _seen[node] = _generation;
        _parent[node] = parent;
        _cost[node] = cost;
    }

    private void Prepare(int count)
    {
        if (_cost.Length < count)
        {
            _cost = new float[count];
            _parent = new int[count];
            _seen = new int[count];
            _closed = new int[count];
            // A cell can enter the heap again with a better cost: room for a search over the
            // whole grid several times over, so a long one mid-game does not grow the heap.
            _open.Reserve(4 * count);
            _generation = 0;
        }
        if (++_generation == int.MaxValue)
        {
            Array.Clear(_seen);
            Array.Clear(_closed);
            _generation = 1;
        }
    }

    /// <summary>Octile distance in cells.</summary>
    private static float Heuristic(int x, int z, int gx, int gz)
    {
        int dx = Math.Abs(x - gx), dz = Math.Abs(z - gz);
        return dx + dz + (Diagonal - 2f) * Math.Min(dx, dz);
    }
}

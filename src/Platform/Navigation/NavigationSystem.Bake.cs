/*
 * Rebuilds the walkable grid when EnsureGrid finds it stale: ObstacleMoved is the last test there,
 * and Bake records the inputs that the next call compares.
 */
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Platform.Navigation;

public sealed partial class NavigationSystem
{
    private bool ObstacleMoved()
    {
        for (int i = 0; i < _obstacles.Count; i++)
            if (_obstacles[i].MovedSinceBake())
                return true;
        return false;
    }

    private void Bake(Scene scene)
    {
        var a = scene.GroundMin;
        var b = scene.GroundMax;
        float minX = MathF.Min(a.X, b.X), maxX = MathF.Max(a.X, b.X);
        float minZ = MathF.Min(a.Z, b.Z), maxZ = MathF.Max(a.Z, b.Z);
        float cell = _cellSize;
        float area = (maxX - minX) * (maxZ - minZ);
        if (area / (cell * cell) > MaxCells)
        {
            // A 1000 by 1000 ground at 0.5 would need 4,000,000 cells, so the side becomes 1.01,
            // giving about 980,000.
            cell = MathF.Sqrt(area / MaxCells) * 1.01f;
            if (!_warnedCoarse)
            {
                _warnedCoarse = true;
                Host.Log.Write($"Ground of scene '{scene.Name}' is too large for {_cellSize}-unit navigation cells; using {cell:0.###}.");
            }
        }
        _grid.Reset(minX, minZ, maxX, maxZ, cell);
        for (int i = 0; i < _obstacles.Count; i++)
        {
            var o = _obstacles[i];
            // Inactive obstacles are marked too, or one still listed after a move would force a
            // rebake on every call.
            o.MarkBaked();
            if (!o.IsActiveAndEnabled)
                continue;
            o.GetFootprint(out var center, out var right, out var forward, out var half);
            _grid.BlockRectangle(center, right, forward, half, AgentRadius);
        }
        _bakedScene = scene;
        // The corners are kept unsorted because EnsureGrid compares them with the scene's own
        // values.
        _bakedMin = a;
        _bakedMax = b;
        _dirty = false;
        GridVersion++;
    }
}

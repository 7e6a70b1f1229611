using System.Numerics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Platform.Navigation;

/// <summary>
/// Navigation for the loaded scene: a walkable grid over the scene's ground, baked on first
/// use after a load or after obstacles changed, A* routes across it and the agents that
/// follow them. Agents move once per frame, after the frame hooks.
/// </summary>
public sealed partial class NavigationSystem
{
    /// <summary>Obstacles are grown by this much so an agent's body keeps clear of them.</summary>
    public const float AgentRadius = 0.4f;

    // Beyond this many cells the grid coarsens, so a huge ground cannot eat the memory.
    private const int MaxCells = 1_000_000;

    private readonly List<NavAgent> _agents = new();
    private readonly List<NavObstacle> _obstacles = new();
    private readonly NavGrid _grid = new();
    private float _cellSize = 0.5f;
    private bool _dirty = true;
    private Scene? _bakedScene;
    private Vector3 _bakedMin;
    private Vector3 _bakedMax;
    private bool _warnedNoScene;
    private bool _warnedCoarse;

    internal NavigationSystem(GameHost host) => Host = host;

    internal GameHost Host { get; }

    /// <summary>Side of a grid cell in world units; a change rebakes the grid on next use.</summary>
    public float CellSize
    {
        get => _cellSize;
        set
        {
            if (!(value >= 0.05f) || float.IsInfinity(value))
            {
                Host.Log.Write($"Navigation cell size {value} is not usable (at least 0.05); kept {_cellSize}.");
                return;
            }
            _cellSize = value;
            _dirty = true;
        }
    }

    /// <summary>Bumped by every bake; agents re-plan when it moves on.</summary>
    internal int GridVersion { get; private set; }

    internal IReadOnlyList<NavAgent> Agents => _agents;

    /// <summary>True when the point lies on the loaded scene's grid in a walkable cell.</summary>
    public bool IsWalkable(Vector3 p)
    {
        var grid = EnsureGrid();
        return grid is not null && grid.IsOpenAt(new Vector2(p.X, p.Z));
    }

    /// <summary>
    /// True when the straight segment between the points, in x/z, crosses walkable cells only:
    /// something walking it meets no obstacle and stays on the ground.
    /// </summary>
    public bool IsLineWalkable(Vector3 from, Vector3 to)
    {
        var grid = EnsureGrid();
        return grid is not null && grid.LineOfSight(new Vector2(from.X, from.Z), new Vector2(to.X, to.Z));
    }

    internal void MarkDirty() => _dirty = true;

    internal void AddAgent(NavAgent agent)
    {
        if (!_agents.Contains(agent))
            _agents.Add(agent);
    }

    internal void RemoveAgent(NavAgent agent) => _agents.Remove(agent);

    internal void AddObstacle(NavObstacle obstacle)
    {
        if (!_obstacles.Contains(obstacle))
            _obstacles.Add(obstacle);
        _dirty = true;
    }

    internal void RemoveObstacle(NavObstacle obstacle)
    {
        _obstacles.Remove(obstacle);
        _dirty = true;
    }

    internal void Advance(float dt)
    {
        if (dt <= 0 || _agents.Count == 0)
            return;
        EnsureGrid();
        // Agent motion calls no game code, so the list cannot change under the loop.
        for (int i = 0; i < _agents.Count; i++)
            _agents[i].Advance(dt);
    }

    /// <summary>The grid of the loaded scene, rebaked first if anything it depends on changed; null with no scene.</summary>
    internal NavGrid? EnsureGrid()
    {
        var scene = Host.Scenes.Active;
        if (scene is null)
        {
            if (!_warnedNoScene)
            {
                _warnedNoScene = true;
                Host.Log.Write("Navigation used with no scene loaded; no path.");
            }
            return null;
        }
        if (_dirty || scene != _bakedScene || scene.GroundMin != _bakedMin || scene.GroundMax != _bakedMax || ObstacleMoved())
            Bake(scene);
        return _grid;
    }
}

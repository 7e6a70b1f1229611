namespace HorseSiege.Platform.Scenes;

/// <summary>
/// The build order of scenes and the loaded one. A load is carried out at the end of the
/// frame that asks for it; the last request of a frame wins.
/// </summary>
public sealed class SceneSystem
{
    private readonly GameHost _host;
    private readonly List<SceneDefinition> _buildOrder = new();
    private readonly List<SceneDefinition> _outside = new();
    private SceneDefinition? _pending;

    internal SceneSystem(GameHost host) => _host = host;

    /// <summary>The loaded scene, or null before the first load.</summary>
    public Scene? Active { get; internal set; }

    /// <summary>Name of the loaded scene, "" before the first load.</summary>
    public string ActiveName => Active?.Name ?? "";

    /// <summary>Build index of the loaded scene, −1 before the first load or for a scene outside the build order.</summary>
    public int ActiveIndex => Active?.BuildIndex ?? -1;

    public int Count => _buildOrder.Count;

    public IReadOnlyList<SceneDefinition> BuildOrder => _buildOrder;

    /// <summary>The scenes registered outside the build order (test scenes).</summary>
    public IReadOnlyList<SceneDefinition> OutsideBuildOrder => _outside;

    /// <summary>Runs after each load, with the loaded scene.</summary>
    public event Action<Scene>? Loaded;

    /// <summary>True while a load waits for the end of the frame.</summary>
    public bool LoadPending => _pending is not null;

    public void Register(SceneDefinition definition)
    {
        if (Exists(definition.Name))
            throw new InvalidOperationException($"Scene '{definition.Name}' is registered twice.");
        _buildOrder.Add(definition);
    }

    /// <summary>
    /// Registers a scene that is not in the build order (a test scene): it has no build index,
    /// scene loads by name do not reach it, and only <see cref="LoadNow"/> opens it.
    /// </summary>
    public void RegisterOutsideBuildOrder(SceneDefinition definition)
    {
        if (Exists(definition.Name))
            throw new InvalidOperationException($"Scene '{definition.Name}' is registered twice.");
        _outside.Add(definition);
    }

    public int IndexOf(string name) => _buildOrder.FindIndex(d => d.Name == name);

    /// <summary>True for a scene of the build order or one registered outside it.</summary>
    public bool Exists(string name) => IndexOf(name) >= 0 || _outside.Exists(d => d.Name == name);

    /// <summary>Asks for the scene of that name; unknown names are logged and ignored.</summary>
    public void Load(string name)
    {
        int index = IndexOf(name);
        if (index < 0)
        {
            _host.Log.Write($"Scene '{name}' is not in the build order; load ignored.");
            return;
        }
        _pending = _buildOrder[index];
    }

    /// <summary>Asks for the scene at that build index; an index out of range is logged and ignored.</summary>
    public void Load(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= _buildOrder.Count)
        {
            _host.Log.Write($"No scene at build index {buildIndex}; load ignored.");
            return;
        }
        _pending = _buildOrder[buildIndex];
    }

    /// <summary>Loads a scene at once, also one outside the build order (for start-up and tests, outside a frame).</summary>
    public void LoadNow(string name)
    {
        var outside = _outside.Find(d => d.Name == name);
        if (outside is not null)
            _pending = outside;
        else
            Load(name);
        PerformPending();
    }

    internal void PerformPending()
    {
        if (_pending is null)
            return;
        var definition = _pending;
        _pending = null;
        _host.UnloadSceneObjects();
        var scene = new Scene(definition.Name, _buildOrder.IndexOf(definition));
        Active = scene;
        _host.BuildScene(definition, scene);
        Loaded?.Invoke(scene);
    }
}

namespace HorseSiege.Platform.Animation;

/// <summary>
/// The state machine of an animator, built in code by content: bool and float parameters and
/// layers of states with transitions. One controller is shared by every animator that uses it;
/// each animator keeps its own parameter values and playback.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorLayerDef> _layers = new();
    private readonly List<ParameterDef> _parameters = new();
    private readonly Dictionary<string, int> _parameterIndex = new(StringComparer.Ordinal);
    private int _stateCount;
    private int _resolvedVersion = -1;

    public AnimatorController(string name = "")
    {
        Name = name ?? "";
    }

    public string Name { get; }

    public IReadOnlyList<AnimatorLayerDef> Layers => _layers;

    /// <summary>Bumped by every addition, so animators pick up a controller that grew.</summary>
    internal int Version { get; private set; }

    internal int StateCount => _stateCount;

    internal IReadOnlyList<ParameterDef> Parameters => _parameters;

    public void AddBool(string name, bool initial = false) => AddParameter(name, ParameterKind.Bool, initial ? 1 : 0);

    public void AddFloat(string name, float initial = 0) => AddParameter(name, ParameterKind.Float, initial);

    /// <summary>Adds a layer; the first is layer 0 (content names it "Base Layer").</summary>
    public AnimatorLayerDef AddLayer(string name, float weight = 1)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        var layer = new AnimatorLayerDef(this, name, Math.Clamp(float.IsFinite(weight) ? weight : 1, 0, 1), _layers.Count);
        _layers.Add(layer);
        Changed();
        return layer;
    }

    internal bool TryGetParameter(string name, out int index) => _parameterIndex.TryGetValue(name, out index);

    internal int NextStateIndex() => _stateCount++;

    internal void Changed() => Version++;

    /// <summary>
    /// Ties every condition to its parameter once per version of the controller; returns the
    /// problems found then (and none on later calls), so they are logged once.
    /// </summary>
    internal List<string>? ResolveConditions()
    {
        if (_resolvedVersion == Version)
            return null;
        _resolvedVersion = Version;
        List<string>? problems = null;
        foreach (var layer in _layers)
        {
            foreach (var t in layer.AnyStateTransitions)
                Resolve(t, ref problems);
            foreach (var state in layer.States)
                foreach (var t in state.Transitions)
                    Resolve(t, ref problems);
        }
        return problems;
    }

    private void Resolve(AnimatorTransitionDef t, ref List<string>? problems)
    {
        for (int i = 0; i < t.ParameterIndex.Length; i++)
        {
            var c = t.ConditionAt(i);
            var wanted = c.WantsBool ? ParameterKind.Bool : ParameterKind.Float;
            int index = -1;
            if (!_parameterIndex.TryGetValue(c.Parameter, out int found))
                (problems ??= new()).Add($"Animator controller '{Name}': transition to '{t.To.FullPath}' tests unknown parameter '{c.Parameter}'; it never fires.");
            else if (_parameters[found].Kind != wanted)
                (problems ??= new()).Add($"Animator controller '{Name}': transition to '{t.To.FullPath}' tests '{c}', but '{c.Parameter}' is a {_parameters[found].Kind.ToString().ToLowerInvariant()}; it never fires.");
            else
                index = found;
            t.ParameterIndex[i] = index;
        }
    }

    private void AddParameter(string name, ParameterKind kind, float initial)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (_parameterIndex.ContainsKey(name))
            throw new ArgumentException($"Animator controller '{Name}' already has a parameter '{name}'.", nameof(name));
        _parameterIndex[name] = _parameters.Count;
        _parameters.Add(new ParameterDef(name, kind, initial));
        Changed();
    }

    public override string ToString() => $"AnimatorController '{Name}'";
}

namespace HorseSiege.Platform.Animation;

/// <summary>A layer of an animator controller: its states (the first is the default) and any-state transitions.</summary>
public sealed class AnimatorLayerDef
{
    private readonly List<AnimatorStateDef> _states = new();
    private readonly List<AnimatorTransitionDef> _anyState = new();

    internal AnimatorLayerDef(AnimatorController controller, string name, float weight, int index)
    {
        Controller = controller;
        Name = name;
        Weight = weight;
        Index = index;
    }

    public AnimatorController Controller { get; }

    public string Name { get; }

    /// <summary>The weight an animator starts this layer with.</summary>
    public float Weight { get; }

    public int Index { get; }

    public IReadOnlyList<AnimatorStateDef> States => _states;

    /// <summary>The state the layer starts in: the first one added.</summary>
    public AnimatorStateDef? DefaultState => _states.Count > 0 ? _states[0] : null;

    public IReadOnlyList<AnimatorTransitionDef> AnyStateTransitions => _anyState;

    public AnimatorStateDef AddState(string name, AnimationClip? clip, float speed = 1)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        var state = new AnimatorStateDef(this, name, clip, speed, Controller.NextStateIndex());
        _states.Add(state);
        Controller.Changed();
        return state;
    }

    /// <summary>
    /// A transition taken from whatever state the layer is in once the conditions hold; it is
    /// never taken while the layer is already in its target. Tried before the state's own ones.
    /// </summary>
    public AnimatorTransitionDef AddAnyStateTransition(AnimatorStateDef to, float duration = 0.1f, params AnimatorCondition[] conditions)
    {
        ArgumentNullException.ThrowIfNull(to);
        if (to.Layer != this)
            throw new ArgumentException($"Layer '{Name}' cannot lead to '{to.FullPath}' on another layer.", nameof(to));
        var transition = new AnimatorTransitionDef(null, to, duration, null, conditions ?? Array.Empty<AnimatorCondition>());
        _anyState.Add(transition);
        Controller.Changed();
        return transition;
    }

    public override string ToString() => Name;
}

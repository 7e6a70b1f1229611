namespace HorseSiege.Platform.Animation;

/// <summary>A state of an animator layer: the clip it plays, its speed and its transitions out.</summary>
public sealed class AnimatorStateDef
{
    private readonly List<AnimatorTransitionDef> _transitions = new();

    internal AnimatorStateDef(AnimatorLayerDef layer, string name, AnimationClip? clip, float speed, int index)
    {
        Layer = layer;
        Name = name;
        Clip = clip;
        Speed = float.IsFinite(speed) ? speed : 1;
        Index = index;
        FullPath = layer.Name + "." + name;
        FullPathHash = Animator.StringToHash(FullPath);
    }

    public AnimatorLayerDef Layer { get; }

    public string Name { get; }

    /// <summary>"LayerName.StateName", e.g. "Base Layer.Dying".</summary>
    public string FullPath { get; }

    public int FullPathHash { get; }

    public AnimationClip? Clip { get; }

    /// <summary>Playback speed of this state, multiplied with the animator's.</summary>
    public float Speed { get; }

    public IReadOnlyList<AnimatorTransitionDef> Transitions => _transitions;

    /// <summary>Index among all states of the controller, for per-animator tables.</summary>
    internal int Index { get; }

    /// <summary>Length used to normalise this state's time.</summary>
    internal float PlayLength => Clip?.PlayLength ?? 1f;

    internal bool Loops => Clip?.Loop ?? false;

    /// <summary>
    /// Adds a transition to <paramref name="to"/> (same layer). With conditions and no exit time
    /// it fires as soon as they hold; with an exit time it needs both; with only an exit time it
    /// fires at that time. Transitions are tried in the order added.
    /// </summary>
    public AnimatorTransitionDef AddTransition(AnimatorStateDef to, float duration = 0.1f, float? exitTime = null, params AnimatorCondition[] conditions)
    {
        ArgumentNullException.ThrowIfNull(to);
        if (to.Layer != Layer)
            throw new ArgumentException($"State '{FullPath}' cannot lead to '{to.FullPath}' on another layer.", nameof(to));
        if (exitTime is float e && !(float.IsFinite(e) && e >= 0))
            throw new ArgumentException($"Transition '{FullPath}' → '{to.FullPath}': exit time {e} is not a normalised time.", nameof(exitTime));
        var transition = new AnimatorTransitionDef(this, to, duration, exitTime, conditions ?? Array.Empty<AnimatorCondition>());
        _transitions.Add(transition);
        Layer.Controller.Changed();
        return transition;
    }

    public override string ToString() => FullPath;
}

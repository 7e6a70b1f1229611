namespace HorseSiege.Platform.Animation;

/// <summary>The state an animator layer is in (the destination as soon as a transition starts).</summary>
public readonly struct AnimatorStateInfo
{
    private readonly string? _name;
    private readonly string? _fullPath;

    internal AnimatorStateInfo(string name, string fullPath, int fullPathHash, float normalizedTime, float length)
    {
        _name = name;
        _fullPath = fullPath;
        FullPathHash = fullPathHash;
        NormalizedTime = normalizedTime;
        Length = length;
    }

    /// <summary>The state's own name, e.g. "Dying"; "" when the layer has no state.</summary>
    public string Name => _name ?? "";

    /// <summary>"LayerName.StateName", e.g. "Base Layer.Dying"; "" when the layer has no state.</summary>
    public string FullPath => _fullPath ?? "";

    /// <summary><see cref="Animator.StringToHash"/> of <see cref="FullPath"/>.</summary>
    public int FullPathHash { get; }

    /// <summary>Time in the state over its clip's length: 1.5 is halfway through the second pass.</summary>
    public float NormalizedTime { get; }

    /// <summary>Length of the state's clip in seconds (1 for a state without a clip).</summary>
    public float Length { get; }

    /// <summary>True when the state's full path (or its own name) is <paramref name="fullPath"/>.</summary>
    public bool IsName(string fullPath) =>
        _fullPath is not null && fullPath is not null && (fullPath == _fullPath || fullPath == _name);

    public override string ToString() => $"{FullPath} @ {NormalizedTime:0.###}";
}

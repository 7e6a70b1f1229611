using System.Text;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Platform.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: named bool and float parameters
/// drive the transitions between states, each layer plays its current state's clip, and the
/// clips pose the object's child parts. Advanced once per frame in game time.
/// </summary>
public sealed partial class Animator : Component, IAnimationDriver
{
    private AnimatorController? _controller;
    private HashSet<string>? _warned;
    private HashSet<string>? _warnedEvents;

    /// <summary>The state machine played; changing it starts the new one from its default states.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set => _controller = value;
    }

    /// <summary>Playback speed of every layer (1 is normal).</summary>
    public float Speed { get; set; } = 1;

    public int LayerCount => _controller?.Layers.Count ?? 0;

    /// <summary>
    /// A fixed 32-bit hash of a state's full path (FNV-1a over UTF-8), the same in every run and
    /// process, as reported in <see cref="AnimatorStateInfo.FullPathHash"/>.
    /// </summary>
    public static int StringToHash(string fullPath)
    {
        fullPath ??= "";
        int max = Encoding.UTF8.GetMaxByteCount(fullPath.Length);
        Span<byte> bytes = max <= 512 ? stackalloc byte[max] : new byte[max];
        int n = Encoding.UTF8.GetBytes(fullPath, bytes);
        uint hash = 2166136261;
        for (int i = 0; i < n; i++)
        {
            hash ^= bytes[i];
            hash *= 16777619;
        }
        return unchecked((int)hash);
    }

    public void SetBool(string name, bool value)
    {
        int i = ParameterIndex(name, ParameterKind.Bool);
        if (i >= 0)
            _values[i] = value ? 1 : 0;
    }

    public bool GetBool(string name)
    {
        int i = ParameterIndex(name, ParameterKind.Bool);
        return i >= 0 && _values[i] != 0;
    }

    public void SetFloat(string name, float value)
    {
        int i = ParameterIndex(name, ParameterKind.Float);
        if (i >= 0)
            _values[i] = value;
    }

    public float GetFloat(string name)
    {
        int i = ParameterIndex(name, ParameterKind.Float);
        return i >= 0 ? _values[i] : 0;
    }

    public float GetLayerWeight(int layer) => LayerAt(layer, "GetLayerWeight") is { } run ? run.Weight : 0;

    /// <summary>Sets how much a layer counts over the ones below, 0 to 1.</summary>
    public void SetLayerWeight(int layer, float weight)
    {
        if (LayerAt(layer, "SetLayerWeight") is not { } run)
            return;
        if (!float.IsFinite(weight))
        {
            WarnOnce($"weight:{layer}", $"Animator on '{Owner.Path}': layer weight {weight} is not a number; kept {run.Weight}.");
            return;
        }
        run.Weight = Math.Clamp(weight, 0, 1);
    }

    /// <summary>The state the layer is in; during a transition, already its destination.</summary>
    public AnimatorStateInfo GetCurrentState(int layer)
    {
        if (LayerAt(layer, "GetCurrentState") is not { Current: { } state } run)
            return default;
        return new AnimatorStateInfo(state.Name, state.FullPath, state.FullPathHash, run.Time / state.PlayLength, state.PlayLength);
    }

    /// <summary>True while the layer blends from a previous state into the current one.</summary>
    public bool IsInTransition(int layer) => LayerAt(layer, "IsInTransition") is { Previous: not null };

    protected internal override void OnEnabled() => Host.Animation.Add(this);

    /// <summary>Sets playback up (parameters, layers, part lookups) with the level, instead of at its first use mid-level.</summary>
    internal override void PrepareAhead() => EnsureRuntime();

    protected internal override void OnDisabled() => Host.Animation.Remove(this);

    private int ParameterIndex(string name, ParameterKind kind)
    {
        name ??= "";
        if (!EnsureRuntime())
        {
            WarnOnce(name, $"Animator on '{Owner.Path}' has no controller; parameter '{name}' ignored.");
            return -1;
        }
        if (!_controller!.TryGetParameter(name, out int index))
        {
            WarnOnce(name, $"Animator on '{Owner.Path}': controller '{_controller.Name}' has no parameter '{name}'; ignored.");
            return -1;
        }
        var actual = _controller.Parameters[index].Kind;
        if (actual != kind)
        {
            WarnOnce(name, $"Animator on '{Owner.Path}': parameter '{name}' is a {actual.ToString().ToLowerInvariant()}, not a {kind.ToString().ToLowerInvariant()}; ignored.");
            return -1;
        }
        return index;
    }

    private LayerPlayback? LayerAt(int layer, string caller)
    {
        if (!EnsureRuntime() || layer < 0 || layer >= _layers.Length)
        {
            WarnOnce($"layer:{layer}", $"Animator on '{Owner.Path}': {caller}({layer}) but it has {LayerCount} layer(s); ignored.");
            return null;
        }
        return _layers[layer];
    }

    private void WarnOnce(string key, string message)
    {
        if ((_warned ??= new(StringComparer.Ordinal)).Add(key))
            Host.Log.Write(message);
    }
}

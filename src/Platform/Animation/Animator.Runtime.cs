namespace HorseSiege.Platform.Animation;

public sealed partial class Animator
{
    private AnimatorController? _runtimeController;
    private int _runtimeVersion = -1;
    private float[] _values = Array.Empty<float>();
    private LayerPlayback[] _layers = Array.Empty<LayerPlayback>();
    private int[]?[] _stateMaps = Array.Empty<int[]?>();
    private PartPoser? _poser;

    /// <summary>
    /// Sets up playback for the controller at first use (parameters, layers in their default
    /// states, child parts looked up); a controller that grew since keeps what it had.
    /// </summary>
    private bool EnsureRuntime()
    {
        var controller = _controller;
        if (controller is null)
            return false;
        if (controller == _runtimeController && controller.Version == _runtimeVersion)
            return true;

        bool fresh = controller != _runtimeController;
        _runtimeController = controller;
        _runtimeVersion = controller.Version;
        var problems = controller.ResolveConditions();
        if (problems is not null)
            foreach (var line in problems)
                Host.Log.Write(line);

        var parameters = controller.Parameters;
        int kept = fresh ? 0 : Math.Min(_values.Length, parameters.Count);
        Array.Resize(ref _values, parameters.Count);
        for (int i = kept; i < parameters.Count; i++)
            _values[i] = parameters[i].Initial;

        var layers = controller.Layers;
        int keptLayers = fresh ? 0 : Math.Min(_layers.Length, layers.Count);
        Array.Resize(ref _layers, layers.Count);
        for (int i = 0; i < layers.Count; i++)
        {
            if (i >= keptLayers)
                _layers[i] = new LayerPlayback { Weight = layers[i].Weight };
            if (_layers[i].Current is null)
                _layers[i].Enter(layers[i].DefaultState);
        }

        if (fresh)
            _stateMaps = new int[]?[controller.StateCount];
        else
            Array.Resize(ref _stateMaps, controller.StateCount);
        _poser ??= new PartPoser();
        foreach (var layer in layers)
        {
            foreach (var state in layer.States)
            {
                MapFor(state);
                // Found now, while the level loads, not at the event's first moment in play.
                if (state.Clip is { } clip)
                    AnimationEvents.Prepare(this, clip);
            }
        }
        return true;
    }

    /// <summary>Part index of each curve of the state's clip, rebuilt if the clip gained curves.</summary>
    private int[]? MapFor(AnimatorStateDef state)
    {
        var clip = state.Clip;
        if (clip is null || state.Index >= _stateMaps.Length)
            return null;
        var map = _stateMaps[state.Index];
        if (map is null || map.Length != clip.Curves.Count)
            _stateMaps[state.Index] = map = _poser!.MapCurves(Transform, clip, Host.Log, $"Animator on '{Owner.Path}'", out _);
        return map;
    }
}

namespace HorseSiege.Platform.Animation;

public sealed partial class LegacyAnimation
{
    private readonly Dictionary<AnimationClip, int[]> _maps = new();
    private PartPoser? _poser;

    void IAnimationDriver.Tick(float dt)
    {
        if (!_playing || _current is null)
            return;
        float step = dt * Speed;
        if (!float.IsFinite(step))
            return;
        var clip = _current;
        float from = _time;
        bool fresh = _fresh;
        _time += step;
        // Stays set until time first moves forward, so an event at 0 is not lost to a zero step.
        if (step > 0)
            _fresh = false;
        if (_fading is not null)
            _fadingTime += step;
        if (_fadeLength > 0)
        {
            // The absolute step lets a fade finish even when Speed is negative.
            _fadeElapsed += MathF.Abs(step);
            if (_fadeElapsed >= _fadeLength)
            {
                _fading = null;
                _fadeLength = 0;
            }
        }

        if (step > 0)
        {
            AnimationEvents.FireBetween(this, clip, from, _time, fresh, ref _warnedEvents);
            // An event may have played another clip or stopped this one; the next frame shows it.
            if (_current != clip || !_playing)
                return;
        }
        bool ended = !clip.Loop && _time >= clip.PlayLength;
        if (ended)
            _time = clip.PlayLength;
        Pose(clip);
        if (ended)
            _playing = false;
    }

    private void Pose(AnimationClip clip)
    {
        var poser = _poser ??= new PartPoser();
        poser.BeginFrame();
        poser.BeginLayer();
        poser.Sample(clip, MapFor(clip), _time, previous: false);
        float blend = 1;
        if (_fadeLength > 0)
        {
            // A 0.3 s fade with 0.1 s elapsed gives about 0.33. If Stop(name) dropped the fading
            // clip midway, MixLayer blends from the rest pose instead.
            blend = Math.Clamp(_fadeElapsed / _fadeLength, 0, 1);
            if (_fading is not null)
                poser.Sample(_fading, MapFor(_fading), _fadingTime, previous: true);
        }
        poser.MixLayer(1, blend);
        poser.Apply();
    }

    private int[] MapFor(AnimationClip clip)
    {
        if (!_maps.TryGetValue(clip, out var map) || map.Length != clip.Curves.Count)
            _maps[clip] = map = (_poser ??= new PartPoser()).MapCurves(Transform, clip, Host.Log, $"LegacyAnimation on '{Owner.Path}'", out _);
        return map;
    }

    /// <summary>
    /// Looks up the parts of every clip and the receivers of their events now, with the level,
    /// instead of at each clip's first play mid-level; a clip with a missing part is left to its
    /// first play, which logs it as before.
    /// </summary>
    internal override void PrepareAhead()
    {
        var poser = _poser ??= new PartPoser();
        foreach (var clip in _clips.Values)
        {
            if (_maps.ContainsKey(clip))
                continue;
            var map = poser.MapCurves(Transform, clip, null, "", out bool complete);
            if (complete)
                _maps[clip] = map;
            AnimationEvents.Prepare(this, clip);
        }
    }
}

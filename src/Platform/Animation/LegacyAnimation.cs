using HorseSiege.Platform.Scenes;

namespace HorseSiege.Platform.Animation;

/// <summary>
/// Plays named clips directly, without a state machine: play one, cross-fade to another, stop.
/// The clips pose the object's child parts like an animator's do.
/// </summary>
public sealed partial class LegacyAnimation : Component, IAnimationDriver
{
    private readonly Dictionary<string, AnimationClip> _clips = new(StringComparer.Ordinal);
    private HashSet<string>? _warned;
    private HashSet<string>? _warnedEvents;
    private AnimationClip? _current;
    private float _time;
    private bool _fresh;
    private bool _playing;
    private AnimationClip? _fading;
    private float _fadingTime;
    private float _fadeElapsed;
    private float _fadeLength;

    /// <summary>Playback speed (1 is normal).</summary>
    public float Speed { get; set; } = 1;

    /// <summary>The clip playing now, or null when none is.</summary>
    public string? CurrentClip => _playing ? _current?.Name : null;

    public bool IsPlayingAny => _playing;

    /// <summary>Playback time of the current clip in seconds (not wrapped).</summary>
    public float Time => _time;

    /// <summary>Adds a clip under its name (replacing one of the same name).</summary>
    public void AddClip(AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (string.IsNullOrWhiteSpace(clip.Name))
            throw new ArgumentException("A legacy animation clip needs a name to be played by.", nameof(clip));
        _clips[clip.Name] = clip;
        _maps.Remove(clip);
    }

    public bool HasClip(string name) => name is not null && _clips.ContainsKey(name);

    /// <summary>Plays the clip at once, stopping the others; a clip already playing goes on where it is.</summary>
    public void Play(string name)
    {
        if (!TryGetClip(name, "Play", out var clip))
            return;
        _fading = null;
        _fadeLength = 0;
        if (_playing && _current == clip)
            return;
        Start(clip);
    }

    /// <summary>Blends from what plays now into the clip over <paramref name="fadeLength"/> seconds.</summary>
    public void CrossFade(string name, float fadeLength = 0.3f)
    {
        if (!TryGetClip(name, "CrossFade", out var clip))
            return;
        if (_playing && _current == clip)
            return;
        if (!(fadeLength > 0) || !float.IsFinite(fadeLength))
        {
            Play(name);
            return;
        }
        _fading = _playing ? _current : null;
        _fadingTime = _time;
        _fadeElapsed = 0;
        _fadeLength = fadeLength;
        Start(clip);
    }

    /// <summary>Stops every clip; the parts keep the pose they have.</summary>
    public void Stop()
    {
        _playing = false;
        _fading = null;
        _fadeLength = 0;
    }

    /// <summary>Stops the named clip if it plays or fades out.</summary>
    public void Stop(string name)
    {
        if (_fading is not null && _fading.Name == name)
            _fading = null;
        if (_playing && _current?.Name == name)
            Stop();
    }

    /// <summary>True while the clip plays, or is still fading out.</summary>
    public bool IsPlaying(string name) =>
        name is not null && ((_playing && _current?.Name == name) || (_fading is not null && _fading.Name == name));

    protected internal override void OnEnabled() => Host.Animation.Add(this);

    protected internal override void OnDisabled() => Host.Animation.Remove(this);

    private void Start(AnimationClip clip)
    {
        _current = clip;
        _time = 0;
        _fresh = true;
        _playing = true;
    }

    private bool TryGetClip(string name, string caller, out AnimationClip clip)
    {
        if (name is not null && _clips.TryGetValue(name, out clip!))
            return true;
        clip = null!;
        name ??= "";
        if ((_warned ??= new(StringComparer.Ordinal)).Add(name))
            Host.Log.Write($"LegacyAnimation on '{Owner.Path}': {caller}('{name}') but it has no such clip; ignored.");
        return false;
    }
}

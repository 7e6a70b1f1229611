using HorseSiege.Platform.Scenes;

namespace HorseSiege.Platform.Audio;

/// <summary>
/// Plays a clip on its object, looping or once, plus overlapping one-shots. The state here is
/// the truth: a device backend mirrors it (watching <see cref="Revision"/>) and the game runs
/// the same with no device at all. Positions move with real time, so music carries on while
/// the game is paused.
/// </summary>
public sealed partial class AudioSource : Component
{
    /// <summary>Most one-shots kept per source; the oldest is dropped beyond it.</summary>
    public const int MaxOneShots = 16;

    // Room for the most it keeps from the start: a falling wall plays its blast every frame until
    // it is gone, and a death sound mid-level must not grow the list either.
    private readonly List<OneShotVoice> _oneShots = new(MaxOneShots);
    private AudioClip? _clip;
    private bool _loop;
    private float _volume = 1;
    private float _time;
    private bool _playedOnCreate;
    private bool _registered;

    /// <summary>The main clip; changing it stops playback and rewinds.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value))
                return;
            _clip = value;
            IsPlaying = false;
            _time = 0;
            Revision++;
        }
    }

    public bool Loop
    {
        get => _loop;
        set { _loop = value; Revision++; }
    }

    /// <summary>Volume 0..1 of the main clip and the one-shots.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            if (float.IsNaN(value))
            {
                Warn("volume NaN ignored");
                return;
            }
            _volume = Math.Clamp(value, 0f, 1f);
            Revision++;
        }
    }

    /// <summary>The volume control this source answers to; effects unless it plays music.</summary>
    public AudioGroup Group { get; set; }

    /// <summary>Starts the clip when the object is first created and enabled.</summary>
    public bool PlayOnCreate { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Playback position in seconds, 0..clip length; setting it seeks.</summary>
    public float Time
    {
        get => _time;
        set
        {
            if (!float.IsFinite(value))
            {
                Warn($"time {value} ignored");
                return;
            }
            _time = Math.Clamp(value, 0f, _clip?.Length ?? 0f);
            Revision++;
        }
    }

    /// <summary>One-shots still sounding, oldest first.</summary>
    public IReadOnlyList<OneShotVoice> OneShots => _oneShots;

    /// <summary>Rises with every play, pause, stop, seek, volume, loop, clip or one-shot start.</summary>
    public int Revision { get; private set; }

    // A pooled object handed out again is created again: it plays on creation once more.
    protected internal override void OnCreated() => _playedOnCreate = false;

    protected internal override void OnEnabled()
    {
        if (!_registered)
        {
            Host.Audio.Register(this);
            _registered = true;
        }
        if (PlayOnCreate && !_playedOnCreate)
        {
            _playedOnCreate = true;
            if (_clip is not null)
                Play();
        }
    }

    protected internal override void OnDisabled()
    {
        // A switched-off source falls silent and rewinds, as a stop would.
        Stop();
        if (_registered)
        {
            Host.Audio.Unregister(this);
            _registered = false;
        }
    }

    private void Warn(string what)
    {
        if (Owner is not null)
            Host.Log.Write($"AudioSource on '{Owner.Path}': {what}.");
    }
}

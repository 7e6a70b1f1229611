using HorseSiege.Platform.Scenes;

namespace HorseSiege.Platform.Audio;

/// <summary>
/// The sound state of one game: the enabled sources, a mute switch, a master volume and a
/// volume for each group (music, effects). It keeps the positions moving in real time; a
/// device backend, when there is one, only mirrors it.
/// </summary>
public sealed class AudioSystem
{
    private readonly List<AudioSource> _sources = new();
    private float _masterVolume = 1;
    private float _musicVolume = 1;
    private float _effectsVolume = 1;
    private long _voiceSerial;

    internal AudioSystem(GameHost host) => Host = host;

    internal GameHost Host { get; }

    /// <summary>Live, enabled sources in the order they were enabled.</summary>
    public IReadOnlyList<AudioSource> Sources => _sources;

    /// <summary>Silences the output; the state keeps advancing so unmuting picks up in step.</summary>
    public bool Muted { get; set; }

    /// <summary>Gain 0..1 over every source.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            if (float.IsNaN(value))
            {
                Host.Log.Write("AudioSystem: master volume NaN ignored.");
                return;
            }
            _masterVolume = Math.Clamp(value, 0f, 1f);
        }
    }

    /// <summary>Gain 0..1 of the sources in <see cref="AudioGroup.Music"/>.</summary>
    public float MusicVolume
    {
        get => _musicVolume;
        set => _musicVolume = Checked(value, _musicVolume, "music");
    }

    /// <summary>Gain 0..1 of the sources in <see cref="AudioGroup.Effects"/>.</summary>
    public float EffectsVolume
    {
        get => _effectsVolume;
        set => _effectsVolume = Checked(value, _effectsVolume, "effects");
    }

    /// <summary>What a source is played at: 0 while muted, else the master, its group's and its own volume together.</summary>
    public float GainOf(AudioSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (Muted)
            return 0;
        float group = source.Group == AudioGroup.Music ? _musicVolume : _effectsVolume;
        return _masterVolume * group * source.Volume;
    }

    private float Checked(float value, float old, string what)
    {
        if (float.IsNaN(value))
        {
            Host.Log.Write($"AudioSystem: {what} volume NaN ignored.");
            return old;
        }
        return Math.Clamp(value, 0f, 1f);
    }

    internal void Register(AudioSource source) => _sources.Add(source);

    /// <summary>Room for this many more sources than are registered now.</summary>
    internal void Reserve(int sources) => _sources.EnsureCapacity(_sources.Count + sources);

    internal void Unregister(AudioSource source) => _sources.Remove(source);

    internal long NextVoiceSerial() => ++_voiceSerial;

    internal void Advance(float realDt)
    {
        if (realDt <= 0)
            return;
        for (int i = 0; i < _sources.Count; i++)
            _sources[i].Advance(realDt);
    }
}

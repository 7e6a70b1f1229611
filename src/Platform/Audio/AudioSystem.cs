using HorseSiege.Platform.Scenes;

namespace HorseSiege.Platform.Audio;

/// <summary>
/// The sound state of one game: the enabled sources, a mute switch and a master volume. It
/// keeps the positions moving in real time; a device backend, when there is one, only mirrors it.
/// </summary>
public sealed class AudioSystem
{
    private readonly List<AudioSource> _sources = new();
    private float _masterVolume = 1;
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

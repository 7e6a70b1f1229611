using HorseSiege.Platform.Audio;

namespace HorseSiege.Desktop.Sound;

/// <summary>
/// Mixes a host's audio sources into mono samples at the device's rate. The platform's
/// playback state is the truth: a source is picked up at its position whenever its
/// <see cref="AudioSource.Revision"/> changes (play, seek, stop …) and otherwise played on
/// smoothly; one-shots start where the platform says they are.
/// </summary>
public sealed class SoundMixer
{
    // Further apart than this, the mix jumps back to the platform's position.
    private const double MaxDriftSeconds = 0.3;

    private readonly int _rate;
    private readonly Dictionary<AudioSource, Cursor> _sources = new();
    private readonly Dictionary<long, (double Position, int Pass)> _shots = new();
    private readonly List<long> _staleShots = new();
    private readonly List<AudioSource> _staleSources = new();
    private int _pass;

    public SoundMixer(int outputRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(outputRate);
        _rate = outputRate;
    }

    /// <summary>Adds the next <paramref name="output"/>.Length samples of every source into <paramref name="output"/>.</summary>
    public void Mix(AudioSystem audio, Span<float> output)
    {
        ArgumentNullException.ThrowIfNull(audio);
        _pass++;
        var sources = audio.Sources;
        for (int i = 0; i < sources.Count; i++)
        {
            var source = sources[i];
            if (!_sources.TryGetValue(source, out var cursor))
                _sources[source] = cursor = new Cursor { Revision = source.Revision - 1 };
            cursor.Pass = _pass;
            float gain = audio.GainOf(source);
            MixMain(source, cursor, output, gain);
            var shots = source.OneShots;
            for (int k = 0; k < shots.Count; k++)
                MixShot(shots[k], output, gain);
        }
        ForgetStale();
        for (int i = 0; i < output.Length; i++)
            output[i] = Math.Clamp(output[i], -1f, 1f);
    }

    private void MixMain(AudioSource source, Cursor cursor, Span<float> output, float gain)
    {
        var clip = source.Clip;
        if (!source.IsPlaying || clip is null || clip.Samples.Length == 0)
        {
            cursor.Revision = source.Revision;
            cursor.Clip = null;
            return;
        }
        double length = clip.Samples.Length;
        double truth = source.Time * (double)clip.SampleRate;
        double drift = Math.Abs(cursor.Position - truth);
        if (source.Loop)
            drift = Math.Min(drift, length - drift);
        if (cursor.Revision != source.Revision || cursor.Clip != clip || drift > MaxDriftSeconds * clip.SampleRate)
        {
            cursor.Revision = source.Revision;
            cursor.Clip = clip;
            cursor.Position = truth;
        }
        cursor.Position = Play(clip, cursor.Position, output, gain, source.Loop);
    }

    private void MixShot(OneShotVoice voice, Span<float> output, float gain)
    {
        var clip = voice.Clip;
        double position = _shots.TryGetValue(voice.Serial, out var known) ? known.Position : voice.Position * (double)clip.SampleRate;
        _shots[voice.Serial] = (Play(clip, position, output, gain * voice.Volume, loop: false), _pass);
    }

    /// <summary>Adds the clip from <paramref name="position"/> (in clip samples, linearly interpolated); returns where it got to.</summary>
    private double Play(AudioClip clip, double position, Span<float> output, float gain, bool loop)
    {
        var samples = clip.Samples;
        int n = samples.Length;
        double step = clip.SampleRate / (double)_rate;
        for (int i = 0; i < output.Length; i++)
        {
            if (position >= n)
            {
                if (!loop)
                    return position;
                position %= n;
            }
            int a = (int)position;
            float frac = (float)(position - a);
            float next = a + 1 < n ? samples[a + 1] : loop ? samples[0] : 0f;
            output[i] += gain * (samples[a] + (next - samples[a]) * frac);
            position += step;
        }
        return position;
    }

    private void ForgetStale()
    {
        foreach (var (serial, state) in _shots)
            if (state.Pass != _pass)
                _staleShots.Add(serial);
        foreach (var serial in _staleShots)
            _shots.Remove(serial);
        _staleShots.Clear();
        foreach (var (source, cursor) in _sources)
            if (cursor.Pass != _pass)
                _staleSources.Add(source);
        foreach (var source in _staleSources)
            _sources.Remove(source);
        _staleSources.Clear();
    }

    private sealed class Cursor
    {
        public double Position;
        public int Revision;
        public int Pass;
        public AudioClip? Clip;
    }
}

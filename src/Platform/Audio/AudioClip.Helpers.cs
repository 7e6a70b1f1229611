namespace HorseSiege.Platform.Audio;

public sealed partial class AudioClip
{
    /// <summary>
    /// A sine tone with a linear attack and release, so it starts and ends without a click.
    /// </summary>
    public static AudioClip Tone(string name, float frequency, float seconds, float volume = 0.5f,
        float attack = 0.01f, float release = 0.05f, int sampleRate = DefaultSampleRate)
    {
        float w = 2 * MathF.PI * frequency;
        return Synthesize(name, seconds, sampleRate,
            t => volume * Envelope(t, seconds, attack, release) * MathF.Sin(w * t));
    }

    /// <summary>White noise (seeded, so the same call always makes the same clip) with a release.</summary>
    public static AudioClip Noise(string name, float seconds, float volume = 0.3f,
        float release = 0.05f, int seed = 1, int sampleRate = DefaultSampleRate)
    {
        // xorshift keeps the clip identical across runtimes, unlike a library generator.
        uint state = (uint)seed | 1u;
        return Synthesize(name, seconds, sampleRate, t =>
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            float white = state / (float)uint.MaxValue * 2 - 1;
            return volume * Envelope(t, seconds, 0.002f, release) * white;
        });
    }

    /// <summary>The clips played together (summed and clipped), as long as the longest, at the first clip's rate.</summary>
    public static AudioClip Mix(string name, params AudioClip[] clips)
    {
        ArgumentNullException.ThrowIfNull(clips);
        if (clips.Length == 0)
            return new AudioClip(name, Array.Empty<float>(), DefaultSampleRate);
        int rate = RateOf(clips);
        int length = 0;
        foreach (var c in clips)
            length = Math.Max(length, ResampledLength(c, rate));
        var mixed = new float[length];
        foreach (var c in clips)
            AddInto(mixed, 0, c, rate);
        for (int i = 0; i < mixed.Length; i++)
            mixed[i] = Math.Clamp(mixed[i], -1f, 1f);
        return new AudioClip(name, mixed, rate);
    }

    /// <summary>The clips one after another, at the first clip's rate.</summary>
    public static AudioClip Sequence(string name, params AudioClip[] clips)
    {
        ArgumentNullException.ThrowIfNull(clips);
        if (clips.Length == 0)
            return new AudioClip(name, Array.Empty<float>(), DefaultSampleRate);
        int rate = RateOf(clips);
        int length = 0;
        foreach (var c in clips)
            length += ResampledLength(c, rate);
        var joined = new float[length];
        int offset = 0;
        foreach (var c in clips)
            offset += AddInto(joined, offset, c, rate);
        return new AudioClip(name, joined, rate);
    }

    /// <summary>Gain 0..1 of a sound of <paramref name="seconds"/> at time <paramref name="t"/>.</summary>
    private static float Envelope(float t, float seconds, float attack, float release)
    {
        float a = attack > 0 ? Math.Min(1, t / attack) : 1;
        float r = release > 0 ? Math.Min(1, (seconds - t) / release) : 1;
        return Math.Max(0, Math.Min(a, r));
    }

    private static int RateOf(AudioClip[] clips)
    {
        foreach (var c in clips)
            ArgumentNullException.ThrowIfNull(c, nameof(clips));
        return clips[0].SampleRate;
    }

    private static int ResampledLength(AudioClip c, int rate) =>
        c.SampleRate == rate ? c.Samples.Length : (int)((long)c.Samples.Length * rate / c.SampleRate);

    /// <summary>Adds the clip into <paramref name="target"/> at an offset (nearest-sample resampling); returns the samples written.</summary>
    private static int AddInto(float[] target, int offset, AudioClip c, int rate)
    {
        int n = ResampledLength(c, rate);
        for (int i = 0; i < n; i++)
        {
            int source = c.SampleRate == rate ? i : (int)((long)i * c.SampleRate / rate);
            target[offset + i] += c.Samples[Math.Min(source, c.Samples.Length - 1)];
        }
        return n;
    }
}

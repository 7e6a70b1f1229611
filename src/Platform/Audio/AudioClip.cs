namespace HorseSiege.Platform.Audio;

/// <summary>
/// A mono sound held in memory: samples in −1..1 at a sample rate. Content makes its clips in
/// code (see <see cref="Synthesize"/> and the small helpers), so a clip never needs a file.
/// </summary>
public sealed partial class AudioClip
{
    /// <summary>Rate the helpers use when none is given; plenty for the game's short effects.</summary>
    public const int DefaultSampleRate = 22050;

    /// <summary>Longest clip the helpers make; guards against a typo allocating gigabytes.</summary>
    public const float MaxSeconds = 600;

    public AudioClip(string name, float[] samples, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name ?? "";
        Samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    /// <summary>Mono samples in −1..1.</summary>
    public float[] Samples { get; }

    public int SampleRate { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => Samples.Length / (float)SampleRate;

    /// <summary>
    /// Makes a clip of <paramref name="seconds"/> by sampling <paramref name="signal"/> (a function
    /// of time in seconds); values outside −1..1 are clipped and NaN becomes silence.
    /// </summary>
    public static AudioClip Synthesize(string name, float seconds, int sampleRate, Func<float, float> signal)
    {
        ArgumentNullException.ThrowIfNull(signal);
        var samples = new float[SampleCount(seconds, sampleRate)];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = Sanitize(signal(i / (float)sampleRate));
        return new AudioClip(name, samples, sampleRate);
    }

    public override string ToString() => $"AudioClip '{Name}' ({Length:0.###} s)";

    private static int SampleCount(float seconds, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        if (!float.IsFinite(seconds) || seconds < 0 || seconds > MaxSeconds)
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, $"A clip lasts 0 to {MaxSeconds} seconds.");
        return (int)MathF.Round(seconds * sampleRate);
    }

    private static float Sanitize(float v) => float.IsNaN(v) ? 0 : Math.Clamp(v, -1f, 1f);
}

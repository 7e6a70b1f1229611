/*
 * Checks the samples that AudioClip generates and combines, without a host or any playback. Where
 * possible the inputs are so short that the expected samples can be worked out by hand; tone and
 * noise are judged by range, and noise also by repeatability.
 */
using HorseSiege.Platform.Audio;

namespace HorseSiege.Platform.Tests.Behavior.Audio;

public class AudioClipTests
{
    [Fact]
    public void Synthesize_Signal_SampledAtRateAndClipped()
    {
        // 0.5 s at 8 samples per second gives 4 samples, at t = 0, 0.125, 0.25 and 0.375; the
        // second is 0.125 * 3 - 0.5 = -0.125.
        var clip = AudioClip.Synthesize("ramp", 0.5f, 8, t => t * 3 - 0.5f);

        Assert.Equal(4, clip.Samples.Length);
        Assert.Equal(0.5f, clip.Length);
        Assert.Equal(new[] { -0.5f, -0.125f, 0.25f, 0.625f }, clip.Samples);
        Assert.Equal(1f, AudioClip.Synthesize("loud", 0.1f, 100, _ => 5).Samples.Max());
        Assert.All(AudioClip.Synthesize("nan", 0.1f, 100, _ => float.NaN).Samples, s => Assert.Equal(0f, s));
    }

    [Fact]
    public void Tone_Envelope_SilentAtBothEndsPeakNearVolume()
    {
        var clip = AudioClip.Tone("beep", 440, 0.2f, volume: 0.5f);

        Assert.Equal(0.2f, clip.Length, 3);
        Assert.Equal(0f, clip.Samples[0], 3);
        Assert.True(MathF.Abs(clip.Samples[^1]) < 0.01f);
        Assert.InRange(clip.Samples.Max(), 0.49f, 0.5f);
    }

    [Fact]
    public void Noise_Seeded_SameSeedSameSamplesOtherSeedOthers()
    {
        var a = AudioClip.Noise("hit", 0.1f, seed: 7);
        var b = AudioClip.Noise("hit", 0.1f, seed: 7);
        var c = AudioClip.Noise("hit", 0.1f, seed: 8);

        Assert.Equal(a.Samples, b.Samples);
        Assert.NotEqual(a.Samples, c.Samples);
        Assert.InRange(a.Samples.Max(), 0.1f, 0.3f);
        Assert.InRange(a.Samples.Min(), -0.3f, -0.1f);
    }

    [Fact]
    public void Mix_TwoClips_AsLongAsLongestSummedAndClipped()
    {
        var a = new AudioClip("a", new[] { 0.5f, 0.5f, 0.5f, 0.5f }, 4);
        var b = new AudioClip("b", new[] { 0.25f, 0.75f }, 4);

        // The second sample sums to 1.25 and is clipped to 1; after b's two samples a goes on
        // alone.
        var mixed = AudioClip.Mix("ab", a, b);

        Assert.Equal(new[] { 0.75f, 1f, 0.5f, 0.5f }, mixed.Samples);
        Assert.Equal(4, mixed.SampleRate);
    }

    [Fact]
    public void Sequence_DifferentRates_JoinedAtFirstRate()
    {
        var a = new AudioClip("a", new[] { 0.1f, 0.2f }, 4);
        var b = new AudioClip("b", new[] { 0.3f, 0.4f, 0.5f, 0.6f }, 8);

        // b lasts 0.5 s, which is two samples at rate 4, so every second one is kept: 0.3 and 0.5.
        var joined = AudioClip.Sequence("ab", a, b);

        Assert.Equal(4, joined.SampleRate);
        Assert.Equal(1f, joined.Length);
        Assert.Equal(new[] { 0.1f, 0.2f, 0.3f, 0.5f }, joined.Samples);
    }
}

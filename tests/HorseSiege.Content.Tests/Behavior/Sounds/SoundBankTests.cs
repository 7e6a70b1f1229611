/*
 * Checks that the game's sound clips can be played and heard, and that the noise behind a thump is
 * repeatable and balanced. The clip test runs once per name in _bank, which ties a readable name
 * to the SoundBank property that supplies the clip. The thump tests bypass the bank and have Synth
 * write into a fresh buffer, so they see its raw samples.
 */
using HorseSiege.Content.Sounds;
using HorseSiege.Platform.Audio;

namespace HorseSiege.Content.Tests.Behavior.Sounds;

public class SoundBankTests
{
    /// <summary>
    /// A property, evaluated when it is read. As an initialised static field it would run before
    /// _bank below it is set and fail on null.
    /// </summary>
    public static TheoryData<string> Clips => new(_bank.Keys);

    /// <summary>
    /// The functions put off fetching a clip until its own test runs, so one that fails to build
    /// fails under its own name. A new clip is tested only once it is added here.
    /// </summary>
    private static readonly Dictionary<string, Func<AudioClip>> _bank = new()
    {
        ["music"] = () => SoundBank.Music,
        ["game over"] = () => SoundBank.GameOver,
        ["hit"] = () => SoundBank.Hit,
        ["death"] = () => SoundBank.Death,
        ["explosion"] = () => SoundBank.Explosion,
        ["footstep"] = () => SoundBank.Footstep,
        ["throw"] = () => SoundBank.Throw,
        ["shout"] = () => SoundBank.Shout,
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void Clip_IsAudibleAndNeverClips(string name)
    {
        var clip = _bank[name]();

        Assert.Equal(Synth.Rate, clip.SampleRate);
        // A twentieth of the sample rate is 50 milliseconds of sound.
        Assert.True(clip.Samples.Length > Synth.Rate / 20, $"{name} is only {clip.Samples.Length} samples long");
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s) && MathF.Abs(s) <= 1f, $"{name} has a sample {s}"));
        Assert.True(clip.Samples.Max(MathF.Abs) > 0.1f, $"{name} is nearly silent");
    }

    [Fact]
    public void Thump_SameSeed_MakesTheSameNoise_AnotherSeedOther()
    {
        float[] a = Thump(7), b = Thump(7), c = Thump(8);

        Assert.Equal(a, b);
        Assert.NotEqual(a, c);
    }

    [Fact]
    public void Thump_Noise_SwingsBothWaysAroundSilence()
    {
        // Bright enough that the filter passes the noise through almost unchanged.
        var noise = Thump(3, brightness: 1f);

        var loud = noise.AsSpan(0, 500).ToArray();

        Assert.True(loud.Min() < -0.3f && loud.Max() > 0.3f, $"noise spans {loud.Min()}..{loud.Max()}");
        // An average near zero shows that the noise is centred on silence, which the two peaks
        // alone would not prove.
        Assert.InRange(loud.Average(), -0.1f, 0.1f);
    }

    private static float[] Thump(int seed, float brightness = 0.5f)
    {
        var buffer = new float[Synth.Rate / 4];
        Synth.Thump(buffer, 0, 0.25f, 1f, brightness, seed);
        return buffer;
    }
}

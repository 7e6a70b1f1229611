/*
 * Gives audio sources missing clips, unusable numbers and calls at the wrong moment, and checks
 * that playback state stays within its limits. Problems on a live source are logged, clamped or
 * ignored so the game can go on, while a source without an object and a clip with an impossible
 * length or rate throw. The tests share only the Silence helper; each one that needs a host
 * creates its own.
 */
using HorseSiege.Platform.Audio;

namespace HorseSiege.Platform.Tests.Robustness.Audio;

public class AudioBadInputTests
{
    /// <summary>
    /// At 100 samples a second, Silence(1) holds 100 samples and Silence(0) an empty array.
    /// </summary>
    private static AudioClip Silence(float seconds) => new("silence", new float[(int)(seconds * 100)], 100);

    [Fact]
    public void Play_NoClip_LogsAndStaysStopped()
    {
        using var host = TestHosts.Create();
        var source = host.CreateObject("Speaker").AddComponent(new AudioSource());

        source.Play();
        host.Run(2);

        Assert.False(source.IsPlaying);
        Assert.Contains(host.Log.Lines, l => l.Contains("'Speaker'") && l.Contains("no clip"));
    }

    [Fact]
    public void Play_OnInactiveObject_LogsAndIgnores()
    {
        using var host = TestHosts.Create();
        var obj = host.CreateObject("Speaker");
        var source = obj.AddComponent(new AudioSource { Clip = Silence(1) });
        obj.SetActive(false);

        source.Play();
        source.PlayOneShot(Silence(1));

        Assert.False(source.IsPlaying);
        Assert.Empty(source.OneShots);
        // Play and PlayOneShot each write a line, hence two.
        Assert.Equal(2, host.Log.Lines.Count(l => l.Contains("disabled or its object inactive")));
    }

    [Theory]
    [InlineData(float.NaN, 0.5f)]
    [InlineData(float.PositiveInfinity, 0.5f)]
    [InlineData(-3f, 0f)]
    [InlineData(99f, 1f)]
    public void Time_OutOfRangeOrNotANumber_ClampedOrIgnored(float value, float expected)
    {
        using var host = TestHosts.Create();
        var source = host.CreateObject("Speaker").AddComponent(new AudioSource { Clip = Silence(1) });
        // Starting in the middle tells the outcomes apart: an ignored value leaves 0.5, a clamped
        // one lands on 0 or on the clip's end at 1.
        source.Time = 0.5f;

        source.Time = value;

        Assert.Equal(expected, source.Time);
        // Only the values that are not finite are reported as ignored; clamping -3 or 99 must not
        // log that word.
        Assert.Equal(!float.IsFinite(value), host.Log.Lines.Any(l => l.Contains("ignored")));
    }

    [Theory]
    [InlineData(float.NaN, 0.7f)]
    [InlineData(-1f, 0f)]
    [InlineData(4f, 1f)]
    public void Volume_OutOfRangeOrNotANumber_ClampedOrIgnored(float value, float expected)
    {
        using var host = TestHosts.Create();
        var source = host.CreateObject("Speaker").AddComponent(new AudioSource { Volume = 0.7f });

        source.Volume = value;
        host.Audio.MasterVolume = value;

        Assert.Equal(expected, source.Volume);
        // A NaN keeps whatever was there before, which is 1 for the untouched master volume but
        // 0.7 for the source.
        Assert.Equal(float.IsNaN(value) ? 1f : expected, host.Audio.MasterVolume);
    }

    [Fact]
    public void PlayOneShot_NullClipOrFlood_LoggedAndCapped()
    {
        using var host = TestHosts.Create();
        var source = host.CreateObject("Speaker").AddComponent(new AudioSource());

        source.PlayOneShot(null!);
        // No frame runs in between, so none of these five-second clips can finish and make room;
        // the last ten have to be dropped.
        for (int i = 0; i < AudioSource.MaxOneShots + 10; i++)
            source.PlayOneShot(Silence(5));

        Assert.Equal(AudioSource.MaxOneShots, source.OneShots.Count);
        Assert.Contains(host.Log.Lines, l => l.Contains("PlayOneShot ignored, no clip"));
    }

    [Fact]
    public void Loop_EmptyClip_StopsInsteadOfSpinning()
    {
        using var host = TestHosts.Create();
        // A looping clip of zero length has nothing to wrap around, so the source has to stop with
        // its time at 0.
        var source = host.CreateObject("Speaker").AddComponent(new AudioSource { Clip = Silence(0), Loop = true });

        source.Play();
        host.Run(2);

        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Theory]
    [InlineData(-1f, 100)]
    [InlineData(float.NaN, 100)]
    [InlineData(AudioClip.MaxSeconds + 1, 100)]
    [InlineData(1f, 0)]
    public void Synthesize_BadLengthOrRate_ThrowsWithTheArgument(float seconds, int rate)
    {
        // The cases are a negative length, NaN, one second over the limit, and a zero rate with a
        // valid length.
        Assert.ThrowsAny<ArgumentOutOfRangeException>(() => AudioClip.Synthesize("bad", seconds, rate, _ => 0));
    }

    [Fact]
    public void Play_NotOnAnObject_ThrowsClearly()
    {
        var ex = Assert.Throws<InvalidOperationException>(() => new AudioSource { Clip = Silence(1) }.Play());
        Assert.Contains("not on an object", ex.Message);
    }
}

using HorseSiege.Platform.Audio;

namespace HorseSiege.Platform.Tests.Behavior.Audio;

/// <summary>Each source is heard at the master volume, its group's volume and its own together; muting silences all.</summary>
public class AudioGroupTests
{
    [Theory]
    [InlineData(AudioGroup.Music, 0.4f, 1f, 0.5f, 0.2f)]
    [InlineData(AudioGroup.Effects, 0.4f, 0.25f, 0.8f, 0.2f)]
    [InlineData(AudioGroup.Effects, 0f, 1f, 1f, 1f)]  // the music volume leaves effects alone
    [InlineData(AudioGroup.Music, 1f, 0f, 1f, 1f)]    // and the other way round
    public void GainOf_Source_IsMasterTimesGroupTimesOwn(AudioGroup group, float music, float effects, float own, float expected)
    {
        using var host = TestHosts.Create();
        var source = host.CreateObject("Speaker").AddComponent(new AudioSource { Group = group, Volume = own });
        host.Audio.MusicVolume = music;
        host.Audio.EffectsVolume = effects;

        Assert.Equal(expected, host.Audio.GainOf(source), 4);

        host.Audio.Muted = true;
        Assert.Equal(0f, host.Audio.GainOf(source));
    }

    [Fact]
    public void GroupVolume_OutOfRangeOrNaN_IsClampedOrKept()
    {
        using var host = TestHosts.Create();
        host.Audio.MusicVolume = 2;
        host.Audio.EffectsVolume = -1;
        Assert.Equal((1f, 0f), (host.Audio.MusicVolume, host.Audio.EffectsVolume));

        host.Audio.MusicVolume = float.NaN;
        Assert.Equal(1f, host.Audio.MusicVolume);
        Assert.Contains(host.Log.Lines, l => l.Contains("music volume NaN", StringComparison.Ordinal));
    }
}

/*
 * Checks how the position of a source's main clip moves through Play, Pause, Stop, seeking and the
 * clip's end. Each test takes a fresh host and source from AudioKit.Setup, runs fixed steps and
 * compares Time exactly, which works because 0.125 and 0.375 are exact in binary. Pause keeps the
 * position, Stop and the natural end reset it to 0, and Play goes on from the position it finds.
 */
using HorseSiege.Platform.Audio;
using static HorseSiege.Platform.Tests.Behavior.Audio.AudioKit;

namespace HorseSiege.Platform.Tests.Behavior.Audio;

public class AudioSourceTests
{
    [Fact]
    public void Play_Advance_PositionFollowsRealTimeEvenWhileTimeScaleIsZero()
    {
        var (host, source) = Setup();
        using var _ = host;
        source.Play();
        host.Time.Scale = 0;

        host.Run(4, Eighth);

        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, source.Time);
    }

    [Fact]
    public void Stop_AfterPlaying_RewindsAndPlayStartsFromZero()
    {
        var (host, source) = Setup();
        using var _ = host;
        source.Play();
        host.Run(3, Eighth);

        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        // One step after this reads 0.125; had Stop kept the old position, it would read 0.5.
        source.Play();
        host.Run(1, Eighth);

        Assert.Equal(Eighth, source.Time);
    }

    [Fact]
    public void Pause_ThenPlay_CarriesOnFromWhereItWas()
    {
        var (host, source) = Setup();
        using var _ = host;
        source.Play();
        host.Run(2, Eighth);

        source.Pause();
        // These four steps add nothing while paused, so the later step goes from 0.25 to 0.375.
        host.Run(4, Eighth);
        Assert.Equal(0.25f, source.Time);
        source.Play();
        host.Run(1, Eighth);

        Assert.Equal(0.375f, source.Time);
    }

    [Fact]
    public void Seek_ThenPlay_ResumesAtTheSavedPosition()
    {
        // The default clip of 2 s would end long before the 42.5 s played here.
        var (host, source) = Setup(clipSeconds: 60);
        using var _ = host;
        source.Play();
        host.Run(340, Eighth); // 42.5 s
        // Read before Stop, which sets Time back to 0. Writing it back works on a stopped source,
        // and Play then starts there.
        float saved = source.Time;
        source.Stop();

        source.Time = saved;
        source.Play();
        host.Run(1, Eighth);

        Assert.Equal(42.5f, saved);
        Assert.Equal(42.625f, source.Time);
    }

    [Fact]
    public void Play_WhilePlaying_KeepsPosition()
    {
        var (host, source) = Setup();
        using var _ = host;
        source.Play();
        host.Run(2, Eighth);

        source.Play();

        Assert.Equal(0.25f, source.Time);
        Assert.True(source.IsPlaying);
    }

    [Theory]
    [InlineData(9, Eighth, false, 0f)]       // 1.125 s into a 1 s clip: finished, rewound
    [InlineData(7, Eighth, false, 0.875f)]
    [InlineData(3, 0.375f, false, 0f)]
    [InlineData(3, 0.375f, true, 0.125f)]    // a loop wraps by the overshoot
    [InlineData(6, 0.375f, true, 0.25f)]
    [InlineData(8, Eighth, true, 0f)]
    public void Advance_PastOrBeforeEnd_NonLoopStopsLoopWraps(int steps, float step, bool loop, float expectedTime)
    {
        var (host, source) = Setup(clipSeconds: 1, loop);
        using var _ = host;
        source.Play();

        // Three steps of 0.375 s make 1.125 s: a looping one-second clip stands at 0.125, a
        // non-looping one has stopped at 0. Six make 2.25 s, which wraps twice to 0.25.
        host.Run(steps, step);

        Assert.Equal(expectedTime, source.Time);
        // Reaching the end exactly counts as finished, hence the strict comparison; a loop keeps
        // playing in every case.
        Assert.Equal(loop || steps * step < 1, source.IsPlaying);
    }

    [Fact]
    public void Play_AfterNaturalEnd_StartsFromZero()
    {
        var (host, source) = Setup(clipSeconds: 1);
        using var _ = host;
        source.Play();
        host.Run(10, Eighth);

        source.Play();
        host.Run(1, Eighth);

        Assert.True(source.IsPlaying);
        Assert.Equal(Eighth, source.Time);
    }
}

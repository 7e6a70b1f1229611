/*
 * Checks how SoundMixer fills an output buffer from the sources of a host's audio: where in the
 * clip it reads, how it moves on between calls, when it falls back in line with the source's own
 * position, and how volume and sample rate change the result. A test gets a host with one playing
 * speaker from Playing, calls Mix on plain float arrays, and steps the host by hand where platform
 * time has to move. The ramp has 100 samples a second, so a sample's value is also its time in the
 * clip in seconds.
 */
using HorseSiege.Desktop.Sound;
using HorseSiege.Platform.Audio;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Desktop.Tests.Behavior.Sound;

public class SoundMixerTests
{
    // A ramp makes every sample tell where in the clip it came from.
    private static readonly AudioClip _ramp = new("ramp", Enumerable.Range(0, 100).Select(i => i / 100f).ToArray(), 100);

    [Fact]
    public void Mix_PlayingSource_CopiesTheClipFromItsPosition()
    {
        var (host, source) = Playing(loop: false);
        using var _ = host;
        source.Time = 0.5f;
        var mixer = new SoundMixer(100);
        var output = new float[10];

        mixer.Mix(host.Audio, output);

        Assert.Equal(Enumerable.Range(50, 10).Select(i => i / 100f), output, new Near());
    }

    [Fact]
    public void Mix_AcrossCalls_PlaysOnWithoutRepeating()
    {
        var (host, source) = Playing(loop: true);
        using var _ = host;
        var mixer = new SoundMixer(100);
        var first = new float[60];
        var second = new float[60];

        mixer.Mix(host.Audio, first);
        // 0.6 s is the length of the 60 samples just mixed at 100 a second.
        host.Step(0.6f);
        mixer.Mix(host.Audio, second);

        Assert.Equal(0.59f, first[^1], 3);
        // The clip is 100 samples long and loops: 60..99, then 0..19.
        Assert.Equal(0.6f, second[0], 3);
        Assert.Equal(0f, second[40], 3);
    }

    [Theory]
    [InlineData("stop")]
    [InlineData("mute")]
    [InlineData("silent")]
    public void Mix_StoppedMutedOrSilentSource_AddsNothing(string how)
    {
        var (host, source) = Playing(loop: true);
        using var _ = host;
        switch (how)
        {
            case "stop": source.Stop(); break;
            case "mute": host.Audio.Muted = true; break;
            case "silent": source.Volume = 0; break;
        }
        // The ramp is 0 only at its first sample and 0.01 at the next, so twenty samples tell
        // silence from sound.
        var output = new float[20];

        new SoundMixer(100).Mix(host.Audio, output);

        Assert.All(output, v => Assert.Equal(0f, v));
    }

    [Fact]
    public void Mix_FarFromThePlatformsPosition_CatchesUp()
    {
        var (host, _) = Playing(loop: true);
        using var _ = host;
        var mixer = new SoundMixer(100);
        mixer.Mix(host.Audio, new float[10]);

        // The game ran on for half a second that the device never asked for.
        host.Step(0.1f);
        host.Step(0.1f);
        host.Step(0.1f);
        host.Step(0.1f);
        host.Step(0.1f);
        // The mixer has handed out 0.1 s while the host ran 0.5 s, so one sample shows which of
        // the two it reads from.
        var output = new float[1];
        mixer.Mix(host.Audio, output);

        Assert.Equal(0.5f, output[0], 3);
    }

    [Fact]
    public void Mix_Seek_JumpsToTheNewPosition()
    {
        var (host, source) = Playing(loop: false);
        using var _ = host;
        var mixer = new SoundMixer(100);
        mixer.Mix(host.Audio, new float[10]);

        // The host is not stepped here, so the jump from 0.1 to 0.9 comes from this assignment
        // alone.
        source.Time = 0.9f;
        var output = new float[5];
        mixer.Mix(host.Audio, output);

        Assert.Equal(0.9f, output[0], 3);
    }

    [Fact]
    public void Mix_OneShot_PlaysOnceAtItsVolumeOverTheMainClip()
    {
        var (host, source) = Playing(loop: false);
        using var _ = host;
        // With the main clip stopped, only the one-shot is heard: at half volume the ramp's 0,
        // 0.01, 0.02, 0.03 become 0, 0.005, 0.01, 0.015.
        source.Stop();
        source.PlayOneShot(_ramp, 0.5f);
        var mixer = new SoundMixer(100);
        var first = new float[4];
        var second = new float[4];

        mixer.Mix(host.Audio, first);
        mixer.Mix(host.Audio, second);

        Assert.Equal([0f, 0.005f, 0.01f, 0.015f], first, new Near());
        // Sample 4 at half volume is 0.04 * 0.5. The host does not step between the calls, so the
        // one-shot moves on by the samples already mixed.
        Assert.Equal(0.02f, second[0], 4);
    }

    [Fact]
    public void Mix_DifferentRates_Resamples()
    {
        var (host, _) = Playing(loop: false);
        using var __ = host;
        var output = new float[4];

        // At 200 samples a second each output sample moves half a clip sample on, so 0.005 lies
        // midway between the ramp's 0 and 0.01.
        new SoundMixer(200).Mix(host.Audio, output);

        Assert.Equal([0f, 0.005f, 0.01f, 0.015f], output, new Near());
    }

    private static (GameHost, AudioSource) Playing(bool loop)
    {
        // Filled in by the builder, which has to run while WithScene loads the scene, before the
        // clip is set below.
        AudioSource source = null!;
        var host = Hosts.WithScene(s => source = s.Create("Speaker").AddComponent(new AudioSource { Loop = loop }));
        source.Clip = _ramp;
        source.Play();
        return (host, source);
    }

    private sealed class Near : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-4f;
        /// <summary>
        /// Values that count as equal must share a hash code, so all get the same one and Equals
        /// decides.
        /// </summary>
        public int GetHashCode(float v) => 0;
    }
}

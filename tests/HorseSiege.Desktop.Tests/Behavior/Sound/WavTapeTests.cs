/*
 * Checks WavTape, which mixes a host's audio into a WAV file frame by frame: the length and header
 * of the file, the gain of its samples, and what is left on disk when a tape is given up. A test
 * steps a host from Playing, passes the length of the step to Capture, and calls Complete before
 * the tape is disposed if the file is to be kept. Read then takes the file apart at the fixed
 * offsets of a 44-byte header. xUnit makes a new instance for each test case, so each has its own
 * temporary folder.
 */
using System.Buffers.Binary;
using HorseSiege.Desktop.Sound;
using HorseSiege.Platform.Audio;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Desktop.Tests.Behavior.Sound;

public sealed class WavTapeTests : IDisposable
{
    // A clip that holds one level makes every sample of the file tell the gain it was mixed with.
    private static readonly AudioClip _level = new("level", Enumerable.Repeat(0.5f, 4410).ToArray(), WavTape.Rate);
    private readonly string _folder = Directory.CreateTempSubdirectory("horse-siege-wav-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Tape_FramesOfVaryingSteps_IsA16BitMonoWaveExactlyAsLongAsTheRun()
    {
        using var host = Playing();
        var path = Path.Combine(_folder, "run.wav");
        float[] steps = [0.0173f, 0.1f, 1f / 60, 0.0021f, 0.05f, 1f / 60, 1f / 60];
        using (var tape = new WavTape(path))
        {
            foreach (var step in steps)
            {
                host.Step(step);
                tape.Capture(host.Audio, host.Time.RealDelta);
            }
            // Has to come before the tape is disposed: without it nothing is put at the path.
            tape.Complete();
        }

        var (rate, channels, bits, samples) = Read(path);

        Assert.Equal((WavTape.Rate, 1, 16), (rate, channels, bits));
        // The total is summed in double and rounded once. Rounding each frame's samples separately
        // could drift from this over steps that are not whole numbers of samples.
        Assert.Equal((int)Math.Round(steps.Sum(s => (double)s) * WavTape.Rate), samples.Length);
        // Half of the largest 16-bit value, 32767, is 16383.5, so both neighbours pass.
        Assert.All(samples, s => Assert.InRange(s, 16383, 16384));
    }

    [Theory]
    [InlineData(1f, false, 16384)]
    [InlineData(0.25f, false, 4096)]
    [InlineData(1f, true, 0)]
    public void Tape_MasterVolumeAndMute_ScaleWhatIsWritten(float volume, bool muted, int level)
    {
        using var host = Playing();
        host.Audio.MasterVolume = volume;
        host.Audio.Muted = muted;
        var path = Path.Combine(_folder, "v.wav");
        using (var tape = new WavTape(path))
        {
            host.Step(0.05f);
            tape.Capture(host.Audio, 0.05f);
            tape.Complete();
        }

        // The level is the upper neighbour of the exact value: 0.5 * 0.25 * 32767 is 4095.9, so
        // 4095 and 4096 both pass.
        Assert.All(Read(path).Samples, s => Assert.InRange(s, level - 1, level));
    }

    [Fact]
    public void Tape_NotCompleted_LeavesTheTargetAsItWasAndNoTemporaryFile()
    {
        using var host = Playing();
        var path = Path.Combine(_folder, "kept.wav");
        // A file already at the path shows whether the tape touches its target before Complete.
        File.WriteAllText(path, "an older take");
        using (var tape = new WavTape(path))
        {
            host.Step(0.05f);
            tape.Capture(host.Audio, 0.05f);
        }

        Assert.Equal("an older take", File.ReadAllText(path));
        Assert.Equal([path], Directory.GetFiles(_folder));
    }

    private static GameHost Playing()
    {
        AudioSource source = null!;
        // Looping keeps the level going in runs longer than the clip's 4410 samples.
        var host = Hosts.WithScene(s => source = s.Create("Speaker").AddComponent(new AudioSource { Loop = true }));
        source.Clip = _level;
        source.Play();
        return host;
    }

    private static (int Rate, int Channels, int Bits, short[] Samples) Read(string path)
    {
        var b = File.ReadAllBytes(path);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(b, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(b, 8, 4));
        // The RIFF size leaves out the tag and the size field itself, 8 bytes together.
        Assert.Equal(b.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(4)));
        // Format 1 is uncompressed PCM.
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(20)));
        Assert.Equal("data", System.Text.Encoding.ASCII.GetString(b, 36, 4));
        int dataBytes = BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(40));
        Assert.Equal(b.Length - 44, dataBytes);
        // Two bytes a sample; with one channel there is nothing to interleave.
        var samples = new short[dataBytes / 2];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(44 + 2 * i));
        return (BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(24)), BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(22)),
            BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(34)), samples);
    }
}

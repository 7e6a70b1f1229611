using System.Buffers.Binary;

namespace HorseSiege.EndToEnd.Tests.Support;

/// <summary>The samples of a 16-bit mono WAV file the program wrote, and their loudness.</summary>
internal sealed class WaveFile
{
    private WaveFile(int rate, short[] samples)
    {
        Rate = rate;
        Samples = samples;
    }

    public int Rate { get; }

    public short[] Samples { get; }

    /// <summary>Root mean square, as a share of full scale.</summary>
    public double Rms => Samples.Length == 0 ? 0 : Math.Sqrt(Samples.Average(s => (double)s * s)) / short.MaxValue;

    public int Peak => Samples.Length == 0 ? 0 : Samples.Max(s => Math.Abs((int)s));

    /// <summary>Index of the first sample louder than <paramref name="level"/> (share of full scale), −1 if none.</summary>
    public int FirstAbove(double level) => Array.FindIndex(Samples, s => Math.Abs((int)s) > level * short.MaxValue);

    public static WaveFile Read(string path)
    {
        var b = File.ReadAllBytes(path);
        Assert.True(b.Length >= 44 && b.AsSpan(0, 4).SequenceEqual("RIFF"u8) && b.AsSpan(36, 4).SequenceEqual("data"u8), "not a plain WAV file");
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(22)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(34)));
        var samples = new short[BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(40)) / 2];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(44 + 2 * i));
        return new WaveFile(BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(24)), samples);
    }
}

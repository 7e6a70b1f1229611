using System.Buffers.Binary;
using HorseSiege.Platform.Audio;

namespace HorseSiege.Desktop.Sound;

/// <summary>
/// Writes what the sound mixer plays to a WAV file (16-bit PCM, mono, 44.1 kHz), at the pace
/// of the frames: after each frame, the samples its step covers. It is the mixer a sound card
/// gets, with the same mute and volumes, so a run's sound can be checked without a speaker.
/// The samples stream into a temporary file beside the target; the header is filled in and
/// the file renamed over the target at the end, so the target is never a torn file.
/// </summary>
public sealed class WavTape : IDisposable
{
    public const int Rate = 44100;
    private const int HeaderBytes = 44;
    private const int Chunk = 2048;
    // The data size field holds 32 bits; past this the tape stops (about 13 hours).
    private const long MaxDataBytes = uint.MaxValue - HeaderBytes;

    private readonly SoundMixer _mixer = new(Rate);
    private readonly float[] _mix = new float[Chunk];
    private readonly byte[] _pcm = new byte[Chunk * 2];
    private readonly Stream _file;
    private double _seconds;
    private bool _closed;

    /// <summary>Opens the temporary file beside <paramref name="path"/>; IO errors are thrown as they come.</summary>
    public WavTape(string path)
        : this(path, null)
    {
    }

    /// <summary>Writes into <paramref name="file"/> instead of a temporary file (tests give one that fails).</summary>
    internal WavTape(string path, Stream? file)
    {
        Path = System.IO.Path.GetFullPath(path);
        var folder = System.IO.Path.GetDirectoryName(Path)!;
        Directory.CreateDirectory(folder);
        TempPath = System.IO.Path.Combine(folder, "." + System.IO.Path.GetFileName(Path) + "." + Environment.ProcessId + ".tmp");
        _file = file ?? new FileStream(TempPath, FileMode.Create, FileAccess.ReadWrite, FileShare.None);
        _file.Write(new byte[HeaderBytes]);
    }

    /// <summary>Where the finished file goes.</summary>
    public string Path { get; }

    /// <summary>Where the samples gather until the end.</summary>
    public string TempPath { get; }

    /// <summary>Samples written so far.</summary>
    public long Samples { get; private set; }

    /// <summary>True once the file was too long to take more.</summary>
    public bool Full { get; private set; }

    /// <summary>Why the tape stopped (the disk filled up, say); null while it runs. The game plays on without it.</summary>
    public string? Failure { get; private set; }

    /// <summary>Mixes and writes the samples of the next <paramref name="seconds"/> of sound.</summary>
    public void Capture(AudioSystem audio, float seconds)
    {
        ArgumentNullException.ThrowIfNull(audio);
        if (!(seconds > 0) || Full || Failure is not null)
            return;
        ObjectDisposedException.ThrowIf(_closed, this);
        _seconds += seconds;
        // Rounding the running total, not each frame, keeps the file exactly as long as the run.
        long due = (long)Math.Round(_seconds * Rate) - Samples;
        while (due > 0)
        {
            if ((Samples + Chunk) * 2 > MaxDataBytes)
            {
                Full = true;
                return;
            }
            int n = (int)Math.Min(due, Chunk);
            var mix = _mix.AsSpan(0, n);
            mix.Clear();
            _mixer.Mix(audio, mix);
            for (int i = 0; i < n; i++)
                BinaryPrimitives.WriteInt16LittleEndian(_pcm.AsSpan(i * 2), (short)MathF.Round(mix[i] * short.MaxValue));
            try
            {
                _file.Write(_pcm, 0, n * 2);
            }
            catch (IOException e)
            {
                Failure = e.Message;
                Dispose();
                return;
            }
            Samples += n;
            due -= n;
        }
    }

    /// <summary>Fills in the header and puts the file in its place.</summary>
    public void Complete()
    {
        if (Failure is not null)
            throw new IOException(Failure);
        ObjectDisposedException.ThrowIf(_closed, this);
        Span<byte> header = stackalloc byte[HeaderBytes];
        WriteHeader(header, (uint)(Samples * 2));
        _file.Position = 0;
        _file.Write(header);
        if (_file is FileStream disk)
            disk.Flush(flushToDisk: true);
        else
            _file.Flush();
        _closed = true;
        _file.Dispose();
        File.Move(TempPath, Path, overwrite: true);
    }

    /// <summary>Without <see cref="Complete"/>, the temporary file is removed and the target left as it was.</summary>
    public void Dispose()
    {
        if (_closed)
            return;
        _closed = true;
        // A disk that failed the samples may fail the clean-up too; the target is untouched either way.
        try
        {
            _file.Dispose();
        }
        catch (IOException)
        {
        }
        try
        {
            File.Delete(TempPath);
        }
        catch (IOException)
        {
        }
    }

    private static void WriteHeader(Span<byte> h, uint dataBytes)
    {
        "RIFF"u8.CopyTo(h);
        BinaryPrimitives.WriteUInt32LittleEndian(h[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(h[8..]);
        "fmt "u8.CopyTo(h[12..]);
        BinaryPrimitives.WriteUInt32LittleEndian(h[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(h[20..], 1);          // PCM
        BinaryPrimitives.WriteUInt16LittleEndian(h[22..], 1);          // mono
        BinaryPrimitives.WriteUInt32LittleEndian(h[24..], Rate);
        BinaryPrimitives.WriteUInt32LittleEndian(h[28..], Rate * 2);   // bytes per second
        BinaryPrimitives.WriteUInt16LittleEndian(h[32..], 2);          // bytes per sample
        BinaryPrimitives.WriteUInt16LittleEndian(h[34..], 16);         // bits per sample
        "data"u8.CopyTo(h[36..]);
        BinaryPrimitives.WriteUInt32LittleEndian(h[40..], dataBytes);
    }
}

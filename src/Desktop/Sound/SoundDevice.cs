using HorseSiege.Platform.Scenes;
using Raylib_cs;

namespace HorseSiege.Desktop.Sound;

/// <summary>
/// The sound card: one raylib stream fed from <see cref="SoundMixer"/> after every frame.
/// Without a device (or with --mute) it does nothing and the game runs silently.
/// </summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private const int Rate = 44100;
    private const int Chunk = 1024;

    private readonly GameHost _host;
    private readonly SoundMixer _mixer = new(Rate);
    private readonly float[] _buffer = new float[Chunk];
    private readonly bool _open;
    private AudioStream _stream;

    public SoundDevice(GameHost host, bool enabled, bool verbose)
    {
        _host = host;
        if (!enabled)
            return;
        if (verbose)
            Raylib.InitAudioDevice();
        else
            QuietStderr.Run(Raylib.InitAudioDevice);
        if (!Raylib.IsAudioDeviceReady())
        {
            host.Log.Write("No sound device found; the game runs silently.");
            return;
        }
        Raylib.SetAudioStreamBufferSizeDefault(Chunk);
        _stream = Raylib.LoadAudioStream(Rate, 32, 1);
        Raylib.PlayAudioStream(_stream);
        _open = true;
    }

    /// <summary>Refills the stream's free buffers with the sources' current sound.</summary>
    public void Sync()
    {
        if (!_open)
            return;
        // Two buffers at most: the stream is double-buffered.
        for (int i = 0; i < 2 && Raylib.IsAudioStreamProcessed(_stream); i++)
        {
            Array.Clear(_buffer);
            _mixer.Mix(_host.Audio, _buffer);
            fixed (float* p = _buffer)
                Raylib.UpdateAudioStream(_stream, p, Chunk);
        }
    }

    public void Dispose()
    {
        if (!_open)
            return;
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
    }
}

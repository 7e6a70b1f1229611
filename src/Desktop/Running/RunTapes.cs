using HorseSiege.Desktop.Cli;
using HorseSiege.Desktop.Recording;
using HorseSiege.Desktop.Sound;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Desktop.Running;

/// <summary>
/// What a run records or plays back besides the game: the input recording (--record), the
/// replay of one (--replay) and the sound written to a file (--audio-out). Set up before the
/// host (a replay decides the seed, scene and data folder), attached once the first scene is
/// loaded, finished at the end with the final state's hash, disposed after the host.
/// </summary>
internal sealed partial class RunTapes : IDisposable
{
    /// <summary>Exit code for a recording that cannot be replayed, or was cut off before its end.</summary>
    public const int BadRecording = 3;

    /// <summary>Exit code for a replay that ended in another state than the recorded run.</summary>
    public const int ReplayDiffers = 4;

    private readonly ProgramOptions _options;
    private RecordingWriter? _writer;
    private InputRecorder? _recorder;
    private WavTape? _wav;

    private RunTapes(ProgramOptions options) => _options = options;

    /// <summary>The options the run goes by: a replay's seed, scene, ads and data folder are the recording's.</summary>
    public ProgramOptions Options { get; private set; } = null!;

    /// <summary>Plays the recording's input, in a replay.</summary>
    public InputReplayer? Replayer { get; private set; }

    /// <summary>Writes the frame's sound, after each frame; a tape that fails says so once and the game plays on.</summary>
    public void CaptureSound(GameHost host)
    {
        if (_wav is null || _wav.Failure is not null)
            return;
        _wav.Capture(host.Audio, host.Time.RealDelta);
        if (_wav.Failure is { } why)
            host.Log.Write($"Sound '{_wav.Path}' stopped at frame {host.Time.Frame}: {why}");
    }

    /// <summary>Reads or starts what the options ask for; throws <see cref="SetupFailure"/> for what cannot be.</summary>
    public static RunTapes Prepare(ProgramOptions options, TextWriter error)
    {
        var tapes = new RunTapes(options);
        tapes.Options = options.Replay is not null ? tapes.PrepareReplay(error)
            : options.Record is not null ? tapes.PrepareRecord()
            : options;
        return tapes;
    }

    /// <summary>Starts the taps, with the first scene loaded and before the first frame.</summary>
    public void Attach(GameHost host, string scene)
    {
        if (_recording is not null)
            Replayer = new InputReplayer(host, _recording.Frames);
        if (_options.Record is { } path)
        {
            var header = new RecordingHeader(GameVersion.Text, Options.Seed!.Value, scene, !Options.NoAds, _startingFiles);
            _writer = Open(() => new RecordingWriter(path, header), "record to", path);
            _recorder = new InputRecorder(host, _writer);
            host.Log.Write($"Recording input to '{_writer.PartialPath}' (renamed to '{path}' at the end).");
        }
        if (_options.AudioOut is { } wav)
            _wav = Open(() => new WavTape(wav), "write the sound to", wav);
    }

    /// <summary>Writes and checks what the end of the run owes; returns the exit code, or null to keep the loop's.</summary>
    public int? Finish(GameHost host, TextWriter output, TextWriter error)
    {
        int? sound = FinishSound(host, error);
        if (_recorder is null && Replayer is null)
            return sound;
        var hash = StateHash.Of(host);
        output.WriteLine($"Final state hash: {hash}");
        host.Log.Write($"Final state hash: {hash} after {host.Time.Frame} frames.");
        var tapes = _writer is not null ? FinishRecord(host, hash, error) : FinishReplay(host, hash, output, error);
        return tapes ?? sound;
    }

    public void Dispose()
    {
        _recorder?.Dispose();
        _writer?.Dispose();
        Replayer?.Dispose();
        _wav?.Dispose();
        DeleteScratchFolder();
    }

    private int? FinishSound(GameHost host, TextWriter error)
    {
        if (_wav is null)
            return null;
        try
        {
            _wav.Complete();
            host.Log.Write($"Sound written to '{_wav.Path}': {_wav.Samples / (double)WavTape.Rate:0.00} s{(_wav.Full ? " (cut short: the file was full)" : "")}.");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"horse-siege: the sound could not be written to {Echo.Quote(_wav.Path)}: {e.Message}");
            host.Log.Write($"Sound '{_wav.Path}' could not be written: {e.Message}");
            return GameRunner.StartFailure;
        }
    }

    private static T Open<T>(Func<T> open, string what, string path)
    {
        try
        {
            return open();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new SetupFailure($"cannot {what} {Echo.Quote(path)}: {e.Message}", GameRunner.StartFailure);
        }
    }
}

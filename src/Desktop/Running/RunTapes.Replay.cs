/*
 * Replays a recorded run and judges whether it ended in the same state. PrepareReplay reads the
 * recording, fills a folder with its starting files and returns the options the run then uses.
 * FinishReplay needs the recording kept by that step and compares its final hash with the one it
 * is given. DeleteScratchFolder removes the folder only if it was a temporary one made here.
 */
using HorseSiege.Desktop.Cli;
using HorseSiege.Desktop.Recording;
using HorseSiege.Platform.Scenes;
using HorseSiege.Platform.Storage;

namespace HorseSiege.Desktop.Running;

internal sealed partial class RunTapes
{
    private RecordedRun? _recording;
    /// <summary>
    /// Set only for a temporary folder; one given with --data-dir is never noted here, so it
    /// outlives the run.
    /// </summary>
    private string? _scratchFolder;

    /// <summary>
    /// Reads the recording and makes the data folder the replay runs in, holding the recorded
    /// starting files: a replay never reads or writes the player's own saves.
    /// </summary>
    private ProgramOptions PrepareReplay(TextWriter error)
    {
        var path = _options.Replay!;
        if (Clash() is { } option)
            throw new SetupFailure($"--replay takes the scene, seed, ads and input from the recording; it cannot be used with {option}.", CommandLineReader.UsageError);
        try
        {
            _recording = RecordingReader.ReadFile(path);
        }
        catch (RecordingException e)
        {
            throw new SetupFailure(e.Message, BadRecording);
        }
        var header = _recording.Header;
        // Another version only earns a warning; the hash comparison at the end decides the result.
        if (header.GameVersion != GameVersion.Text)
            error.WriteLine($"horse-siege: {Echo.Quote(path)} was recorded by version {Echo.Quote(header.GameVersion)}; this is {GameVersion.Text}, so the replay may go its own way.");
        // Made only after the recording has been read, so an unreadable one leaves no folder
        // behind.
        var folder = ReplayFolder();
        try
        {
            foreach (var (name, bytes) in header.Files)
                AtomicFile.WriteAllBytes(Path.Combine(folder, name), bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SetupFailure($"cannot replay: the starting files cannot be written to {Echo.Quote(folder)}: {e.Message}", GameRunner.StartFailure);
        }
        return _options with { Scene = header.Scene, Seed = header.Seed, NoAds = !header.AdsDrawn, DataDir = folder };
    }

    /// <summary>
    /// Names the first clash in this order: --seed with --script reports just --seed. --data-dir is
    /// left to ReplayFolder.
    /// </summary>
    private string? Clash() =>
        _options.Record is not null ? "--record"
        : _options.Scene is not null ? "--scene"
        : _options.Seed is not null ? "--seed"
        : _options.Script is not null ? "--script"
        : _options.Autoplay ? "--autoplay"
        : _options.NoAds ? "--no-ads"
        : null;

    /// <summary>--data-dir when it names an empty or missing folder; otherwise a new temporary one, removed at the end.</summary>
    private string ReplayFolder()
    {
        try
        {
            if (_options.DataDir is { } given)
            {
                var full = Path.GetFullPath(given);
                // Refusing a folder with anything in it keeps the starting files from overwriting
                // existing saves.
                if (Directory.Exists(full) && Directory.EnumerateFileSystemEntries(full).Any())
                    throw new SetupFailure($"--replay runs in a data folder of its own, and {Echo.Quote(full)} is not empty.", CommandLineReader.UsageError);
                Directory.CreateDirectory(full);
                return full;
            }
            return _scratchFolder = Directory.CreateTempSubdirectory("horse-siege-replay-").FullName;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new SetupFailure($"cannot replay: no data folder can be made: {e.Message}", GameRunner.StartFailure);
        }
    }

    /// <summary>
    /// Null leaves the exit code to the rest of the run; a code returned here takes precedence.
    /// </summary>
    private int? FinishReplay(GameHost host, string hash, TextWriter output, TextWriter error)
    {
        var replayer = Replayer!;
        var recording = _recording!;
        var path = _options.Replay;
        // An early stop is no failure: --frames 100 on a 300-frame recording ends here, since a
        // hash taken midway cannot match the final one.
        if (!replayer.Finished)
        {
            output.WriteLine($"Replay stopped after {replayer.FramesPlayed} of {replayer.FrameCount} frames; the final state was not compared.");
            return null;
        }
        if (recording.FinalHash is null)
        {
            error.WriteLine($"horse-siege: recording {Echo.Quote(path)} was cut off after {recording.Frames.Count} frames (the recorded run did not end cleanly); "
                + "they were replayed, but there is no final state to compare with.");
            return BadRecording;
        }
        if (recording.FinalHash != hash)
        {
            // Frame 0 is a valid answer, so only a negative number means no stray frame is known.
            var stray = replayer.FirstStrayFrame >= 0 ? $" It went its own way by frame {replayer.FirstStrayFrame}." : "";
            error.WriteLine($"horse-siege: the replay of {Echo.Quote(path)} ended in another state than the recorded run (recorded {recording.FinalHash}).{stray}");
            host.Log.Write($"Replay differs: recorded {recording.FinalHash}, replayed {hash}.");
            return ReplayDiffers;
        }
        output.WriteLine($"Replay matches the recording: {replayer.FrameCount} frames.");
        return null;
    }

    private void DeleteScratchFolder()
    {
        if (_scratchFolder is null)
            return;
        try
        {
            Directory.Delete(_scratchFolder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left for the system's temporary-file clean-up.
        }
        // Cleared even when deletion failed, so a second call does nothing.
        _scratchFolder = null;
    }
}

using System.Security.Cryptography;
using HorseSiege.Desktop.Cli;
using HorseSiege.Desktop.Recording;
using HorseSiege.Platform.Scenes;
using HorseSiege.Platform.Storage;

namespace HorseSiege.Desktop.Running;

internal sealed partial class RunTapes
{
    private IReadOnlyList<(string Name, byte[] Bytes)> _startingFiles = [];

    /// <summary>Keeps the data folder's starting files and fixes the seed, so a replay can start where this run did.</summary>
    private ProgramOptions PrepareRecord()
    {
        var folder = DataFolder.Resolve(_options.DataDir);
        var files = new List<(string, byte[])>();
        foreach (var name in RecordingFormat.StartingFiles)
        {
            var path = Path.Combine(folder, name);
            try
            {
                files.Add((name, CappedFile.ReadAllBytes(path)));
            }
            catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException or FileRefusedException)
            {
                // Nothing there, or what the run itself will set aside unread (a pipe, a folder, a
                // file too large): the replay starts without it, as the run does.
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                throw new SetupFailure($"cannot record: {Echo.Quote(path)} cannot be read: {e.Message}", GameRunner.StartFailure);
            }
        }
        _startingFiles = files;
        // A run without --seed still needs one that the replay can use.
        return _options with { Seed = _options.Seed ?? RandomNumberGenerator.GetInt32(int.MaxValue) };
    }

    private int? FinishRecord(GameHost host, string hash, TextWriter error)
    {
        var writer = _writer!;
        _recorder!.Dispose();
        if (_recorder.Failure is { } failure)
        {
            error.WriteLine($"horse-siege: {failure}; its frames are in {Echo.Quote(writer.PartialPath)}.");
            return GameRunner.StartFailure;
        }
        try
        {
            writer.Complete(hash);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"horse-siege: the recording could not be put in place: {e.Message}; its frames are in {Echo.Quote(writer.PartialPath)}.");
            host.Log.Write($"Recording '{writer.Path}' could not be completed: {e.Message}");
            return GameRunner.StartFailure;
        }
        host.Log.Write($"Recording written to '{writer.Path}': {writer.Frames} frames.");
        return null;
    }
}

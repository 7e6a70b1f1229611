using HorseSiege.Desktop.Cli;
using HorseSiege.Platform.Scenes;
using HorseSiege.Platform.Storage;

namespace HorseSiege.Desktop.Running;

public sealed partial class GameRunner
{
    /// <summary>Most file names listed in the line about removed temporaries.</summary>
    private const int NamesListed = 5;

    /// <summary>The data folder, made if need be; null (with the message printed) when it cannot be used.</summary>
    private string? PrepareDataFolder()
    {
        var (folder, source) = DataFolder.Locate(_options.DataDir);
        switch (FileFacts.KindOf(folder))
        {
            case FileKind.Directory:
                return folder;
            case FileKind.Missing:
                try
                {
                    Directory.CreateDirectory(folder);
                    return folder;
                }
                catch (Exception e) when (IsFileError(e))
                {
                    Fail($"cannot start: {source} {Echo.Quote(folder)} cannot be made: {e.Message}", StartFailure);
                    return null;
                }
            default:
                Fail($"cannot start: {source} {Echo.Quote(folder)} is a file, not a folder.", StartFailure);
                return null;
        }
    }

    /// <summary>The kinds of file the game keeps in its data folder (the save, preferences, consent, services' files, the lock).</summary>
    private static readonly string[] _gameFileEndings = [".dat", ".json", ".jsonl", ".tmp", ".lock"];

    /// <summary>
    /// Takes the data folder's lock; false (with the message printed) when another running game
    /// holds it, before this one has written or moved anything there. A read-only folder, where
    /// nothing is written, is not locked.
    /// </summary>
    private bool HoldFolder(string folder, bool writable, out DataFolderLock? hold)
    {
        hold = null;
        if (!writable)
            return true;
        switch (DataFolderLock.TryTake(folder, DateTime.UtcNow, out hold, out var problem))
        {
            case DataFolderLock.Outcome.HeldElsewhere:
                Fail($"cannot start: another Horse Siege is running on the data folder {Echo.Quote(folder)}; "
                    + "close it first, or give this one a folder of its own with --data-dir.", StartFailure);
                return false;
            case DataFolderLock.Outcome.Unavailable:
                // Nothing to lock with: the run goes on as before, and says so.
                _error.WriteLine(Echo.Line($"horse-siege: the data folder {Echo.Quote(folder)} cannot be locked ({problem}); "
                    + "do not start another copy on it while this one runs."));
                return true;
            default:
                return true;
        }
    }

    /// <summary>
    /// Why --log must not be <paramref name="logFile"/>, or null: in the data folder (or a folder
    /// in it) it must not name one of the game's files, a file of their kinds, or a copy set aside.
    /// </summary>
    private static string? RefusedLog(string logFile, string folder)
    {
        var full = Path.GetFullPath(logFile);
        var dir = Path.GetDirectoryName(full);
        var name = Path.GetFileName(full);
        bool gameKind = _gameFileEndings.Any(e => name.EndsWith(e, StringComparison.OrdinalIgnoreCase))
            || name.Contains(".unreadable-", StringComparison.Ordinal);
        if (dir is null || !gameKind || !InDataFolder(dir, folder))
            return null;
        return $"--log {Echo.Quote(logFile)} names {Echo.Quote(name)} in the data folder, a file the game keeps; give another name (such as one ending in .log) or another folder.";
    }

    // Compared by identity, so a linked alias of the folder counts as the folder.
    private static bool InDataFolder(string dir, string folder)
    {
        if (FileFacts.KindOf(dir) != FileKind.Directory)
            return false;
        var parent = Path.GetDirectoryName(dir);
        return FileFacts.SameFile(dir, folder) || (parent is not null && FileFacts.SameFile(parent, folder));
    }

    /// <summary>
    /// Opens the log file: --log, else the data folder's own log (the last run's kept as ".1").
    /// False (with the message printed) when --log cannot be written; the folder's own log may
    /// be missing, which is said once and costs nothing else.
    /// </summary>
    private bool OpenLog(GameHost host, string folder, bool writable)
    {
        if (_options.LogFile is { } logFile)
        {
            try
            {
                host.Log.OpenFile(logFile);
                return true;
            }
            catch (Exception e) when (IsFileError(e))
            {
                Fail($"cannot start: --log {Echo.Quote(logFile)} cannot be written: {e.Message}", StartFailure);
                return false;
            }
        }
        // A read-only folder is reported with saving, in one line.
        if (!writable)
            return true;
        var own = Path.Combine(folder, LogFileName);
        try
        {
            host.Log.OpenFile(own);
        }
        catch (Exception e) when (IsFileError(e))
        {
            Say(host, $"the development log cannot be written to {Echo.Quote(own)} ({e.Message}); running without a log file.");
        }
        return true;
    }

    /// <summary>Turns saving off in a read-only folder, or clears temporaries that an interrupted write left.</summary>
    private void PrepareStorage(GameHost host, string folder, bool writable)
    {
        if (!writable)
        {
            host.Prefs.StopWriting("read-only data folder");
            Say(host, $"the data folder {Echo.Quote(folder)} is read-only: saving is off for this run.");
            return;
        }
        var removed = AtomicFile.RemoveStaleTemporaries(folder);
        if (removed.Count > 0)
        {
            var names = string.Join(", ", removed.Take(NamesListed)) + (removed.Count > NamesListed ? ", …" : "");
            host.Log.Write($"Removed {removed.Count} temporary files that interrupted writes left in the data folder: {names}.");
        }
    }

    /// <summary>Tells the player (stderr) and the development log the same thing, once.</summary>
    private void Say(GameHost host, string message)
    {
        Fail(message, 0);
        host.Log.Write(char.ToUpperInvariant(message[0]) + message[1..]);
    }
}

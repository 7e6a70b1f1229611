using System.Security;
using HorseSiege.Platform.Storage;

namespace HorseSiege.Game.State;

public sealed partial class MangerGame
{
    /// <summary>The save file's name in the data folder.</summary>
    public const string SaveFileName = "DataGame.dat";

    /// <summary>The save record held now (for tests).</summary>
    internal DataGame? HeldRecord => Data;

    /// <summary>Lets tests put a failing stream between the codec and the file.</summary>
    internal Func<Stream, Stream>? SaveStreamFilter { get; set; }

    /// <summary>Lets tests put a failing stream between the file and the codec.</summary>
    internal Func<Stream, Stream>? LoadStreamFilter { get; set; }

    /// <summary>
    /// Copies the state into the held record and replaces the save file with it, waiting for the
    /// write. The file is replaced whole, so a failed write leaves the previous one; failures are
    /// logged, never thrown, and a write the disk refused (a full disk) is kept and tried again
    /// until it works or the game quits, with a line in the log when it does.
    /// </summary>
    public void Save()
    {
        // In a folder the run found read-only, saving is off (the run said so once); the state
        // is kept in memory for the rest of the run instead of failing at every level's end.
        if (Data is null || Prefs.WritesOff)
            return;
        string path;
        byte[] bytes;
        try
        {
            path = Host.DataPath(SaveFileName);
            CopyInto(Data);
            using var buffer = new MemoryStream();
            var target = SaveStreamFilter?.Invoke(buffer) ?? buffer;
            DataGameCodec.Write(target, Data);
            target.Flush();
            bytes = buffer.ToArray();
        }
        catch (Exception e) when (IsFileError(e))
        {
            // Progress would be lost silently otherwise; the player still sees nothing.
            Log.Write($"Save failed: {e.Message}");
            return;
        }
        if (Host.Files.WriteAndWait(path, bytes, "Save") is { } error)
            Log.Write($"Save failed: {error} Kept in memory; retrying.");
    }

    /// <summary>
    /// Reads the save file into the held record. A missing file, one that cannot be read or a
    /// stream that is not a save record leaves the held record as it was; the last two are
    /// remembered, so that the start can keep the file aside before it writes a new game.
    /// Bytes after the record's stream are ignored, with a line in the log.
    /// </summary>
    public void Load()
    {
        _unusableSave = null;
        string? path = null;
        try
        {
            path = Host.DataPath(SaveFileName);
            // Only a regular file of a save's size is read: a pipe or a device in its place must not hang the start.
            using var file = CappedFile.OpenRead(path, DataGameCodec.MaxStreamBytes);
            var source = LoadStreamFilter?.Invoke(file) ?? file;
            var result = DataGameCodec.ReadChecked(source);
            if (result.Record is not { } record)
            {
                _unusableSave = (path, result.Problem ?? "not a save record");
                return;
            }
            Data = record;
            if (result.StrayBytes > 0)
                Log.Write($"Save file {path}: {result.StrayBytes} stray bytes after the saved record were ignored.");
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            // Nothing saved yet.
        }
        catch (Exception e) when (IsFileError(e))
        {
            if (path is not null)
                _unusableSave = (path, e.Message);
        }
    }

    // No data folder (InvalidOperationException), a bad path, missing or locked files, no rights.
    private static bool IsFileError(Exception e) =>
        e is IOException or UnauthorizedAccessException or InvalidOperationException
            or ArgumentException or NotSupportedException or SecurityException;
}

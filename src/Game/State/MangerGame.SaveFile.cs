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

    /// <summary>
    /// Copies the state into the held record and replaces the save file with it. The file is
    /// replaced whole, so a failed write leaves the previous one; failures are logged, never thrown.
    /// </summary>
    public void Save()
    {
        if (Data is null)
            return;
        try
        {
            var path = Host.DataPath(SaveFileName);
            CopyInto(Data);
            var record = Data;
            AtomicFile.Write(path, stream =>
            {
                var target = SaveStreamFilter?.Invoke(stream) ?? stream;
                DataGameCodec.Write(target, record);
            });
        }
        catch (Exception e) when (IsFileError(e))
        {
            // Progress would be lost silently otherwise; the player still sees nothing.
            Log.Write($"Save failed: {e.Message}");
        }
    }

    /// <summary>
    /// Reads the save file into the held record. A missing or unreadable file, or a record of
    /// another class, leaves the held record as it was, silently.
    /// Bytes after the record's stream are ignored, with a line in the log.
    /// </summary>
    public void Load()
    {
        try
        {
            var path = Host.DataPath(SaveFileName);
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            var result = DataGameCodec.ReadChecked(file);
            if (result.Record is not { } record)
                return;
            Data = record;
            if (result.StrayBytes > 0)
                Log.Write($"Save file {path}: {result.StrayBytes} stray bytes after the saved record were ignored.");
        }
        catch (Exception e) when (IsFileError(e))
        {
        }
    }

    // No data folder (InvalidOperationException), a bad path, missing or locked files, no rights.
    private static bool IsFileError(Exception e) =>
        e is IOException or UnauthorizedAccessException or InvalidOperationException
            or ArgumentException or NotSupportedException or SecurityException;
}

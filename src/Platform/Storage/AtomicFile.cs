namespace HorseSiege.Platform.Storage;

/// <summary>
/// Replaces files whole: the bytes go to a temporary file in the same folder, are flushed to
/// disk, and the temporary file is renamed over the target; then the folder is flushed, so the
/// rename itself survives a power cut. A crash or a failed write leaves the previous file as
/// it was (and at worst a temporary file, which <see cref="RemoveStaleTemporaries"/> clears).
/// A device, pipe or socket at the path (or at the end of a link there) is never replaced.
/// </summary>
public static partial class AtomicFile
{
    /// <summary>Writes through <paramref name="write"/>; on any failure the old file stays and the error is rethrown.</summary>
    public static void Write(string path, Action<Stream> write)
    {
        var full = Path.GetFullPath(path);
        // Renaming over /dev/null would put a plain file in the device's place for every program.
        if (FileFacts.KindOf(full) == FileKind.Special)
            throw new FileRefusedException($"'{full}' is not a regular file; it is left as it is");
        var dir = Path.GetDirectoryName(full)!;
        Directory.CreateDirectory(dir);
        var temp = Path.Combine(dir, TemporaryName(Path.GetFileName(full)));
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, full, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
        if (UnixNative.Available)
            UnixNative.SyncFolder(dir);
    }

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        var copy = bytes.ToArray();
        Write(path, s => s.Write(copy));
    }

    public static void WriteAllText(string path, string text) =>
        WriteAllBytes(path, System.Text.Encoding.UTF8.GetBytes(text));

    private static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}

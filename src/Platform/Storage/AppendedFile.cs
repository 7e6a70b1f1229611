using System.Text;

namespace HorseSiege.Platform.Storage;

/// <summary>
/// Line-by-line files the game keeps adding to (analytics, the social outbox): lines go only
/// into a regular file of the game's own, never through a link or into a pipe or device put in
/// its place, and the file is kept to a size: once full, it becomes "name.1.ext" (replacing the
/// one before) and a new file is begun, so a long life of play cannot fill the disk.
/// </summary>
public static class AppendedFile
{
    /// <summary>1 MiB: thousands of lines.</summary>
    public const long DefaultLimit = 1 << 20;

    /// <summary>
    /// Adds <paramref name="line"/> and a line break to the file at <paramref name="path"/>.
    /// Throws <see cref="FileRefusedException"/> when something else than a regular file is there,
    /// and the usual <see cref="IOException"/>s when it cannot be written.
    /// </summary>
    public static void AppendLine(string path, string line, long maxBytes = DefaultLimit)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(line);
        var bytes = Encoding.UTF8.GetBytes(line + "\n");
        switch (FileFacts.KindOf(path, followLinks: false))
        {
            case FileKind.Missing:
                break;
            case FileKind.Regular:
                if (new FileInfo(path).Length + bytes.Length > maxBytes)
                    File.Move(path, PreviousPath(path), overwrite: true);
                break;
            case FileKind.Directory:
                throw new FileRefusedException($"'{path}' is a folder, not a file");
            default:
                throw new FileRefusedException($"'{path}' is not a regular file");
        }
        using var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
        stream.Write(bytes);
    }

    /// <summary>Where a full file (or the previous run's log) is kept: "analytics.jsonl" → "analytics.1.jsonl".</summary>
    public static string PreviousPath(string path) =>
        Path.Combine(Path.GetDirectoryName(path) ?? "", Path.GetFileNameWithoutExtension(path) + ".1" + Path.GetExtension(path));
}

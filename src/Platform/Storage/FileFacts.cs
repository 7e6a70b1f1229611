namespace HorseSiege.Platform.Storage;

/// <summary>What a path is, found without opening it (opening a named pipe can block for ever).</summary>
public static class FileFacts
{
    private const int TypeRegular = 0x8000;
    private const int TypeDirectory = 0x4000;
    private const int TypeLink = 0xA000;

    /// <summary>The kind of file at <paramref name="path"/>; a link counts as what it points at unless <paramref name="followLinks"/> is false.</summary>
    public static FileKind KindOf(string path, bool followLinks = true)
    {
        if (UnixNative.Available)
        {
            if (UnixNative.TryStat(path, followLinks, out int type, out _))
                return KindOfType(type);
            // statx ran and found nothing there (a link followed to nothing is nothing too).
            if (UnixNative.Available)
                return FileKind.Missing;
        }
        return ManagedKindOf(path, followLinks);
    }

    /// <summary>
    /// What is at <paramref name="path"/> (a link counts as a link), with its size and last write
    /// time in UTC; cheap enough to ask every frame (on Linux it makes no garbage).
    /// </summary>
    public static FileKind Look(string path, out long size, out DateTime writtenUtc)
    {
        if (UnixNative.Available)
        {
            if (UnixNative.TryStatWrite(path, out int type, out size, out writtenUtc))
                return KindOfType(type);
            if (UnixNative.Available)
                return FileKind.Missing;
        }
        var info = new FileInfo(path);
        size = info.Exists ? info.Length : 0;
        writtenUtc = info.Exists ? info.LastWriteTimeUtc : default;
        return ManagedKindOf(path, followLinks: false);
    }

    /// <summary>
    /// True when both paths name one file (the same inode, through links and folder aliases);
    /// where that cannot be told, when their full paths are equal.
    /// </summary>
    public static bool SameFile(string a, string b)
    {
        if (UnixNative.Available && UnixNative.TryStat(a, true, out _, out var idA) && UnixNative.TryStat(b, true, out _, out var idB))
            return idA == idB;
        return string.Equals(Path.GetFullPath(a), Path.GetFullPath(b), StringComparison.Ordinal);
    }

    private static FileKind KindOfType(int type) => type switch
    {
        TypeRegular => FileKind.Regular,
        TypeDirectory => FileKind.Directory,
        TypeLink => FileKind.Link,
        _ => FileKind.Special,
    };

    // Without statx a pipe or device cannot be told from a file; they count as regular.
    private static FileKind ManagedKindOf(string path, bool followLinks)
    {
        var info = new FileInfo(path);
        if (!followLinks && info.LinkTarget is not null)
            return FileKind.Link;
        if (Directory.Exists(path))
            return FileKind.Directory;
        return File.Exists(path) ? FileKind.Regular : FileKind.Missing;
    }
}

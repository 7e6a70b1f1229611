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
            {
                return type switch
                {
                    TypeRegular => FileKind.Regular,
                    TypeDirectory => FileKind.Directory,
                    TypeLink => FileKind.Link,
                    _ => FileKind.Special,
                };
            }
            // statx ran and found nothing there (a link followed to nothing is nothing too).
            if (UnixNative.Available)
                return FileKind.Missing;
        }
        return ManagedKindOf(path, followLinks);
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

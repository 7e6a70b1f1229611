namespace HorseSiege.Platform.Storage;

/// <summary>What a path names in the file system.</summary>
public enum FileKind
{
    /// <summary>Nothing is there.</summary>
    Missing,

    /// <summary>An ordinary file: the only kind the game reads.</summary>
    Regular,

    Directory,

    /// <summary>A symbolic link (only when links are not followed).</summary>
    Link,

    /// <summary>A named pipe, device or socket: reading it could block or never end.</summary>
    Special,
}

namespace HorseSiege.Platform.Storage;

/// <summary>
/// A file the game will not read: not a regular file, or larger than the reader allows. An
/// <see cref="IOException"/>, so readers that absorb file errors absorb this one too.
/// </summary>
public sealed class FileRefusedException(string message) : IOException(message);

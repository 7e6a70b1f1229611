namespace HorseSiege.EndToEnd.Tests.Support;

/// <summary>Paths a run is asked to write to but cannot: under a file, a named pipe, a folder.</summary>
internal static class UnwritablePath
{
    public const string UnderAFile = "folder that is a file";
    public const string NamedPipe = "named pipe";
    public const string Folder = "folder";

    /// <summary>Makes the obstacle in <paramref name="folder"/> and returns the path to ask for; <paramref name="blocker"/> is what stands in the way.</summary>
    public static string Make(TempFolder folder, string shape, string fileName, out string blocker)
    {
        blocker = folder.File("blocker");
        switch (shape)
        {
            case UnderAFile:
                File.WriteAllText(blocker, "not a folder");
                return Path.Combine(blocker, fileName);
            case NamedPipe:
                SaveFiles.MakeFifo(blocker);
                return blocker;
            case Folder:
                Directory.CreateDirectory(blocker);
                return blocker;
            default:
                throw new ArgumentException($"no such shape: {shape}", nameof(shape));
        }
    }
}

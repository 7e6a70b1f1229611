using System.Runtime.InteropServices;

namespace HorseSiege.Platform.Storage;

/// <summary>
/// The hold one running game keeps on its data folder, so that a second copy started on the
/// same folder cannot overwrite what the first saves: the system's exclusive lock on
/// "horse-siege.lock" in the folder, taken at start and kept until the game ends. The system
/// drops it with the process however that ends, so a crash never leaves the folder locked;
/// the file itself stays and means nothing without the lock.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "horse-siege.lock";

    private FileStream? _file;

    private DataFolderLock(FileStream file) => _file = file;

    /// <summary>How taking the lock went.</summary>
    public enum Outcome
    {
        Taken,

        /// <summary>Another running game holds it.</summary>
        HeldElsewhere,

        /// <summary>The lock file cannot be made or opened; the reason says why.</summary>
        Unavailable,
    }

    /// <summary>
    /// Takes the lock on <paramref name="folder"/>; the lock is null unless the outcome is
    /// <see cref="Outcome.Taken"/>. <paramref name="utcNow"/> stamps whatever has to be moved
    /// out of the lock file's place.
    /// </summary>
    public static Outcome TryTake(string folder, DateTime utcNow, out DataFolderLock? held, out string problem)
    {
        held = null;
        problem = "";
        var path = Path.Combine(folder, FileName);
        // Whatever else stands in the lock file's place is moved aside (a folder, a pipe, a link).
        if (FileFacts.KindOf(path, followLinks: false) is not (FileKind.Missing or FileKind.Regular))
            UnreadableFile.SetAside(path, utcNow);
        FileStream file;
        try
        {
            // FileShare.None is the system's exclusive lock here (flock on Linux and macOS, a share mode on Windows).
            file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 1);
        }
        catch (IOException e) when (IsLockedOut(e))
        {
            problem = e.Message;
            return Outcome.HeldElsewhere;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return Outcome.Unavailable;
        }
        // The runtime's own lock can be switched off by an environment setting; this one cannot.
        if (!OperatingSystem.IsWindows() && !LockExclusively(file))
        {
            file.Dispose();
            problem = $"'{path}' is locked by another process";
            return Outcome.HeldElsewhere;
        }
        held = new DataFolderLock(file);
        return Outcome.Taken;
    }

    public void Dispose()
    {
        _file?.Dispose();
        _file = null;
    }

    // EWOULDBLOCK from the lock (11 on Linux, 35 on macOS), or a sharing violation on Windows.
    private static bool IsLockedOut(IOException e) => e.HResult is 11 or 35 or unchecked((int)0x80070020);

    private static bool LockExclusively(FileStream file)
    {
        const int exclusive = 2, dontWait = 4;
        try
        {
            return NativeFlock((int)file.SafeFileHandle.DangerousGetHandle(), exclusive | dontWait) == 0;
        }
        catch (EntryPointNotFoundException)
        {
            return true; // no flock here: the runtime's lock is all there is
        }
    }

    [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static extern int NativeFlock(int fd, int operation);
}

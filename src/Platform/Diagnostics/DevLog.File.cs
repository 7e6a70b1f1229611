using System.Text;
using HorseSiege.Platform.Storage;

namespace HorseSiege.Platform.Diagnostics;

public sealed partial class DevLog
{
    private StreamWriter? _file;
    private string? _filePath;
    private long _fileBytes;
    private long _fileLimit = DefaultFileLimit;
    // Lines the file missed since a write to it failed, and how many more to miss before trying again.
    private int _missed;
    private int _retryIn;
    private int _retryPause;

    /// <summary>Opens the log file for writing (tests put a stream that fails in between).</summary>
    internal Func<string, FileMode, Stream> OpenStream { get; set; } =
        (path, mode) => new FileStream(path, mode, FileAccess.Write, FileShare.Read | FileShare.Delete);

    /// <summary>
    /// Sends the lines so far and every later one to a new file at <paramref name="path"/>. What
    /// was there (the previous run's log) is kept as "name.1.ext" ("horse-siege.1.log"); the
    /// file is made afresh, so a link in its place is moved aside with it and what the link
    /// points at is never written.
    /// </summary>
    public void OpenFile(string path, long maxBytes = DefaultFileLimit)
    {
        _file?.Dispose();
        _file = null;
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir))
            Directory.CreateDirectory(dir);
        KeepPrevious(full);
        _file = new StreamWriter(OpenStream(full, FileMode.CreateNew), new UTF8Encoding(false)) { AutoFlush = true };
        _filePath = full;
        _fileBytes = 0;
        _fileLimit = maxBytes;
        _missed = _retryIn = _retryPause = 0;
        foreach (var line in Lines)
            WriteToFile(line);
    }

    private static void KeepPrevious(string full)
    {
        switch (FileFacts.KindOf(full, followLinks: false))
        {
            case FileKind.Missing:
                return;
            case FileKind.Directory:
                throw new IOException($"'{full}' is a folder, not a log file");
            case FileKind.Regular when InUseElsewhere(full):
                // Moving it aside would take another running game's log from under it.
                throw new IOException($"'{full}' is the log of another running game");
        }
        try
        {
            // A rename moves the entry itself: a link stays a link and its target is untouched.
            File.Move(full, AppendedFile.PreviousPath(full), overwrite: true);
        }
        catch (IOException)
        {
            // Something that cannot be replaced holds the previous log's name: drop the entry instead.
            File.Delete(full);
        }
    }

    // A log another process writes holds the system's shared lock on it (as this one does).
    private static bool InUseElsewhere(string full)
    {
        try
        {
            new FileStream(full, FileMode.Open, FileAccess.Read, FileShare.None).Dispose();
            return false;
        }
        catch (IOException e)
        {
            return e.HResult is 11 or 35 or unchecked((int)0x80070020);
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Most lines missed between two tries at a log file that could not be written.</summary>
    private const int RetryPauseLines = 64;

    /// <summary>At the end: one more try at a file that missed lines, so that the log of a run that freed its disk is whole.</summary>
    private void CatchUp()
    {
        if (_file is not null || _filePath is null || _missed == 0)
            return;
        _retryIn = 0;
        Reopen(lineBeingWritten: false);
    }

    private void WriteToFile(ReadOnlySpan<char> line)
    {
        if (_file is null && !Reopen(lineBeingWritten: true))
            return;
        try
        {
            long bytes = Encoding.UTF8.GetByteCount(line) + 1;
            if (_fileBytes + bytes > _fileLimit)
            {
                _file!.WriteLine($"The log file reached its limit of {_fileLimit} bytes; later lines are not written to it.");
                CloseFile();
                _filePath = null;
                return;
            }
            _file!.WriteLine(line);
            _fileBytes += bytes;
        }
        catch (IOException)
        {
            // A full disk must not stop the game; the in-memory log still has the line, and the
            // file is tried again after a few more lines, then after ever more (at most 64), and at the end.
            CloseFile();
            _missed++;
            _retryPause = Math.Clamp(_retryPause * 2, 1, RetryPauseLines);
            _retryIn = _retryPause;
        }
    }
}

using HorseSiege.Platform.Diagnostics;

namespace HorseSiege.Platform.Storage;

/// <summary>
/// Writes whole files off the game's thread: the game hands a file's new contents over (copied,
/// so it may change its own at once) and goes on; the process's file-writing thread replaces the
/// file atomically (<see cref="AtomicFile"/>), one file at a time, and for each file only the latest
/// contents count. A write that fails is kept and tried again with a growing pause, and at
/// <see cref="Flush"/> (quit); the log says when it fails, now and then while it goes on failing,
/// and when it works again. Whatever the worker does, the game reads only what it keeps in memory,
/// so a run never depends on the disk's pace.
/// </summary>
public sealed partial class WriteBehind
{
    private const double FirstRetryDelay = 1;
    private const double LongestRetryDelay = 60;
    private const double FailureLogInterval = 60;

    private readonly DevLog _log;
    private readonly object _gate = new();
    private readonly List<FileSlot> _files = new();
    // Queued on the writing thread; someone (that thread, or a thread that waits) is writing now.
    private bool _scheduled;
    private bool _draining;
    private double _now;

    public WriteBehind(DevLog log)
    {
        _log = log ?? throw new ArgumentNullException(nameof(log));
        WriterThread.EnsureStarted();
    }

    /// <summary>Tests put a write that fails here; the real one replaces the file atomically.</summary>
    internal Action<string, ArraySegment<byte>> WriteFile { get; set; } = static (path, bytes) => AtomicFile.Write(path, s => s.Write(bytes));

    /// <summary>
    /// Hands <paramref name="bytes"/> over as the new contents of <paramref name="path"/>; they are
    /// written soon, unless a failed write of the file is waiting out its pause. <paramref name="what"/>
    /// names the file in the log ("Preferences"). Allocates nothing once the file has been written before.
    /// </summary>
    public void Write(string path, ReadOnlySpan<byte> bytes, string what)
    {
        lock (_gate)
        {
            var file = SlotFor(path, what);
            file.Take(bytes);
            if (file.FailedAttempts == 0 || _now >= file.RetryAt)
                Queue(file);
        }
    }

    /// <summary>
    /// Writes <paramref name="bytes"/> to <paramref name="path"/> now and waits for it (a failed
    /// write's pause does not hold this one back). Null when it was written; otherwise why not, and
    /// the contents are kept and tried again like any failed write (the caller reports this failure).
    /// </summary>
    public string? WriteAndWait(string path, ReadOnlySpan<byte> bytes, string what)
    {
        FileSlot file;
        lock (_gate)
        {
            file = SlotFor(path, what);
            file.Take(bytes);
            Queue(file);
        }
        Wait();
        return Report(file, callerReports: true);
    }

    /// <summary>
    /// Makes the place for <paramref name="path"/>'s contents ahead of its first write, with room
    /// for <paramref name="bytes"/> of them, so that handing them over in play allocates nothing.
    /// </summary>
    public void Prepare(string path, string what, int bytes)
    {
        lock (_gate)
            SlotFor(path, what).Reserve(bytes);
    }

    /// <summary>True while <paramref name="path"/> has contents not yet written (a failed write waiting to be tried again, or one under way).</summary>
    public bool Owes(string path)
    {
        lock (_gate)
        {
            for (int i = 0; i < _files.Count; i++)
                if (_files[i].Path == path && _files[i].Owed)
                    return true;
            return false;
        }
    }

    /// <summary>
    /// On the game's thread at the end of every frame, with its real time: logs what the worker's
    /// writes came to and hands failed writes back once their pause is over.
    /// </summary>
    public void EndOfFrame(double realSeconds)
    {
        _now = realSeconds;
        for (int i = 0; i < _files.Count; i++)
        {
            var file = _files[i];
            if (file.HasOutcome)
                Report(file, callerReports: false);
            if (file.FailedAttempts > 0 && _now < file.RetryAt)
                continue;
            lock (_gate)
            {
                // Contents not on disk that nobody is about to write: a failed write whose pause
                // is over, or what came in while one was under way.
                if (file.Owed && !file.Queued && !file.Busy && !file.HasOutcome)
                    Queue(file);
            }
        }
    }

    /// <summary>Tries every write still owed once more, now, and waits for all of them (quit).</summary>
    public void Flush()
    {
        lock (_gate)
        {
            foreach (var file in _files)
                if (file.Owed && !file.Queued && !file.Busy)
                    Queue(file);
        }
        Wait();
        foreach (var file in _files)
            if (file.HasOutcome)
                Report(file, callerReports: false);
    }

    private FileSlot SlotFor(string path, string what)
    {
        foreach (var file in _files)
            if (file.Path == path)
                return file;
        var added = new FileSlot(path, what);
        _files.Add(added);
        return added;
    }

    // Under the gate.
    private void Queue(FileSlot file)
    {
        file.Queued = true;
        if (_draining || _scheduled)
            return;
        _scheduled = true;
        WriterThread.Enqueue(this);
    }
}

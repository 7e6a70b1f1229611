using System.Collections.Concurrent;

namespace HorseSiege.Platform.Services;

public sealed partial class LocalPush
{
    public const string InboxFolder = "inbox";
    public const string ReadFolder = "read";
    public const string BadFolder = "bad";
    public const int MaxMessageBytes = 64 * 1024;

    /// <summary>Most files looked at in one frame, so a flood of messages spreads over frames.</summary>
    public const int FilesPerFrame = 32;

    /// <summary>Frames between scans of the inbox when it cannot be watched.</summary>
    public const int SweepFrames = 120;

    /// <summary>
    /// A file that does not read as a message is left alone until it has not been written for
    /// this long: a writer that pauses must not have its half-written file thrown out.
    /// </summary>
    public static readonly TimeSpan QuietTime = TimeSpan.FromSeconds(2);

    private readonly Func<DateTime> _utcNow;

    // Files seen and not yet taken, in name order.
    private readonly List<InboxFile> _waiting = new();
    private readonly HashSet<string> _stuck = new(StringComparer.Ordinal);
    // Names the watcher saw created, changed or renamed, from its own thread.
    private readonly ConcurrentQueue<string> _noticed = new();
    private string? _inbox;
    private FileSystemWatcher? _watcher;
    private int _sweepDue = 1; // the first frame scans what arrived while the game was closed
    private int _sinceSweep;
    private long _pumps;

    /// <summary>Raised on the watcher's thread when it notices a change (tests wait on it).</summary>
    internal event Action? WatcherNoticed;

    private void OpenInbox()
    {
        if (_host.DataFolder is null)
            return;
        var inbox = Path.Combine(_host.DataFolder, InboxFolder);
        try
        {
            Directory.CreateDirectory(Path.Combine(inbox, ReadFolder));
            Directory.CreateDirectory(Path.Combine(inbox, BadFolder));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _host.Log.Write($"Push inbox {inbox} cannot be made ({e.Message}); no messages this run.");
            return;
        }
        _inbox = inbox;
        try
        {
            _watcher = new FileSystemWatcher(inbox, "*.json")
            {
                NotifyFilter = NotifyFilters.FileName | NotifyFilters.LastWrite | NotifyFilters.Size,
                IncludeSubdirectories = false,
            };
            _watcher.Created += (_, e) => Notice(e.Name);
            _watcher.Changed += (_, e) => Notice(e.Name);
            _watcher.Renamed += (_, e) => Notice(e.Name);
            // Events were lost (the watcher's buffer overflowed): look at the whole folder again.
            _watcher.Error += (_, _) => Notice(null);
            _watcher.EnableRaisingEvents = true;
        }
        catch (Exception e) when (e is IOException or ArgumentException or PlatformNotSupportedException or UnauthorizedAccessException)
        {
            _watcher?.Dispose();
            _watcher = null;
            _host.Log.Write($"Push inbox {inbox} is not watched ({e.Message}); it is scanned every {SweepFrames} frames instead.");
        }
    }

    private void Notice(string? name)
    {
        if (name is null)
            Interlocked.Exchange(ref _sweepDue, 1);
        else
            _noticed.Enqueue(name);
        WatcherNoticed?.Invoke();
    }

    /// <summary>
    /// Looks at the files waiting, a few a frame. A file's size and write time are read every
    /// frame (which makes no garbage); its contents only once they have held still for a frame,
    /// and after a read that found no whole message, less and less often while its writer goes on.
    /// </summary>
    private void CheckInbox()
    {
        _pumps++;
        while (_noticed.TryDequeue(out var name))
            AddWaiting(name);
        // Without a watcher the inbox is swept now and then instead.
        if (Interlocked.Exchange(ref _sweepDue, 0) == 1 || (_watcher is null && ++_sinceSweep >= SweepFrames))
            Sweep();
        int looked = 0;
        for (int i = 0; i < _waiting.Count && looked < FilesPerFrame; i++)
        {
            var file = _waiting[i];
            // A message is taken only when someone listens; until then it stays in the inbox.
            if (file.Held && _messageHandlers is null)
                continue;
            looked++;
            if (Look(file))
                i--;
        }
    }

    private void Sweep()
    {
        _sinceSweep = 0;
        try
        {
            foreach (var path in Directory.EnumerateFiles(_inbox!, "*.json"))
                AddWaiting(Path.GetFileName(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The folder was removed or cannot be listed: try again at the next sweep.
            _waiting.Clear();
            TryRecreateInbox();
        }
    }

    private void TryRecreateInbox()
    {
        try
        {
            Directory.CreateDirectory(Path.Combine(_inbox!, ReadFolder));
            Directory.CreateDirectory(Path.Combine(_inbox!, BadFolder));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}

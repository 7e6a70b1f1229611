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

    // Files seen and not yet taken, by name, with their size and write time when last looked at.
    private readonly SortedDictionary<string, Stamp?> _waiting = new(StringComparer.Ordinal);
    private readonly HashSet<string> _stuck = new(StringComparer.Ordinal);
    private readonly List<string> _batch = new(FilesPerFrame);
    private string? _inbox;
    private FileSystemWatcher? _watcher;
    private int _changed = 1; // the first frame scans what arrived while the game was closed
    private int _sinceSweep;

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
            _watcher.Created += (_, _) => Notice();
            _watcher.Changed += (_, _) => Notice();
            _watcher.Renamed += (_, _) => Notice();
            _watcher.Error += (_, _) => Notice();
            _watcher.EnableRaisingEvents = true;
        }
        catch (Exception e) when (e is IOException or ArgumentException or PlatformNotSupportedException or UnauthorizedAccessException)
        {
            _watcher?.Dispose();
            _watcher = null;
            _host.Log.Write($"Push inbox {inbox} is not watched ({e.Message}); it is scanned every {SweepFrames} frames instead.");
        }
    }

    private void Notice()
    {
        Interlocked.Exchange(ref _changed, 1);
        WatcherNoticed?.Invoke();
    }

    private void CheckInbox()
    {
        // Without a watcher the inbox is swept now and then instead.
        if (Interlocked.Exchange(ref _changed, 0) == 1 || (_watcher is null && ++_sinceSweep >= SweepFrames))
            Sweep();
        if (_waiting.Count == 0)
            return;
        _batch.Clear();
        foreach (var name in _waiting.Keys)
        {
            _batch.Add(name);
            if (_batch.Count == FilesPerFrame)
                break;
        }
        foreach (var name in _batch)
            Look(name);
    }

    private void Sweep()
    {
        _sinceSweep = 0;
        try
        {
            foreach (var path in Directory.EnumerateFiles(_inbox!, "*.json"))
            {
                var name = Path.GetFileName(path);
                // Dot files are a writer's temporaries; only finished names count.
                if (!name.StartsWith('.') && name.EndsWith(".json", StringComparison.OrdinalIgnoreCase) && !_stuck.Contains(name))
                    _waiting.TryAdd(name, null);
            }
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

    private readonly record struct Stamp(long Length, DateTime Written);
}

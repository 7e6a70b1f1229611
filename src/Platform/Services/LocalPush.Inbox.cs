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
            Wait(name);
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
                Wait(Path.GetFileName(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The folder was removed or cannot be listed: try again at the next sweep.
            _waiting.Clear();
            TryRecreateInbox();
        }
    }

    /// <summary>Adds a file to those waiting, unless it is there already or is not a message's name.</summary>
    private void Wait(string name)
    {
        // Dot files are a writer's temporaries; only finished names count.
        if (name.StartsWith('.') || !name.EndsWith(".json", StringComparison.OrdinalIgnoreCase) || name.Contains('/')
            || _stuck.Contains(name))
            return;
        int at = IndexOf(name);
        if (at < 0)
            _waiting.Insert(~at, new InboxFile(name, Path.Combine(_inbox!, name)));
    }

    private int IndexOf(string name)
    {
        int low = 0, high = _waiting.Count - 1;
        while (low <= high)
        {
            int mid = (low + high) >> 1;
            int order = string.CompareOrdinal(_waiting[mid].Name, name);
            if (order == 0)
                return mid;
            if (order < 0)
                low = mid + 1;
            else
                high = mid - 1;
        }
        return ~low;
    }

    private void Forget(InboxFile file)
    {
        int at = IndexOf(file.Name);
        if (at >= 0)
            _waiting.RemoveAt(at);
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

    /// <summary>One file in the inbox and what the last looks at it found.</summary>
    private sealed class InboxFile(string name, string path)
    {
        public string Name { get; } = name;

        public string Path { get; } = path;

        /// <summary>Size and write time at the last look; null before the first.</summary>
        public Stamp? Seen { get; set; }

        /// <summary>The stamp of the last read that found no whole message, or could not open the file.</summary>
        public Stamp? Tried { get; set; }

        /// <summary>Why that read found no message; null when the file could not be opened (its writer holds it).</summary>
        public string? Problem { get; set; }

        /// <summary>Reads that found no whole message so far: each waits longer before the next.</summary>
        public int FailedReads { get; set; }

        /// <summary>The frame (pump count) before which the file is not read again.</summary>
        public long ReadAgainAt { get; set; }

        /// <summary>What it holds is wrong already, not just unfinished: only a read once it is quiet can change that.</summary>
        public bool Broken { get; set; }

        /// <summary>A whole message nobody listens to yet.</summary>
        public bool Held { get; set; }
    }
}

namespace HorseSiege.Platform.Services;

public sealed partial class LocalPush
{
    /// <summary>Adds a file to those waiting, unless it is there already or is not a message's name.</summary>
    private void AddWaiting(string name)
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

    /// <summary>A file's size and last write time: while they change, its writer is at work.</summary>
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

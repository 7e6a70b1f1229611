namespace HorseSiege.Platform.Storage;

public sealed partial class WriteBehind
{
    /// <summary>
    /// One thread of the process's own that writes for every <see cref="WriteBehind"/>, started
    /// with the first of them (not at a game's first write, mid-level). The thread pool would do,
    /// but handing it work can allocate on the game's thread whenever the pool grows or its queue
    /// needs room; this queue is a chain through the writers themselves, so handing a write over
    /// allocates nothing.
    /// </summary>
    private static class WriterThread
    {
        private static readonly object _gate = new();
        private static WriteBehind? _first;
        private static WriteBehind? _last;
        private static WriteBehind? _serving;
        private static Thread? _thread;

        public static void EnsureStarted()
        {
            lock (_gate)
            {
                if (_thread is not null)
                    return;
                _thread = new Thread(Run) { IsBackground = true, Name = "File writer" };
                _thread.Start();
            }
        }

        public static void Enqueue(WriteBehind writer)
        {
            lock (_gate)
            {
                if (writer._waitingForThread)
                    return;
                writer._waitingForThread = true;
                writer._nextForThread = null;
                if (_last is null)
                    _first = writer;
                else
                    _last._nextForThread = writer;
                _last = writer;
                Monitor.Pulse(_gate);
            }
        }

        /// <summary>Whether the thread writes another writer's files now, or has others to serve before this one.</summary>
        public static bool BusyWithOthers(WriteBehind writer)
        {
            lock (_gate)
                return (_serving is not null && _serving != writer) || (writer._waitingForThread && _first != writer);
        }

        private static void Run()
        {
            while (true)
            {
                WriteBehind writer;
                lock (_gate)
                {
                    while (_first is null)
                        Monitor.Wait(_gate);
                    writer = _first;
                    _first = writer._nextForThread;
                    if (_first is null)
                        _last = null;
                    writer._nextForThread = null;
                    writer._waitingForThread = false;
                    _serving = writer;
                }
                writer.WriteQueued();
                lock (_gate)
                    _serving = null;
            }
        }
    }

    // Kept under the writing thread's gate.
    private WriteBehind? _nextForThread;
    private bool _waitingForThread;
}

namespace HorseSiege.Platform.Storage;

public sealed partial class WriteBehind
{
    /// <summary>
    /// One thread of the process's own that writes for every <see cref="WriteBehind"/>, started at
    /// the first write. The thread pool would do, but handing it work can allocate on the game's
    /// thread whenever the pool grows or its queue needs room; this queue is a chain through the
    /// writers themselves, so handing a write over allocates nothing.
    /// </summary>
    private static class WriterThread
    {
        private static readonly object _gate = new();
        private static WriteBehind? _first;
        private static WriteBehind? _last;
        private static Thread? _thread;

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
                if (_thread is null)
                {
                    _thread = new Thread(Run) { IsBackground = true, Name = "File writer" };
                    _thread.Start();
                }
                Monitor.Pulse(_gate);
            }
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
                }
                writer.WriteQueued();
            }
        }
    }

    // Kept under the writing thread's gate.
    private WriteBehind? _nextForThread;
    private bool _waitingForThread;
}

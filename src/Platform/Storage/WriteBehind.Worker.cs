namespace HorseSiege.Platform.Storage;

public sealed partial class WriteBehind
{
    /// <summary>The pool's worker: writes what is queued, unless a waiting thread already does.</summary>
    void IThreadPoolWorkItem.Execute()
    {
        lock (_gate)
        {
            _scheduled = false;
            if (_draining)
                return;
            _draining = true;
        }
        Drain();
    }

    /// <summary>Writes the files queued, one at a time, until none is left; the caller has set <c>_draining</c>.</summary>
    private void Drain()
    {
        while (true)
        {
            FileSlot? file;
            lock (_gate)
            {
                file = _files.Find(f => f.Queued);
                if (file is null)
                {
                    _draining = false;
                    Monitor.PulseAll(_gate);
                    return;
                }
                file.StartWrite();
            }
            string? error = null;
            try
            {
                WriteFile(file.Path, file.Writing);
            }
            catch (Exception e)
            {
                // Whatever went wrong (disk, rights, a folder in the file's place), the contents stay.
                error = e.Message;
            }
            lock (_gate)
            {
                file.EndWrite(error);
                Monitor.PulseAll(_gate);
            }
        }
    }

    /// <summary>On the game's thread: logs the outcome of the file's last write and sets its next try. Returns the error, or null.</summary>
    private string? Report(FileSlot file, bool callerReports)
    {
        string? error;
        lock (_gate)
        {
            error = file.Error;
            file.HasOutcome = false;
        }
        if (error is null)
        {
            if (file.FailedAttempts > 0)
                _log.Write($"{file.What} written to {file.Path} again after {file.FailedAttempts} failed attempts.");
            file.FailedAttempts = 0;
            return null;
        }
        file.FailedAttempts++;
        file.RetryDelay = file.FailedAttempts == 1 ? FirstRetryDelay : Math.Min(file.RetryDelay * 2, LongestRetryDelay);
        file.RetryAt = _now + file.RetryDelay;
        if (file.FailedAttempts == 1)
        {
            if (!callerReports)
                _log.Write($"{file.What} could not be written to {file.Path}: {error} Kept in memory; retrying.");
            file.LastFailureLog = _now;
        }
        else if (_now - file.LastFailureLog >= FailureLogInterval)
        {
            _log.Write($"{file.What} still cannot be written to {file.Path} ({file.FailedAttempts} attempts so far): {error}");
            file.LastFailureLog = _now;
        }
        return error;
    }

    /// <summary>One file's contents: the latest handed over, the copy being written, and how its writes went.</summary>
    private sealed class FileSlot(string path, string what)
    {
        private byte[] _latest = [];
        private int _latestLength;
        private byte[] _writing = [];
        private int _writingLength;
        private int _version;
        private int _writingVersion;

        public string Path { get; } = path;
        public string What { get; } = what;

        /// <summary>Waiting for the worker.</summary>
        public bool Queued { get; set; }

        /// <summary>Being written by the worker now.</summary>
        public bool Busy { get; private set; }

        /// <summary>Contents handed over that are not on disk yet.</summary>
        public bool Owed { get; private set; }

        public bool HasOutcome { get; set; }
        public string? Error { get; private set; }

        // Kept by the game's thread.
        public int FailedAttempts { get; set; }
        public double RetryDelay { get; set; }
        public double RetryAt { get; set; }
        public double LastFailureLog { get; set; }

        public ArraySegment<byte> Writing => new(_writing, 0, _writingLength);

        public void Take(ReadOnlySpan<byte> bytes)
        {
            if (_latest.Length < bytes.Length)
                _latest = new byte[Math.Max(bytes.Length, _latest.Length * 2)];
            bytes.CopyTo(_latest);
            _latestLength = bytes.Length;
            _version++;
            Owed = true;
        }

        // The worker's own copy, so the game may hand newer contents over while it writes.
        public void StartWrite()
        {
            Queued = false;
            Busy = true;
            if (_writing.Length < _latestLength)
                _writing = new byte[Math.Max(_latestLength, _writing.Length * 2)];
            _latest.AsSpan(0, _latestLength).CopyTo(_writing);
            _writingLength = _latestLength;
            _writingVersion = _version;
        }

        public void EndWrite(string? error)
        {
            Busy = false;
            Error = error;
            HasOutcome = true;
            if (error is null && _writingVersion == _version)
                Owed = false;
        }
    }
}

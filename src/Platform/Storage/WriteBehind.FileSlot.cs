namespace HorseSiege.Platform.Storage;

public sealed partial class WriteBehind
{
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

        public void Reserve(int bytes)
        {
            if (_latest.Length < bytes)
                _latest = new byte[bytes];
            if (_writing.Length < bytes)
                _writing = new byte[bytes];
        }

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

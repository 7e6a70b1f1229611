using HorseSiege.Platform.Diagnostics;

namespace HorseSiege.Platform.Tests.Regression.Diagnostics;

/// <summary>
/// A log file that could not be written once (a full disk) stayed silent for the rest of the
/// run; and a second game started with the same log file moved the first one's log aside.
/// </summary>
public sealed class LogFileRecoveryTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("log-recovery-").FullName;

    private string LogPath => Path.Combine(_dir, "horse-siege.log");

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>A file stream that fails every write while the disk is "full".</summary>
    private sealed class DiskThatFills(Stream inner, Func<bool> full) : Stream
    {
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => inner.Length;
        public override long Position { get => inner.Position; set => throw new NotSupportedException(); }
        public override void Flush() => inner.Flush();
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count)
        {
            if (full())
                throw new IOException("No space left on device");
            inner.Write(buffer, offset, count);
        }

        protected override void Dispose(bool disposing)
        {
            if (disposing)
                inner.Dispose();
            base.Dispose(disposing);
        }
    }

    [Fact]
    public void DiskFullForAWhile_TheFileIsWrittenAgainAfterwards_WithTheLinesItMissed()
    {
        bool full = false;
        using var log = new DevLog();
        log.OpenStream = (path, mode) => new DiskThatFills(new FileStream(path, mode, FileAccess.Write, FileShare.Read | FileShare.Delete), () => full);
        log.OpenFile(LogPath);
        log.Write("before");

        full = true;
        for (int i = 0; i < 50; i++)
            log.Write($"while full {i}");
        full = false;
        for (int i = 0; i < 1100; i++)
            log.Write($"after {i}");

        var lines = File.ReadAllLines(LogPath);
        Assert.Equal("before", lines[0]);
        Assert.Contains(lines, l => l.StartsWith("The log file could not be written for ", StringComparison.Ordinal));
        Assert.Contains("after 1099", lines);
        // Every line memory still had is in the file after the notice, in order.
        var written = lines.Where(l => !l.StartsWith("The log file", StringComparison.Ordinal)).ToArray();
        Assert.Equal(log.Lines, written);
    }

    [Fact]
    public void DiskFreedJustBeforeTheQuit_TheQuitWritesTheLinesTheFileMissed()
    {
        bool full = false;
        var log = new DevLog();
        log.OpenStream = (path, mode) => new DiskThatFills(new FileStream(path, mode, FileAccess.Write, FileShare.Read | FileShare.Delete), () => full);
        log.OpenFile(LogPath);
        log.Write("before");
        full = true;
        for (int i = 0; i < 500; i++)
            log.Write($"while full {i}");
        full = false;

        log.Dispose();

        var lines = File.ReadAllLines(LogPath);
        Assert.Equal(["before", .. Enumerable.Range(0, 500).Select(i => $"while full {i}")], lines.Where(l => !l.StartsWith("The log file", StringComparison.Ordinal)));
    }

    [Fact]
    public void LogFileOfAnotherRunningGame_IsNotMovedAside()
    {
        File.WriteAllText(LogPath, "the other game's first line\n");
        // The other game holds its log open as the game does: shared, with the system's shared lock.
        using var other = new FileStream(LogPath, FileMode.Append, FileAccess.Write, FileShare.Read | FileShare.Delete);
        using var log = new DevLog();

        var e = Assert.Throws<IOException>(() => log.OpenFile(LogPath));

        Assert.Contains("another running game", e.Message);
        Assert.Equal("the other game's first line", File.ReadAllText(LogPath).TrimEnd());
        Assert.False(File.Exists(Path.Combine(_dir, "horse-siege.1.log")));
    }
}

using HorseSiege.Platform.Diagnostics;
using HorseSiege.Platform.Storage;

namespace HorseSiege.Platform.Tests.Behavior.Storage;

/// <summary>
/// The preferences on the game's thread: a score set every frame makes no garbage, the file is
/// written by another thread so a slow disk never holds a frame up, a scene change and the quit
/// wait for the write, and the game reads back what it set whatever the disk does.
/// </summary>
public sealed class PreferenceWriteBehindTests : IDisposable
{
    private const double Frame = 1.0 / 60;
    private readonly string _dir = Directory.CreateTempSubdirectory("prefs-behind-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string PrefsPath => Path.Combine(_dir, PreferenceStore.FileName);

    /// <summary>A disk whose writes wait until the test lets them through, counting those done.</summary>
    private sealed class SlowDisk : IDisposable
    {
        private readonly ManualResetEventSlim _open = new(false);
        private int _done;

        public int Done => Volatile.Read(ref _done);

        public int? WriterThread { get; private set; }

        public void Write(string path, ArraySegment<byte> bytes)
        {
            WriterThread = Environment.CurrentManagedThreadId;
            // A guard against a hung test, not a timing check: the test opens the gate.
            _open.Wait(TimeSpan.FromSeconds(60));
            AtomicFile.Write(path, s => s.Write(bytes));
            Interlocked.Increment(ref _done);
        }

        public void Open() => _open.Set();

        public void Dispose() => _open.Dispose();
    }

    [Fact]
    public void ScoreSetEveryFrame_MakesNoGarbageOnTheGameThread_WritesIncluded()
    {
        var store = new PreferenceStore(_dir, new DevLog());
        double now = 0;
        void Play(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                store.SetInt("core", i);
                store.SetInt("highscore", i * 2);
                store.SetFloat("coins", i * 0.5f);
                store.EndOfFrame(now += Frame);
            }
        }
        // Three seconds to make the buffers and run every path once (three writes).
        Play(180);
        store.WaitForWrites();

        // Three windows of ten seconds, ten writes each: garbage made per frame or per write
        // shows in every one of them. The runtime's own one-off work on this thread under load
        // (a method's faster code being installed, say) lands in one window at most.
        var windows = new long[3];
        for (int w = 0; w < windows.Length; w++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Play(600);
            windows[w] = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.True(windows.Min() == 0, $"bytes in each window of 600 frames with 10 writes: {string.Join(", ", windows)}");
        store.Flush();
        Assert.Equal(599, new PreferenceStore(_dir, new DevLog()).GetInt("core"));
    }

    [Fact]
    public void SlowDisk_NeverHoldsAFrameUp_ASceneChangeWaitsForIt_AndTheGameReadsWhatItSet()
    {
        using var disk = new SlowDisk();
        var files = new WriteBehind(new DevLog()) { WriteFile = disk.Write };
        var store = new PreferenceStore(_dir, new DevLog(), files: files);
        double now = 0;

        for (int i = 1; i <= 300; i++)
        {
            store.SetInt("core", i);
            store.EndOfFrame(now += Frame);
            Assert.Equal(i, store.GetInt("core"));
        }

        // Five seconds of frames ran while the first write was still waiting on the disk.
        Assert.Equal(0, disk.Done);
        Assert.NotEqual(Environment.CurrentManagedThreadId, disk.WriterThread);

        disk.Open();
        store.SetInt("core", 301);
        store.RequestWrite();   // what a scene change asks
        store.EndOfFrame(now += Frame);

        Assert.Equal(301, new PreferenceStore(_dir, new DevLog()).GetInt("core"));
    }

    [Fact]
    public void AnotherGamesWriteStuckOnItsDisk_DoesNotHoldAPauseUp()
    {
        using var disk = new SlowDisk();
        using var otherDir = new TempDir();
        var stuck = new PreferenceStore(otherDir.Path, new DevLog(), files: new WriteBehind(new DevLog()) { WriteFile = disk.Write });
        stuck.SetInt("core", 1);
        stuck.EndOfFrame(Frame);
        var store = new PreferenceStore(_dir, new DevLog());

        store.SetInt("core", 7);
        store.RequestWrite();
        store.EndOfFrame(Frame);

        Assert.Equal(0, disk.Done);
        Assert.Equal(7, new PreferenceStore(_dir, new DevLog()).GetInt("core"));
        disk.Open();
        stuck.Flush();
    }

    private sealed class TempDir : IDisposable
    {
        public string Path { get; } = Directory.CreateTempSubdirectory("prefs-other-").FullName;

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }

    [Fact]
    public void Quit_WaitsForTheLastValue()
    {
        using var disk = new SlowDisk();
        var files = new WriteBehind(new DevLog()) { WriteFile = disk.Write };
        var store = new PreferenceStore(_dir, new DevLog(), files: files);
        store.SetInt("core", 1);
        store.EndOfFrame(Frame);
        store.SetInt("core", 2);
        disk.Open();

        store.Flush();

        Assert.Equal(2, new PreferenceStore(_dir, new DevLog()).GetInt("core"));
        Assert.Empty(Directory.GetFiles(_dir, ".*.tmp"));
    }
}

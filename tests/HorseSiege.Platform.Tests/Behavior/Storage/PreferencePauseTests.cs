using HorseSiege.Platform.Diagnostics;
using HorseSiege.Platform.Storage;

namespace HorseSiege.Platform.Tests.Behavior.Storage;

/// <summary>A pause waits for the preferences' write while the writing thread writes them: the game's thread makes nothing.</summary>
[Collection(nameof(WritingThreadToItself))]
public sealed class PreferencePauseTests : IDisposable
{
    private const double Frame = 1.0 / 60;
    private readonly string _dir = Directory.CreateTempSubdirectory("prefs-pause-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void Pause_WaitsForTheWriteWithoutMakingGarbageOnTheGameThread_FromTheFirstWriteOn()
    {
        var store = new PreferenceStore(_dir, new DevLog());
        double now = 0;
        // A thread's first wait on any lock makes the runtime's own wait record (hundreds of bytes),
        // once per thread; the game's thread pays it once in a run, and this test's thread may not have yet.
        var first = new object();
        lock (first)
            Monitor.Wait(first, 1);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 1; i <= 5; i++)
        {
            store.SetInt("core", i);
            store.SetInt("level2Unlocked", 1);
            store.RequestWrite();   // what a pause asks
            store.EndOfFrame(now += Frame);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(allocated == 0, $"{allocated} bytes over five pauses, each waiting for its write");
        Assert.Equal(5, new PreferenceStore(_dir, new DevLog()).GetInt("core"));
    }
}

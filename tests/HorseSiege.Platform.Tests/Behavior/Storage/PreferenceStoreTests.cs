/*
 * Checks that what PreferenceStore holds reaches the disk and comes back. Each test changes one
 * store, calls Flush, and then opens a second store over the same folder, so the values must come
 * from the file and not from the first store's memory. Dispose deletes the folder after each test.
 */
using HorseSiege.Platform.Diagnostics;
using HorseSiege.Platform.Storage;

namespace HorseSiege.Platform.Tests.Behavior.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("prefs-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void Values_SurviveAReload_ByKindAndKey()
    {
        var log = new DevLog();
        var store = new PreferenceStore(_dir, log);
        store.SetInt("highscore", 12);
        store.SetFloat("coins", 2.5f);
        store.SetString("name", "Ada");
        store.Flush();

        var again = new PreferenceStore(_dir, log);
        Assert.Equal(12, again.GetInt("highscore"));
        Assert.Equal(2.5f, again.GetFloat("coins"));
        Assert.Equal("Ada", again.GetString("name"));
        // A key read as another kind gives the fallback, as it holds no value of that kind.
        Assert.Equal(0f, again.GetFloat("highscore"));
        Assert.True(again.HasKey("coins"));
        Assert.False(again.HasKey("missing"));
    }

    [Fact]
    public void DeleteKeyAndDeleteAll_AreWrittenToo()
    {
        var log = new DevLog();
        var store = new PreferenceStore(_dir, log);
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.DeleteKey("a");
        store.Flush();
        // Only "b" may come back: the deletion has to be in the file, not just in the store that
        // made it.
        Assert.Equal(new[] { "b" }, new PreferenceStore(_dir, log).Keys);

        store.DeleteAll();
        store.Flush();
        Assert.Empty(new PreferenceStore(_dir, log).Keys);
        // No temporary file may be left beside the preferences once the writes are done.
        Assert.Empty(Directory.GetFiles(_dir, "*.tmp"));
    }
}

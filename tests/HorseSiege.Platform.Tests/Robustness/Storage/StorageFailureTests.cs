/*
 * Covers storage when things go wrong: a write that fails halfway, a preferences file that cannot
 * be read in whole or in part, and environment variables that are missing or blank. The file tests
 * work in a temporary folder of their own, and the folder lookup uses a dictionary in place of the
 * real environment.
 */
using HorseSiege.Platform.Diagnostics;
using HorseSiege.Platform.Storage;

namespace HorseSiege.Platform.Tests.Robustness.Storage;

public sealed class StorageFailureTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("storage-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void AtomicWrite_FailingMidway_LeavesTheOldFileAndNoTemporary()
    {
        var path = Path.Combine(_dir, "save.dat");
        AtomicFile.WriteAllBytes(path, new byte[] { 1, 2, 3 });

        // The callback fails after two bytes are written, and its exception must reach the caller
        // as the same type, since Assert.Throws accepts no subclass.
        Assert.Throws<IOException>(() => AtomicFile.Write(path, s =>
        {
            s.Write(new byte[] { 9, 9 });
            throw new IOException("disk full");
        }));

        Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(path));
        // The folder must list nothing but the save, so a temporary file left beside it would fail
        // the test.
        Assert.Equal(new[] { path }, Directory.GetFiles(_dir));
    }

    /// <summary>
    /// The second row is valid JSON but an array, so parsing alone is not enough: the root has to
    /// be an object.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1,2,3]")]
    public void UnreadablePrefsFile_IsKeptAside_AndTheStoreStartsEmpty(string content)
    {
        File.WriteAllText(Path.Combine(_dir, PreferenceStore.FileName), content);
        var log = new DevLog();
        var store = new PreferenceStore(_dir, log);

        Assert.Empty(store.Keys);
        Assert.Contains(log.Lines, l => l.Contains("unreadable"));
        var aside = Assert.Single(Directory.GetFiles(_dir, PreferenceStore.FileName + ".unreadable-*"));
        Assert.Equal(content, File.ReadAllText(aside));
    }

    [Fact]
    public void PrefsEntriesOfUnknownShape_AreSkipped_OthersKept()
    {
        // Entries are judged one by one: "odd" has no known type key, "bad" is not an object, and
        // 1e40 does not fit an int. None of them may cost the store "ok".
        File.WriteAllText(Path.Combine(_dir, PreferenceStore.FileName),
            """{ "ok": {"int": 3}, "odd": {"colour": "red"}, "bad": 5, "big": {"int": 1e40} }""");
        var store = new PreferenceStore(_dir, new DevLog());
        Assert.Equal(new[] { "ok" }, store.Keys);
    }

    /// <summary>
    /// The order is command line, environment variable, XDG_DATA_HOME, then HOME. The first two are
    /// used as given, while "/xdg" becomes "/xdg/horse-siege" and "/home" gains
    /// ".local/share/horse-siege". In the last row "" and " " count as unset, so HOME decides.
    /// </summary>
    [Theory]
    [InlineData("/cli", "/env", "/xdg", "/home", "/cli")]
    [InlineData(null, "/env", "/xdg", "/home", "/env")]
    [InlineData(null, null, "/xdg", "/home", "/xdg/horse-siege")]
    [InlineData(null, null, null, "/home", "/home/.local/share/horse-siege")]
    [InlineData(null, "", " ", "/home", "/home/.local/share/horse-siege")]
    public void DataFolder_ResolvesInOrder(string? cli, string? env, string? xdg, string? home, string expected)
    {
        var vars = new Dictionary<string, string?>
        {
            [DataFolder.EnvironmentVariable] = env, ["XDG_DATA_HOME"] = xdg, ["HOME"] = home,
        };
        Assert.Equal(expected, DataFolder.Resolve(cli, k => vars.GetValueOrDefault(k)));
    }
}

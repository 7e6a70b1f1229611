/*
 * Checks what PreferenceStore does with a preference file it can't use in full, and with values it
 * can't store. The tests put a file, or something that isn't a regular file, at PrefsPath before
 * building the store, or set a bad value on a store already open. They then flush and open a
 * second store, so each also shows that later writes still work. The log is counted because one
 * problem file should give one line, not one for each bad entry.
 */
using HorseSiege.Platform.Diagnostics;
using HorseSiege.Platform.Storage;

namespace HorseSiege.Platform.Tests.Regression.Storage;

public sealed class PreferenceFileTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("prefs-file-").FullName;

    private string PrefsPath => Path.Combine(_dir, PreferenceStore.FileName);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void PrefsFloat_BeyondFloatRange_IsSkippedWithOneLogLine_AndTheNextWriteSucceeds()
    {
        // 1e39 is valid JSON but beyond the largest float, about 3.4e38, so both entries must be
        // dropped while the int beside them is kept.
        File.WriteAllText(PrefsPath, """{ "coins": {"float": 1e39}, "tiny": {"float": -1e39}, "highscore": {"int": 4} }""");
        var log = new DevLog();

        var store = new PreferenceStore(_dir, log);
        store.SetInt("core", 9);
        store.Flush();

        Assert.Equal(new[] { "core", "highscore" }, store.Keys.Order());
        // Both bad keys must be named in the same single line.
        var line = Assert.Single(log.Lines);
        Assert.Contains("coins", line);
        Assert.Contains("tiny", line);
        var again = new PreferenceStore(_dir, new DevLog());
        Assert.Equal(4, again.GetInt("highscore"));
        Assert.Equal(9, again.GetInt("core"));
        Assert.False(again.HasKey("coins"));
    }

    [Theory]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(float.NaN)]
    public void PrefsSetFloat_NotFinite_KeepsThePreviousValue_AndTheWriteSucceeds(float value)
    {
        var log = new DevLog();
        var store = new PreferenceStore(_dir, log);
        store.SetFloat("coins", 2.5f);

        // JSON has no number for infinity or NaN, so letting one in would endanger the flush that
        // follows; the 2.5 set before has to stay.
        store.SetFloat("coins", value);
        store.Flush();

        Assert.Equal(2.5f, store.GetFloat("coins"));
        Assert.Contains(log.Lines, l => l.Contains("coins"));
        Assert.Equal(2.5f, new PreferenceStore(_dir, new DevLog()).GetFloat("coins"));
    }

    [Fact]
    public void PrefsFile_WithADuplicateKey_LoadsTheLastValue()
    {
        // The repeated key has another one between its two entries, and the later 7 must win over
        // the earlier 1.
        File.WriteAllText(PrefsPath, """{ "highscore": {"int": 1}, "core": {"int": 3}, "highscore": {"int": 7} }""");

        var store = new PreferenceStore(_dir, new DevLog());

        Assert.Equal(7, store.GetInt("highscore"));
        Assert.Equal(3, store.GetInt("core"));
    }

    public static TheoryData<string> NotReadable => new() { "pipe", "link to /dev/zero", "over a mebibyte", "folder" };

    [Theory]
    [MemberData(nameof(NotReadable))]
    public void PrefsFile_NotARegularFileOrTooLarge_IsSetAsideWithOneLogLine_WithoutBlocking(string shape)
    {
        switch (shape)
        {
            // Opening a pipe with no writer would block and /dev/zero has no end, so a store that
            // simply read the path would hang this test.
            case "pipe": NamedPipes.MakeFifo(PrefsPath); break;
            case "link to /dev/zero": File.CreateSymbolicLink(PrefsPath, "/dev/zero"); break;
            // The padding alone is 1,048,577 characters, one more than a mebibyte. The text is
            // valid JSON, so size is the only reason to refuse it.
            case "over a mebibyte": File.WriteAllText(PrefsPath, "{ \"pad\": {\"string\": \"" + new string('x', (1 << 20) + 1) + "\"} }"); break;
            case "folder": Directory.CreateDirectory(PrefsPath); break;
        }
        var log = new DevLog();

        var store = new PreferenceStore(_dir, log);
        store.SetInt("core", 5);
        store.Flush();

        // Whatever was at the path must add no keys; "core" is the one set here.
        Assert.Empty(store.Keys.Except(["core"]));
        Assert.Contains(PreferenceStore.FileName, Assert.Single(log.Lines));
        // Looks for entries of every sort, as the thing set aside may be a folder, which GetFiles
        // would not list.
        Assert.Single(Directory.GetFileSystemEntries(_dir, PreferenceStore.FileName + ".unreadable-*"));
        // Reading the value back shows that a usable file now stands where the refused one was.
        Assert.Equal(5, new PreferenceStore(_dir, new DevLog()).GetInt("core"));
    }
}

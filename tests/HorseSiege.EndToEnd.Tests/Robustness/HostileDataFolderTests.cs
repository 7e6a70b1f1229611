/*
 * Starts the headless game against data folders, saves and scripts that cannot be read normally,
 * and checks exit code, messages and what remains on disk. Plant puts one named shape at a path;
 * the preferences test and the unreadable-save test both use it. Each test fills a fresh
 * TempFolder first, runs ProgramRun.Start to its end, and only then inspects the log and the
 * files.
 */
using HorseSiege.EndToEnd.Tests.Support;
using HorseSiege.Platform.Storage;

namespace HorseSiege.EndToEnd.Tests.Robustness;

/// <summary>Whatever lies in the data folder, the game starts, says what it skipped, and keeps the save.</summary>
public class HostileDataFolderTests
{
    public static TheoryData<string> PrefsShapes => new()
    {
        "float beyond range", "duplicate key", "garbage", "empty", "deep nesting", "huge", "link to /dev/zero", "pipe",
        "top level not an object", "folder",
    };

    private static void Plant(string shape, string path)
    {
        // An unmatched shape plants nothing, so a name added to PrefsShapes needs its case here
        // too.
        switch (shape)
        {
            // The JSON is well formed; only the value fails, since a float ends near 3.4e38.
            case "float beyond range": File.WriteAllText(path, """{ "coins": {"float": 1e39}, "core": {"int": 3} }"""); break;
            case "duplicate key": File.WriteAllText(path, """{ "core": {"int": 1}, "core": {"int": 2}, "bad": {"int": "x"} }"""); break;
            case "garbage": File.WriteAllBytes(path, [0xFF, 0xFE, 0x00, 0x7B, 0x22, 0x0A, 0x1B]); break;
            case "empty": File.WriteAllText(path, ""); break;
            // The brackets balance, so nothing but the depth of 100,000 levels is wrong.
            case "deep nesting": File.WriteAllText(path, "{\"a\":" + new string('[', 100_000) + new string(']', 100_000) + "}"); break;
            // 3 << 20 is 3,145,728 characters inside valid JSON, which leaves size as the only
            // problem.
            case "huge": File.WriteAllText(path, "{\"pad\":{\"string\":\"" + new string('x', 3 << 20) + "\"}}"); break;
            // The device never reports an end, so a reader that goes on to the end of the file
            // would not return.
            case "link to /dev/zero": File.CreateSymbolicLink(path, "/dev/zero"); break;
            // Opening a pipe for reading normally waits for a writer, and none ever comes here.
            case "pipe": SaveFiles.MakeFifo(path); break;
            case "top level not an object": File.WriteAllText(path, "[1, 2, 3]"); break;
            // Creates the path itself as a folder with a child, so a plain delete of an empty
            // folder would fail on it.
            case "folder": Directory.CreateDirectory(Path.Combine(path, "inside")); break;
        }
    }

    [Theory]
    [MemberData(nameof(PrefsShapes))]
    public void Start_WithAHostilePrefsFile_ExitsZero_LogsOneLine_KeepsTheSave(string shape)
    {
        using var folder = new TempFolder();
        var data = folder.File("data");
        // Comes before Plant, which writes into the data folder without creating it; the returned
        // value is what the save must still equal after the run.
        var save = SaveFiles.WriteProgress(data);
        Plant(shape, Path.Combine(data, PreferenceStore.FileName));
        var log = folder.File("run.log");

        var result = ProgramRun.Start("--headless", "--frames", "30", "--data-dir", data, "--log", log);

        Assert.Equal(0, result.ExitCode);
        Assert.Equal("", result.Error);
        // Exactly one line may name the file: silence fails the test, and so does a repeated
        // message.
        Assert.Single(File.ReadAllLines(log), l => l.Contains(PreferenceStore.FileName));
        Assert.Equal(save, SaveFiles.Read(data));
    }

    [Theory]
    [InlineData("link to /dev/zero")]
    [InlineData("pipe")]
    [InlineData("folder")]
    public void Start_WithASaveThatIsNotARegularFile_StartsANewGameWithoutBlocking(string shape)
    {
        using var folder = new TempFolder();
        var data = folder.File("data");
        Directory.CreateDirectory(data);
        var save = Path.Combine(data, "DataGame.dat");
        Plant(shape, save);
        var log = folder.File("run.log");

        var result = ProgramRun.Start("--headless", "--frames", "30", "--data-dir", data, "--log", log);

        Assert.Equal(0, result.ExitCode);
        Assert.Equal("", result.Error);
        Assert.Contains(File.ReadAllLines(log), l => l.Contains("DataGame.dat"));
        // Whatever stood there is still at hand under another name, unless it was a folder, which stays.
        if (shape != "folder")
            Assert.Single(Directory.GetFileSystemEntries(data, "DataGame.dat.unreadable-*"));
    }

    [Theory]
    [InlineData("/dev/zero", "not a regular file")]
    [InlineData("pipe", "not a regular file")]
    [InlineData("huge", "larger than")]
    public void Script_ThatIsNotARegularFileOrTooLarge_ExitsTwoWithoutReadingIt(string shape, string reason)
    {
        using var folder = new TempFolder();
        // The device is passed by its own path, while the other shapes are made inside the
        // temporary folder.
        var script = shape == "/dev/zero" ? shape : folder.File("script.txt");
        if (shape == "pipe")
            SaveFiles.MakeFifo(script);
        else if (shape == "huge")
            File.WriteAllText(script, string.Concat(Enumerable.Repeat("frames 1\n", 200_000)));

        var result = ProgramRun.Start("--headless", "--data-dir", folder.File("data"), "--script", script);

        Assert.Equal(2, result.ExitCode);
        Assert.Contains(reason, result.Error);
        Assert.Contains(script, result.Error);
    }

    [Fact]
    public void Start_AfterACrashMidWrite_RemovesTheDeadProcessesTemporaries_AndOnlyThose()
    {
        using var folder = new TempFolder();
        var data = folder.File("data");
        var save = SaveFiles.WriteProgress(data);
        // No process has this id; pid 1 always runs.
        string[] stale = [".DataGame.dat.2147483600.0123abcd.tmp", ".prefs.json.2147483601.89abcdef.tmp"];
        // Each name misses one condition for removal: the first carries the id of a live process,
        // the second has no process id, and the third lacks the leading dot and a game file's
        // name.
        string[] kept = [".DataGame.dat.1.0123abcd.tmp", ".notes.tmp", "mine.2147483600.0123abcd.tmp"];
        foreach (var name in stale.Concat(kept))
            File.WriteAllText(Path.Combine(data, name), "half a file");

        var result = ProgramRun.Start("--headless", "--frames", "3", "--data-dir", data, "--log", folder.File("run.log"));

        Assert.Equal(0, result.ExitCode);
        foreach (var name in stale)
            Assert.False(File.Exists(Path.Combine(data, name)), name);
        foreach (var name in kept)
            Assert.True(File.Exists(Path.Combine(data, name)), name);
        Assert.Equal(save, SaveFiles.Read(data));
    }
}

/*
 * Checks that a save file the game cannot read is copied aside, byte for byte, before a new game
 * is written over its name. Each test puts a file at the save path, starts the first scene, and
 * compares the save and the set-aside copies in the folder. A fixed clock makes the copy's name
 * predictable and lets two copies compete for the same name. The last test covers the cases that
 * must leave no copy: no file at all, and a readable first-run record.
 */
using HorseSiege.Game.State;
using HorseSiege.Platform.Timing;

namespace HorseSiege.Game.Tests.Regression.State;

/// <summary>
/// A save file the game cannot use used to be overwritten by a new game at once, so a player
/// who lost progress to a bug had no copy to get it back from. It is now kept beside the new one.
/// </summary>
public class SetAsideSaveTests
{
    /// <summary>
    /// The suffix is the time given by FixedClock, written as year to second: 2001-02-03 04:05:06
    /// becomes 20010203040506.
    /// </summary>
    private const string Aside = "DataGame.dat.unreadable-20010203040506";

    /// <summary>
    /// Must stay above _refused, whose initializer encodes it; static fields are initialized in
    /// textual order. Its first value is the first-run mark, false here, so the record counts as
    /// real progress.
    /// </summary>
    private static readonly SaveState _progress = new(false, true, 77, true, 500, [true, true, true, false]);

    /// <summary>
    /// Each entry must be refused for its own reason. The truncated one loses its last 4 bytes, and
    /// the oversized one is a valid record followed by MaxStreamBytes zeros, so its size alone
    /// exceeds the limit.
    /// </summary>
    private static readonly Dictionary<string, byte[]> _refused = new()
    {
        ["garbage"] = Enumerable.Range(0, 300).Select(i => (byte)(i * 37 + 11)).ToArray(),
        ["empty file"] = [],
        ["truncated record"] = DataGameCodec.Encode(_progress.ToRecord())[..^4],
        ["root of another class"] = new NrbfStream().Header().Library(2).Root(1, 2, _progress, v => v.Ref(3), className: "ShopItem").BoolArray(3, _progress.Levels!).End().ToArray(),
        ["larger than a save can be"] = [.. DataGameCodec.Encode(_progress.ToRecord()), .. new byte[DataGameCodec.MaxStreamBytes]],
    };

    /// <summary>
    /// Only the names go to the theory, which looks the bytes up itself; this keeps the test names
    /// readable.
    /// </summary>
    public static TheoryData<string> Refused => new(_refused.Keys);

    private sealed class FixedClock : IWallClock
    {
        public DateTime UtcNow => new(2001, 2, 3, 4, 5, 6, DateTimeKind.Utc);
    }

    private static TestHost Host() => new(clock: new FixedClock());

    /// <summary>
    /// Sorted because the directory listing has no promised order. In ordinal order a name comes
    /// before the same name with \"-2\" added.
    /// </summary>
    private static string[] Asides(TestHost t) =>
        Directory.GetFiles(t.Folder, "*.unreadable-*").Select(p => Path.GetFileName(p)).Order(StringComparer.Ordinal).ToArray();

    [Theory]
    [MemberData(nameof(Refused))]
    public void Start_SaveTheReaderRefuses_IsKeptAsideBeforeTheNewGameIsWritten(string file)
    {
        using var t = Host();
        File.WriteAllBytes(t.SavePath, _refused[file]);

        var game = t.StartFirstScene();

        Assert.Equal(SaveState.Fresh, SaveState.Of(game));
        Assert.Equal(DataGameCodec.Encode(SaveState.Fresh.ToRecord()), File.ReadAllBytes(t.SavePath));
        Assert.Equal([Aside], Asides(t));
        // The copy must equal what was on disk, damage included, since it is the player's only way
        // back.
        Assert.Equal(_refused[file], File.ReadAllBytes(Path.Combine(t.Folder, Aside)));
        Assert.Single(t.Host.Log.Lines, l => l.Contains("kept as", StringComparison.Ordinal) && l.Contains(Aside, StringComparison.Ordinal));
    }

    [Fact]
    public void Start_SaveThatCannotBeOpenedForReading_IsKeptAside()
    {
        using var t = Host();
        var bytes = DataGameCodec.Encode(_progress.ToRecord());
        File.WriteAllBytes(t.SavePath, bytes);
        // Loads the scene without stepping, so the filter can be set on the newest game state
        // before the step in which it reads the save.
        t.Host.Scenes.LoadNow(TestHost.FirstScene);
        // What a file without read permission does; the tests run with rights that read anything.
        t.Created[^1].LoadStreamFilter = _ => throw new UnauthorizedAccessException($"Access to the path '{t.SavePath}' is denied.");

        t.Host.Step(TestHost.Step);

        Assert.Equal([Aside], Asides(t));
        Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(t.Folder, Aside)));
        Assert.Equal(DataGameCodec.Encode(SaveState.Fresh.ToRecord()), File.ReadAllBytes(t.SavePath));
        Assert.Single(t.Host.Log.Lines, l => l.Contains("is denied", StringComparison.Ordinal) && l.Contains("kept as", StringComparison.Ordinal));
    }

    [Fact]
    public void Start_TwiceOnRefusedSavesAtTheSameTime_KeepsBothCopies()
    {
        using var t = Host();
        File.WriteAllBytes(t.SavePath, _refused["garbage"]);
        t.StartFirstScene();
        // The first start has replaced the garbage with a new game, so a second unreadable file is
        // put in its place.
        File.WriteAllBytes(t.SavePath, _refused["truncated record"]);

        t.StartFirstScene();

        // The clock has not moved, so both copies want the same name; the later one takes \"-2\"
        // and does not overwrite the earlier.
        Assert.Equal([Aside, Aside + "-2"], Asides(t));
        Assert.Equal(_refused["garbage"], File.ReadAllBytes(Path.Combine(t.Folder, Aside)));
        Assert.Equal(_refused["truncated record"], File.ReadAllBytes(Path.Combine(t.Folder, Aside + "-2")));
    }

    [Fact]
    public void Start_NoSaveFileOrAFirstRunRecord_NothingIsKeptAsideAndNothingLogged()
    {
        using var t = Host();
        t.StartFirstScene();
        // A readable record marked as a first run is reset like a new game, but it was never
        // unreadable and so must not be set aside.
        File.WriteAllBytes(t.SavePath, DataGameCodec.Encode((_progress with { FirstTime = true }).ToRecord()));
        t.StartFirstScene();

        Assert.Empty(Asides(t));
        Assert.DoesNotContain(t.Host.Log.Lines, l => l.Contains("Save file", StringComparison.Ordinal));
    }
}

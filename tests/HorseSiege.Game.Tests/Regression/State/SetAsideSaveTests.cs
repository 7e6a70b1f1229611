using System.Text.RegularExpressions;
using HorseSiege.Game.State;

namespace HorseSiege.Game.Tests.Regression.State;

/// <summary>
/// A save file the game cannot use used to be overwritten by a new game at once, so a player
/// who lost progress to a bug had no copy to get it back from. It is now kept beside the new one.
/// </summary>
public partial class SetAsideSaveTests
{
    private static readonly SaveState _progress = new(false, true, 77, true, 500, [true, true, true, false]);

    private static readonly Dictionary<string, byte[]> _refused = new()
    {
        ["garbage"] = Enumerable.Range(0, 300).Select(i => (byte)(i * 37 + 11)).ToArray(),
        ["empty file"] = [],
        ["truncated record"] = DataGameCodec.Encode(_progress.ToRecord())[..^4],
        ["root of another class"] = new NrbfStream().Header().Library(2).Root(1, 2, _progress, v => v.Ref(3), className: "ShopItem").BoolArray(3, _progress.Levels!).End().ToArray(),
        ["larger than a save can be"] = [.. DataGameCodec.Encode(_progress.ToRecord()), .. new byte[DataGameCodec.MaxStreamBytes]],
    };

    public static TheoryData<string> Refused => new(_refused.Keys);

    [GeneratedRegex(@"^DataGame\.dat\.unreadable-\d{14}(-\d+)?$")]
    private static partial Regex AsideName();

    private static string[] Asides(TestHost t) =>
        Directory.GetFiles(t.Folder).Select(Path.GetFileName).Where(n => AsideName().IsMatch(n!)).ToArray()!;

    [Theory]
    [MemberData(nameof(Refused))]
    public void Start_SaveTheReaderRefuses_IsKeptAsideBeforeTheNewGameIsWritten(string file)
    {
        using var t = new TestHost();
        File.WriteAllBytes(t.SavePath, _refused[file]);

        var game = t.StartFirstScene();

        Assert.Equal(SaveState.Fresh, SaveState.Of(game));
        Assert.Equal(DataGameCodec.Encode(SaveState.Fresh.ToRecord()), File.ReadAllBytes(t.SavePath));
        var aside = Assert.Single(Asides(t));
        Assert.Equal(_refused[file], File.ReadAllBytes(Path.Combine(t.Folder, aside)));
        Assert.Single(t.Host.Log.Lines, l => l.Contains("kept as", StringComparison.Ordinal) && l.Contains(aside, StringComparison.Ordinal));
    }

    [Fact]
    public void Start_SaveThatCannotBeOpenedForReading_IsKeptAside()
    {
        using var t = new TestHost();
        var bytes = DataGameCodec.Encode(_progress.ToRecord());
        File.WriteAllBytes(t.SavePath, bytes);
        t.Host.Scenes.LoadNow(TestHost.FirstScene);
        // What a file without read permission does; the tests run with rights that read anything.
        t.Created[^1].LoadStreamFilter = _ => throw new UnauthorizedAccessException($"Access to the path '{t.SavePath}' is denied.");

        t.Host.Step(TestHost.Step);

        var aside = Assert.Single(Asides(t));
        Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(t.Folder, aside)));
        Assert.Equal(DataGameCodec.Encode(SaveState.Fresh.ToRecord()), File.ReadAllBytes(t.SavePath));
        Assert.Single(t.Host.Log.Lines, l => l.Contains("is denied", StringComparison.Ordinal) && l.Contains("kept as", StringComparison.Ordinal));
    }

    [Fact]
    public void Start_TwiceOnRefusedSaves_KeepsBothCopiesEvenWithinOneSecond()
    {
        using var t = new TestHost();
        File.WriteAllBytes(t.SavePath, _refused["garbage"]);
        t.StartFirstScene();
        File.WriteAllBytes(t.SavePath, _refused["truncated record"]);

        t.StartFirstScene();

        var kept = Asides(t).Select(a => File.ReadAllBytes(Path.Combine(t.Folder, a))).ToList();
        Assert.Equal(2, kept.Count);
        Assert.Contains(kept, k => k.SequenceEqual(_refused["garbage"]));
        Assert.Contains(kept, k => k.SequenceEqual(_refused["truncated record"]));
    }

    [Fact]
    public void Start_NoSaveFileOrAFirstRunRecord_NothingIsKeptAsideAndNothingLogged()
    {
        using var t = new TestHost();
        t.StartFirstScene();
        File.WriteAllBytes(t.SavePath, DataGameCodec.Encode((_progress with { FirstTime = true }).ToRecord()));
        t.StartFirstScene();

        Assert.Empty(Asides(t));
        Assert.DoesNotContain(t.Host.Log.Lines, l => l.Contains("Save file", StringComparison.Ordinal));
    }
}

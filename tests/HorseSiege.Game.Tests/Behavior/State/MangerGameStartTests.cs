/*
 * Puts a save file of a chosen kind in place, or none, starts the first scene and compares the
 * resulting MangerGame with the expected SaveState. A usable file is copied and left untouched; a
 * missing or unusable one leads to the fresh state, which is written to disk at once. The last
 * test covers the way back, from changed fields through Save to the file. The file must be written
 * before StartFirstScene, because that is when it is read.
 */
using HorseSiege.Game.State;

namespace HorseSiege.Game.Tests.Behavior.State;

/// <summary>What the game state holds after its start, for each kind of save file it finds.</summary>
public class MangerGameStartTests
{
    private static readonly DateTime _longAgo = new(2001, 2, 3, 4, 5, 6, DateTimeKind.Utc);

    [Fact]
    public void Start_NoSaveFile_FreshStateIsSavedAndTheFileHoldsExactlyIt()
    {
        using var t = new TestHost();

        var game = t.StartFirstScene();

        Assert.Same(game, MangerGame.Instance);
        Assert.Equal(-1, game.CurrentLevel);
        Assert.Equal(SaveState.Fresh, SaveState.Of(game));
        Assert.Equal(DataGameCodec.Encode(SaveState.Fresh.ToRecord()), File.ReadAllBytes(t.SavePath));
        Assert.Equal(SaveState.Fresh, SaveState.Of(game.HeldRecord!));
        Assert.Equal(0, t.SaveFailures);
    }

    /// <summary>
    /// A fresh state has ten entries, so 1 and 25 show that a shorter or longer array is taken over
    /// as it is, neither padded nor cut.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    [InlineData(25)]
    public void Start_ReadableFile_CopiesEveryFieldSharesTheArrayAndOnlyReads(int levels)
    {
        using var t = new TestHost();
        var saved = new SaveState(false, true, 42, true, 900, Enumerable.Range(0, levels).Select(i => i % 2 == 0).ToArray());
        var bytes = DataGameCodec.Encode(saved.ToRecord());
        File.WriteAllBytes(t.SavePath, bytes);
        // Together with the byte comparison, the old timestamp proves that starting from a
        // readable file does not write it again.
        File.SetLastWriteTimeUtc(t.SavePath, _longAgo);

        var game = t.StartFirstScene();

        Assert.Equal(saved, SaveState.Of(game));
        Assert.Equal(-1, game.CurrentLevel);
        // The record and the game state hold the same array, so a level unlocked in one is seen in
        // the other without copying.
        Assert.Same(game.HeldRecord!.getLevels(), game.Leveles);
        Assert.Equal(bytes, File.ReadAllBytes(t.SavePath));
        Assert.Equal(_longAgo, File.GetLastWriteTimeUtc(t.SavePath));
    }

    public static TheoryData<string> UnusableFiles => new(_unusable.Keys);

    /// <summary>
    /// Differs from the fresh state in several fields, so any value taken from a rejected file
    /// would show. It must stay above _unusable, whose initialiser reads it.
    /// </summary>
    private static readonly SaveState _progress = new(false, true, 77, true, 500, [true, true, true, false]);

    /// <summary>
    /// The garbage begins with byte 11 where a header begins with 0. Cutting four bytes off the
    /// record removes the end marker and three of the four array entries. The next two are
    /// well-formed streams with a foreign class or library name, and the last decodes properly but
    /// is refused for its first-run flag.
    /// </summary>
    private static readonly Dictionary<string, byte[]> _unusable = new()
    {
        ["garbage"] = Enumerable.Range(0, 300).Select(i => (byte)(i * 37 + 11)).ToArray(),
        ["empty file"] = [],
        ["truncated record"] = DataGameCodec.Encode(_progress.ToRecord())[..^4],
        ["root of another class"] = new NrbfStream().Header().Library(2).Root(1, 2, _progress, v => v.Ref(3), className: "ShopItem").BoolArray(3, _progress.Levels!).End().ToArray(),
        ["class of another library"] = new NrbfStream().Header().Library(2, "Shop, Version=1.0.0.0").Root(1, 2, _progress, v => v.Ref(3)).BoolArray(3, _progress.Levels!).End().ToArray(),
        ["record still marked first run"] = DataGameCodec.Encode((_progress with { FirstTime = true }).ToRecord()),
    };

    [Theory]
    [MemberData(nameof(UnusableFiles))]
    public void Start_UnusableFile_ResetsTheStateAndRewritesTheFile(string file)
    {
        using var t = new TestHost();
        File.WriteAllBytes(t.SavePath, _unusable[file]);

        var game = t.StartFirstScene();

        Assert.Equal(SaveState.Fresh, SaveState.Of(game));
        Assert.Equal(DataGameCodec.Encode(SaveState.Fresh.ToRecord()), File.ReadAllBytes(t.SavePath));
    }

    [Fact]
    public void Save_AfterProgress_WritesTheCurrentStateAndSharesTheArrayWithTheRecord()
    {
        using var t = new TestHost();
        var game = t.StartFirstScene();
        // The array is changed in place and the other fields are set directly; nothing reaches the
        // file until Save is called.
        game.Leveles[4] = true;
        game.Coins = 12;
        game.HightScore = 3;
        game.onMusic = true;
        game.isGameSelectedFormLevel = true;

        game.Save();

        var expected = new SaveState(false, true, 12, true, 3, [true, false, false, false, true, false, false, false, false, false]);
        Assert.Equal(expected, SaveState.Of(DataGameCodec.Decode(File.ReadAllBytes(t.SavePath))!));
        Assert.Same(game.Leveles, game.HeldRecord!.getLevels());
    }
}

/*
 * Breaks off saves partway and checks that the previous file survives unchanged with no temporary
 * beside it. The first test drives the atomic writer directly and expects the exception to reach
 * the caller; the second goes through the game's Save, which logs the failure instead.
 * FailingStream's budget must stay below the encoded length, or the write would succeed and
 * nothing would be tested.
 */
using HorseSiege.Game.State;
using HorseSiege.Platform.Storage;

namespace HorseSiege.Game.Tests.Regression.State;

/// <summary>A save that fails part-way used to leave a torn file and lose the whole game state.</summary>
public class TornSaveTests
{
    /// <summary>
    /// The two states differ in coins and in the number of unlocks, 3 against 5, so their encodings
    /// cannot be mistaken for each other.
    /// </summary>
    private static readonly SaveState _old = new(false, false, 40, true, 7, [true, true, false]);
    private static readonly SaveState _new = new(false, true, 41, true, 8, [true, true, true, false, false]);

    [Theory]
    [InlineData(0)]
    [InlineData(17)]
    [InlineData(150)]
    public void AtomicWrite_CodecFailsAfterSomeBytes_LeavesThePreviousFileAndNoTemporary(int budget)
    {
        var dir = Directory.CreateTempSubdirectory("horsesiege-torn-").FullName;
        try
        {
            var path = Path.Combine(dir, MangerGame.SaveFileName);
            var before = DataGameCodec.Encode(_old.ToRecord());
            File.WriteAllBytes(path, before);

            Assert.Throws<IOException>(() => AtomicFile.Write(path, s => DataGameCodec.Write(new FailingStream(s, budget), _new.ToRecord())));

            Assert.Equal(before, File.ReadAllBytes(path));
            // The save is the only file left, so the writer removed whatever it had written before
            // the failure.
            Assert.Equal(new[] { path }, Directory.GetFiles(dir));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(60)]
    [InlineData(230)]
    public void Save_WriteFailsMidway_PreviousFileStaysReadableAndOneLineIsLogged(int budget)
    {
        using var t = new TestHost();
        var game = t.StartFirstScene();
        var before = File.ReadAllBytes(t.SavePath);
        // Changes the state first, so that a save that did get through would differ from the bytes
        // kept in before.
        game.Coins = 9;
        game.Leveles[1] = true;

        game.SaveStreamFilter = s => new FailingStream(s, budget);
        game.Save();

        Assert.Equal(before, File.ReadAllBytes(t.SavePath));
        Assert.Equal(new[] { t.SavePath }, Directory.GetFiles(t.Folder));
        Assert.Equal(1, t.SaveFailures);
        // A failed save must not roll back the state in memory; the player keeps the 9 coins and
        // the next save can store them.
        Assert.Equal(9, game.Coins);

        game.SaveStreamFilter = null;
        game.Save();

        var saved = SaveState.Of(DataGameCodec.Decode(File.ReadAllBytes(t.SavePath))!);
        Assert.Equal(SaveState.Of(game), saved);
        // Still 1: the second save succeeded, so the earlier failure does not block later ones.
        Assert.Equal(1, t.SaveFailures);
    }

    [Fact]
    public void Save_Repeatedly_LeavesOnlyTheSaveFile()
    {
        using var t = new TestHost();
        var game = t.StartFirstScene();

        for (int i = 0; i < 5; i++)
        {
            game.Coins = i;
            game.Save();
        }

        Assert.Equal(new[] { t.SavePath }, Directory.GetFiles(t.Folder));
        // The loop saves 0 to 4 coins, so 4 shows that each save replaced the one before.
        Assert.Equal(4, DataGameCodec.Decode(File.ReadAllBytes(t.SavePath))!.getCoins());
    }
}

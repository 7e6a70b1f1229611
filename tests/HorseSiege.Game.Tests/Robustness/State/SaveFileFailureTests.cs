/*
 * Starts the game where saving cannot work, or removes the save file afterwards, and checks that
 * play goes on from the values in memory. TestHost supplies the temporary folder and counts the
 * failed saves in the log.
 */
using HorseSiege.Game.State;

namespace HorseSiege.Game.Tests.Robustness.State;

public class SaveFileFailureTests
{
    [Fact]
    public void Start_HostWithoutDataFolder_RunsOnTheFreshStateInMemory()
    {
        using var t = new TestHost(withDataFolder: false);

        var game = t.StartFirstScene();
        t.Host.Step(TestHost.Step);

        Assert.Same(game, MangerGame.Instance);
        Assert.Equal(SaveState.Fresh, SaveState.Of(game));
        Assert.Equal(SaveState.Fresh, SaveState.Of(game.HeldRecord!));
        Assert.Equal(1, t.SaveFailures);
        Assert.Empty(Directory.GetFileSystemEntries(t.Folder));
    }

    [Fact]
    public void Start_SavePathTakenByAFolder_RunsOnTheFreshStateAndLeavesTheFolder()
    {
        using var t = new TestHost();
        // A folder at the save path makes writing a file there fail.
        Directory.CreateDirectory(t.SavePath);

        var game = t.StartFirstScene();
        game.Save();

        Assert.Equal(SaveState.Fresh, SaveState.Of(game));
        Assert.Equal(SaveState.Fresh, SaveState.Of(game.HeldRecord!));
        // One failure comes from the start and one from the explicit Save.
        Assert.Equal(2, t.SaveFailures);
        Assert.True(Directory.Exists(t.SavePath));
        Assert.Equal(new[] { t.SavePath }, Directory.GetFileSystemEntries(t.Folder));
    }

    [Fact]
    public void Load_FileRemovedAfterStart_KeepsTheHeldRecordSilently()
    {
        using var t = new TestHost();
        var game = t.StartFirstScene();
        var held = game.HeldRecord;
        File.Delete(t.SavePath);
        // Counted after the start, so that just the lines added by Load would show.
        int lines = t.Host.Log.Lines.Count;

        game.Load();

        Assert.Same(held, game.HeldRecord);
        Assert.Equal(lines, t.Host.Log.Lines.Count);
    }
}

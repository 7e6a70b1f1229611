/*
 * Checks that the front end treats game state and a loading overlay registered by a disposed world
 * as absent. EndedGame starts and disposes one world, which leaves its objects in the static
 * registrations. Each test then builds a second world on the same thread, drives it through a
 * level, a menu or the first load, and looks for changes in the old objects or music in the new
 * world. Tests that need the stale registration to survive use Enter, which skips the first scene
 * and so creates no live game state.
 */
using HorseSiege.Game.FrontEnd;
using HorseSiege.Game.State;
using HorseSiege.Game.Tests.Behavior.FrontEnd;

namespace HorseSiege.Game.Tests.Regression.FrontEnd;

/// <summary>
/// Registrations left by an ended game on the same thread count as none: the front end must
/// neither write into them nor start their sequences.
/// </summary>
public class StaleSingletonTests
{
    private static (MangerGame Game, LoadingScreen Overlay) EndedGame(bool onMusic = false)
    {
        // Disposed on return, after the tuple has been read, so the caller receives objects whose
        // host has already ended.
        using var ended = new FrontEndWorld();
        ended.Start();
        ended.Game.onMusic = onMusic;
        return (ended.Game, ended.Overlay);
    }

    [Fact]
    public void FinishLevel_StateOfAnEndedGameRegistered_LeavesItAlone()
    {
        var (stale, _) = EndedGame();
        stale.CurrentLevel = 2;
        // A copy is needed because an unlock would change the array in place, and comparing that
        // array with itself would pass regardless.
        var levels = (bool[])stale.Leveles.Clone();
        using var w = new FrontEndWorld();
        w.AddLevel("Level2");
        w.Enter("Level2"); // straight into a level: no live game state

        w.Level.Manager.HorsesScore(8);
        w.Level.Manager.FinishLevel();
        // Puts game time back to normal speed whatever finishing the level did to it, so that
        // anything timed gets its 60 frames.
        w.Host.Time.Scale = 1;
        w.Frames(60);
        w.Level.Manager.NextLevels();

        // Proves the stale state was still the registered one throughout; otherwise the checks
        // below would show nothing.
        Assert.Same(stale, MangerGame.Instance);
        Assert.Equal(levels, stale.Leveles);
        Assert.Equal(0, stale.Coins);
        Assert.DoesNotContain(stale.Host.Log.Lines, l => l.StartsWith("Save failed", StringComparison.Ordinal));
    }

    [Fact]
    public void BackButton_OverlayOfAnEndedGameRegistered_IsNotShown()
    {
        var (_, stale) = EndedGame();
        using var w = new FrontEndWorld();
        w.AddLevel("Level0");
        w.Enter("Level0");

        w.Level.Manager.BackButton();

        Assert.False(stale.ImageBG!.ActiveSelf);
        Assert.False(stale.Text!.ActiveSelf);
    }

    [Fact]
    public void FirstLoad_StateOfAnEndedGameHadMusicOn_NoMusicStarts()
    {
        // The returned objects are dropped because only the registration left behind, with its
        // music flag on, matters here.
        EndedGame(onMusic: true);
        using var w = new FrontEndWorld();

        w.Start();

        Assert.False(w.Music.IsPlaying);
    }

    [Fact]
    public void LevelSelect_StateOfAnEndedGameRegistered_DoesNotRecordTheChoiceInIt()
    {
        var (stale, _) = EndedGame();
        using var w = new FrontEndWorld();
        w.AddLevelSelect();
        w.AddScene("Level0");
        w.Enter(FrontEndWorld.LevelSelect);

        // The level to load is taken from the selected interface object, so a button has to be
        // selected before the call.
        w.Host.Interface.SelectedObject = w.Select.Buttons[0].Owner;
        w.Select.Levels.LoadLevelsFromSence();
        w.Frame();

        Assert.Equal("Level0", w.Host.Scenes.ActiveName);
        // EndedGame never chooses a level, so -1 is simply the value the old state started with.
        Assert.Equal(-1, stale.CurrentLevel);
        Assert.False(stale.isGameSelectedFormLevel);
    }
}

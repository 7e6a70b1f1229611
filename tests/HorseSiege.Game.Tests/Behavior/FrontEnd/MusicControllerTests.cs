/*
 * Checks when the background music starts, stops and resumes, and that the game-over sound has a
 * source of its own. The central path is a remembered position: turning the music off while it
 * plays stores where it was, and a later load of the menu with the music flag on resumes from
 * there. The tests act through the static controller instance, which is available once the world
 * has started, and observe the two audio sources directly.
 */
using HorseSiege.Game.FrontEnd;

namespace HorseSiege.Game.Tests.Behavior.FrontEnd;

/// <summary>The background music and the game-over sound that outlive scenes.</summary>
public class MusicControllerTests
{
    private static FrontEndWorld StartedWorld()
    {
        var w = new FrontEndWorld();
        w.AddScene(FrontEndWorld.LevelSelect);
        w.Start();
        return w;
    }

    /// <summary>Plays the music, seeks to <paramref name="seconds"/> and turns it off there.</summary>
    private static void TurnOffAt(FrontEndWorld w, float seconds)
    {
        MusicController.Instance!.PlayGamePlay();
        // The seek comes while the music is playing, because turning it off stores the position
        // only in that state.
        w.Music.Time = seconds;
        MusicController.Instance.GameIsLoadedTurnOffMusic();
    }

    [Fact]
    public void Create_FirstInstance_TakesTheTwoSourcesAndStaysSilent()
    {
        using var w = StartedWorld();

        Assert.NotNull(MusicController.Instance);
        Assert.False(w.Music.IsPlaying);
        Assert.False(w.GameOverSound.IsPlaying);

        // Starting one sound and finding the other still silent shows that the two sources were
        // not mixed up.
        MusicController.Instance.playGameOver();

        Assert.True(w.GameOverSound.IsPlaying);
        Assert.False(w.Music.IsPlaying);
    }

    [Fact]
    public void GameIsLoadedTurnOffMusic_ThenMenuLoadsWithMusicOn_ResumesWhereItStopped()
    {
        using var w = StartedWorld();
        TurnOffAt(w, 42.5f);
        Assert.False(w.Music.IsPlaying);
        w.Game.onMusic = true;

        w.Host.Scenes.Load(FrontEndWorld.Menu);
        w.Frame();

        Assert.True(w.Music.IsPlaying);
        Assert.Equal(42.5f, w.Music.Time);
    }

    /// <summary>
    /// Each row leaves out one condition for resuming: the first has the right scene but the flag
    /// off, the second the flag on but the wrong scene.
    /// </summary>
    [Theory]
    [InlineData(false, FrontEndWorld.Menu)]
    [InlineData(true, FrontEndWorld.LevelSelect)]
    public void SceneLoaded_MusicFlagOffOrAnotherScene_NothingChanges(bool onMusic, string scene)
    {
        using var w = StartedWorld();
        TurnOffAt(w, 42.5f);
        w.Game.onMusic = onMusic;
        // Compared along with the play state, which alone would not reveal a seek on a silent
        // source.
        int revision = w.Music.Revision;

        w.Host.Scenes.Load(scene);
        w.Frame();

        Assert.False(w.Music.IsPlaying);
        Assert.Equal(revision, w.Music.Revision);
    }

    [Fact]
    public void SceneLoaded_MusicAlreadyPlaying_IsNotSeekedBack()
    {
        using var w = StartedWorld();
        TurnOffAt(w, 42.5f);
        w.Game.onMusic = true;
        // Started on the source itself, past the controller, so the stored 42.5 is still waiting
        // when the menu loads.
        w.Music.Play();
        w.Frames(60);

        w.Host.Scenes.Load(FrontEndWorld.Menu);
        w.Frame();

        Assert.True(w.Music.IsPlaying);
        // Sixty frames and one more put the position near 1.02 s; a jump to the stored 42.5 would
        // fall far outside the range.
        Assert.InRange(w.Music.Time, 1f, 1.1f);
    }

    [Fact]
    public void PlayGamePlay_WhilePlaying_ChangesNothing()
    {
        using var w = StartedWorld();
        var music = MusicController.Instance!;
        music.PlayGamePlay();
        // Half a second of play moves the position away from 0, so that a restart would show.
        w.Frames(30);
        float at = w.Music.Time;
        int revision = w.Music.Revision;

        music.PlayGamePlay();

        Assert.True(w.Music.IsPlaying);
        Assert.Equal(at, w.Music.Time);
        Assert.Equal(revision, w.Music.Revision);
    }

    [Fact]
    public void PlayGamePlay_Stopped_PlaysFromTheCurrentPosition()
    {
        using var w = StartedWorld();
        w.Music.Time = 12f;

        MusicController.Instance!.PlayGamePlay();

        Assert.True(w.Music.IsPlaying);
        // No frame has run since the start, so the position must still be exactly 12; playing from
        // the top would give 0.
        Assert.Equal(12f, w.Music.Time);
    }

    [Fact]
    public void GameIsLoadedTurnOffMusic_NotPlaying_KeepsTheLastSavedPosition()
    {
        using var w = StartedWorld();
        TurnOffAt(w, 42.5f);
        // Moves the silent source away from the stored 42.5. If the next call stored this position
        // too, the menu would resume at 7.
        w.Music.Time = 7f;

        MusicController.Instance!.GameIsLoadedTurnOffMusic(); // not playing: nothing remembered
        w.Game.onMusic = true;
        w.Host.Scenes.Load(FrontEndWorld.Menu);
        w.Frame();

        Assert.Equal(42.5f, w.Music.Time);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void StopGamePlay_EitherState_LeavesThePlayStateAsItWas(bool playing)
    {
        using var w = StartedWorld();
        if (playing)
            w.Music.Play();
        w.Frames(30);
        float at = w.Music.Time;

        // No frame runs between the reading above and the checks below, so a playing source that
        // was left alone must show exactly the same time.
        MusicController.Instance!.StopGamePlay();

        Assert.Equal(playing, w.Music.IsPlaying);
        Assert.Equal(at, w.Music.Time);
    }
}

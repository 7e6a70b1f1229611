using HorseSiege.Game.FrontEnd;
using HorseSiege.Game.Tests.Behavior.FrontEnd;
using HorseSiege.Platform.Audio;

namespace HorseSiege.Game.Tests.Regression.FrontEnd;

/// <summary>Faults found in the front end once, kept from coming back.</summary>
public class FrontEndFixesTests
{
    [Fact]
    public void Countdown_FirstShownValueBelowMinusOne_LabelsAreStillWritten()
    {
        using var w = new FrontEndWorld();
        w.AddLevel("Level0", seconds: 0.001f);
        w.Start();
        w.Open("Level0");

        w.Host.Step(2f); // a long stall as the level's first frame

        Assert.All(w.Level.CountdownLabels, label => Assert.NotEqual(LevelRig.DesignerText, label.Value));
    }

    [Fact]
    public void ReloadOfTheFirstScene_MusicOnAndStopped_OnlyTheRegisteredMusicStarts()
    {
        using var w = new FrontEndWorld();
        w.Start();
        w.Game.onMusic = true;
        var registered = MusicController.Instance;

        w.Host.Scenes.Load(FrontEndWorld.Menu);
        w.Frame();

        // The copy's sources are still there in this frame; none of them may sound.
        var playing = w.Host.Objects.SelectMany(o => o.GetComponents<AudioSource>()).Where(s => s.IsPlaying).ToList();
        Assert.Same(w.Music, Assert.Single(playing));
        Assert.Same(registered, MusicController.Instance);
        w.Frame();
        Assert.Single(w.Host.Objects, o => o.Name == "Music");
    }

    // NEXT used to send a level followed by any other scene to the level select.
    [Fact]
    public void NextLevels_NextBuildIndexIsNotALevel_LoadsThatSceneAndKeepsTheChosenLevel()
    {
        using var w = new FrontEndWorld();
        w.AddScene(FrontEndWorld.LevelSelect);
        w.AddLevel("Level0");
        w.AddScene("Shop");
        w.Start();
        w.Game.CurrentLevel = 0;
        w.Enter("Level0");

        w.Level.Manager.NextLevels();
        w.Frame();

        Assert.Equal("Shop", w.Host.Scenes.ActiveName);
        Assert.Equal(0, w.Game.CurrentLevel);
    }

    // The level reached with NEXT used to unlock the level after the one chosen in the level
    // select again, so winning it showed "LEVEL COMPLETE" and unlocked nothing new.
    [Fact]
    public void NextLevels_ThenTheNextLevelIsWon_TheLevelAfterItIsUnlocked()
    {
        using var w = new FrontEndWorld();
        w.AddScene(FrontEndWorld.LevelSelect);
        w.AddLevel("Level0", seconds: 60);
        w.AddLevel("Level1", seconds: 60);
        w.AddLevel("Level2", seconds: 60);
        w.Start();
        w.Game.CurrentLevel = 0;
        w.Enter("Level0");
        w.Level.Manager.FinishLevel();

        w.Level.Manager.NextLevels();
        w.Frame();
        Assert.Equal("Level1", w.Host.Scenes.ActiveName);
        Assert.Equal(1, w.Game.CurrentLevel);
        w.Level.Manager.FinishLevel();

        Assert.Equal([true, true, true, false], w.Game.Leveles[..4]);
        Assert.Equal([true, true, true, false], w.SavedLevels()![..4]);
    }
}

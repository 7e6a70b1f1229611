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

    [Fact]
    public void NextLevels_NextBuildIndexIsNotALevel_GoesToTheLevelSelect()
    {
        using var w = new FrontEndWorld();
        w.AddScene(FrontEndWorld.LevelSelect);
        w.AddLevel("Level0");
        w.AddScene("Shop");
        w.Start();
        w.Enter("Level0");

        w.Level.Manager.NextLevels();
        w.Frame();

        Assert.Equal(FrontEndWorld.LevelSelect, w.Host.Scenes.ActiveName);
    }
}

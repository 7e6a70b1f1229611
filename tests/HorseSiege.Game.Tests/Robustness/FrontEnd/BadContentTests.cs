/*
 * Puts unsuitable content, saves or requests into the front-end screens and checks that the game
 * logs the problem and stays usable. Each test adds scenes to a FrontEndWorld, normally calls
 * Start so that a game state exists, and then enters the scene under test. Two tests leave Start
 * out on purpose, because they need a world without that state or without the first scene's music.
 * Scene loads take effect on a later frame, so the tests step the world before checking which
 * scene is active.
 */
using HorseSiege.Game.FrontEnd;
using HorseSiege.Game.Tests.Behavior.FrontEnd;
using HorseSiege.Platform.Audio;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Tests.Robustness.FrontEnd;

/// <summary>Content or saves that do not fit the screens: a clear log line, and the game goes on.</summary>
public class BadContentTests
{
    /// <summary>
    /// The prefix match is ordinal, so case matters. Callers compare the count with 1, which
    /// rejects a repeated line as well as a missing one.
    /// </summary>
    private static int LinesStarting(GameHost host, string start) =>
        host.Log.Lines.Count(l => l.StartsWith(start, StringComparison.Ordinal));

    [Theory]
    [InlineData(14, 9)] // a save from a longer game
    [InlineData(10, 3)] // a screen with fewer slots
    public void LevelSelect_MoreUnlockEntriesThanSlots_LocksTheSlotsAndLogsOnce(int entries, int slots)
    {
        using var w = new FrontEndWorld();
        w.AddLevelSelect(slots);
        w.Start();
        var levels = new bool[entries];
        levels[0] = true;
        levels[2] = true;
        w.Game.Leveles = levels;

        w.Enter(FrontEndWorld.LevelSelect);

        Assert.Equal(1, LinesStarting(w.Host, $"Level select has {slots} level slots"));
        // Buttons are indexed by level number, and only level 2 of the checked range is unlocked.
        // With 10 entries and 3 slots, buttons 1 and 3 are locked and 2 stays open. Button 4 lies
        // past the last slot, so it stays interactable even though entry 4 is false.
        for (int level = 1; level <= slots; level++)
            Assert.Equal(level == 2, w.Select.Buttons[level].Interactable);
        Assert.True(w.Select.Buttons[slots + 1].Interactable);
    }

    [Fact]
    public void LevelSelect_SlotWithoutItsButton_IsLoggedAndTheOthersAreLocked()
    {
        using var w = new FrontEndWorld();
        w.AddLevelSelect();
        w.Start();
        w.Host.Scenes.Load(FrontEndWorld.LevelSelect);
        w.Frame(); // built, not started
        // Slot i belongs to level i + 1, so this empties the slot of level 5. It has to happen
        // between the two frames, after the screen exists and before its start reads the slots.
        w.Select.Levels.LevelsButtons[4] = null!;

        w.Frame();

        Assert.Equal(1, LinesStarting(w.Host, "Level select slot 4 (level 5)"));
        // Level 5 still shows its label without a button, and its neighbours 4 and 6 are locked,
        // so the pass went on beyond the gap.
        Assert.True(w.Select.Labels[5].Owner.ActiveSelf);
        Assert.False(w.Select.Buttons[4].Interactable);
        Assert.False(w.Select.Buttons[6].Interactable);
    }

    [Fact]
    public void LevelSelect_NoGameState_LogsAndLocksNothing()
    {
        using var w = new FrontEndWorld();
        w.AddLevelSelect();

        w.Enter(FrontEndWorld.LevelSelect);

        Assert.Equal(1, LinesStarting(w.Host, "Level select started without a game state"));
        Assert.All(w.Select.Buttons, b => Assert.True(b.Interactable));
    }

    [Fact]
    public void LoadLevelsFromSence_NothingSelected_LogsAndStays()
    {
        using var w = new FrontEndWorld();
        w.AddLevelSelect();
        // Level0 exists here, so staying on the screen can only come from the missing selection
        // and not from a scene that cannot be loaded.
        w.AddScene("Level0");
        w.Start();
        w.Enter(FrontEndWorld.LevelSelect);
        w.Host.Interface.SelectedObject = null;

        w.Select.Levels.LoadLevelsFromSence();
        w.Frame();

        Assert.Equal(1, LinesStarting(w.Host, "Level button pressed with no selected control"));
        Assert.Equal(FrontEndWorld.LevelSelect, w.Host.Scenes.ActiveName);
        Assert.Equal(-1, w.Game.CurrentLevel);
        Assert.False(w.OverlayImage.ActiveSelf);
    }

    [Fact]
    public void LoadLevelsFromSence_SceneNotInTheBuild_LoggedByTheSceneSystemAndTheScreenStays()
    {
        using var w = new FrontEndWorld();
        w.AddLevelSelect();
        w.Start();
        w.Enter(FrontEndWorld.LevelSelect);
        w.Host.Interface.SelectedObject = w.Select.Buttons[7].Owner;

        w.Select.Levels.LoadLevelsFromSence();
        w.Frames(5);

        Assert.Contains("Scene 'Level7' is not in the build order; load ignored.", w.Host.Log.Lines);
        Assert.Equal(FrontEndWorld.LevelSelect, w.Host.Scenes.ActiveName);
        // The chosen level is recorded even though the load is refused, so CurrentLevel can name a
        // level that is not running.
        Assert.Equal(7, w.Game.CurrentLevel);
    }

    [Fact]
    public void MusicController_OnlyOneAudioSource_LogsAndTheGameOverCallIsSkipped()
    {
        using var w = new FrontEndWorld();
        w.AddScene("Lonely", b =>
        {
            var o = b.Create("LonelyMusic");
            o.AddComponent(new AudioSource { Clip = new AudioClip("m", new float[100], 100) });
            o.AddComponent<MusicController>();
        });
        w.Enter("Lonely"); // no first scene: this one registers
        var music = MusicController.Instance!;

        // With a single source the game-over call has nothing to play on, yet the gameplay call
        // after it must still start that source. The two calls together may leave one line.
        music.playGameOver();
        music.PlayGamePlay();

        Assert.Equal(1, LinesStarting(w.Host, "MusicController on 'LonelyMusic' needs two audio sources"));
        Assert.True(music.Owner.GetComponent<AudioSource>()!.IsPlaying);
    }

    [Fact]
    public void Countdown_NotANumber_RunsOutAtOnce()
    {
        using var w = new FrontEndWorld();
        // NaN stays NaN when time is subtracted and compares false with every number, so it could
        // never count down to zero. The level must treat it as time already run out and set the
        // remaining time to exactly 0.
        w.AddLevel("Level0", seconds: float.NaN);
        w.Start();

        w.Enter("Level0");

        Assert.True(w.Level.DiedPanel.ActiveSelf);
        Assert.Equal(0f, w.Level.Manager.timeRemaining);
    }

    [Fact]
    public void OpenScene_UnknownSceneName_LoggedAndPlayGoesOn()
    {
        using var w = new FrontEndWorld();
        w.Start();
        var opener = w.Host.CreateObject("Opener").AddComponent<OpenScene>();

        opener.openScene("Nowhere");
        w.Frames(3);

        Assert.Contains("Scene 'Nowhere' is not in the build order; load ignored.", w.Host.Log.Lines);
        Assert.Equal(FrontEndWorld.Menu, w.Host.Scenes.ActiveName);
    }
}

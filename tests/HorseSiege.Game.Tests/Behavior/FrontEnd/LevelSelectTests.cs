/*
 * Checks the level select against real scene loads: which levels are locked, what a press records
 * and loads, and how often the soon button brings a video. SelectWorld registers the screen and
 * Level0 to Level10, then starts the menu, and a test enters the screen to get a fresh rig in
 * w.Select. A press goes through the pointer or straight to the handler, and the result is read
 * from the active scene, the game state, the overlay and the recorded ads. MangerLevels.loadCount
 * is static and outlives a world, so the tests that depend on it set it first.
 */
using HorseSiege.Game.FrontEnd;

namespace HorseSiege.Game.Tests.Behavior.FrontEnd;

/// <summary>The level select: locks from the unlock flags, starting the pressed level, the soon panel.</summary>
public class LevelSelectTests
{
    private static FrontEndWorld SelectWorld(params string[] otherScenes)
    {
        var w = new FrontEndWorld();
        w.AddLevelSelect();
        // Every level the buttons can name needs a scene; 60 seconds keeps the countdown from
        // running out during a test.
        for (int level = 0; level <= LevelSelectRig.LastLevel; level++)
            w.AddLevel($"Level{level}", seconds: 60);
        foreach (var name in otherScenes)
            w.AddScene(name);
        w.Start();
        return w;
    }

    [Fact]
    public void Start_NewGame_LevelsOneToNineLockedWithLabelsHiddenAndLocksKept()
    {
        using var w = SelectWorld();

        w.Enter(FrontEndWorld.LevelSelect);
        var s = w.Select;

        // The screen holds the game state's own array, not a copy of the flags.
        Assert.Same(w.Game.Leveles, s.Levels.Levels);
        for (int level = 1; level <= 9; level++)
        {
            Assert.False(s.Buttons[level].Interactable, $"button {level}");
            Assert.False(s.Labels[level].Owner.ActiveSelf, $"label {level}");
            Assert.True(s.Locks[level].Owner.ActiveSelf, $"lock {level}");
        }
        // Only Level1 to Level9 are lockable slots; the buttons on either side ignore the flags
        // and stay usable.
        foreach (int open in new[] { 0, 10 })
        {
            Assert.True(s.Buttons[open].Interactable);
            Assert.True(s.Labels[open].Owner.ActiveSelf);
            Assert.True(s.Locks[open].Owner.ActiveSelf); // no slot: never touched
        }
    }

    [Fact]
    public void Start_AfterLevel0WasCompleted_Level1IsOpenAndItsButtonWorks()
    {
        using var w = SelectWorld();
        w.Enter(FrontEndWorld.LevelSelect);
        w.Click(w.Select.Buttons[0].Owner);
        w.Frame();
        Assert.Equal("Level0", w.Host.Scenes.ActiveName);
        // The click recorded level 0 as current, so finishing sets entry 1, the flag that Level1's
        // slot reads.
        w.Level.Manager.FinishLevel();
        w.Level.Manager.BackButton();
        w.Frame();

        // Entering again builds a new screen, which reads the changed flags; the rig from before
        // the level is out of date, so w.Select is read again.
        w.Enter(FrontEndWorld.LevelSelect);
        var s = w.Select;

        Assert.False(s.Locks[1].Owner.ActiveSelf);
        Assert.True(s.Labels[1].Owner.ActiveSelf);
        Assert.True(s.Buttons[1].Interactable);
        Assert.True(s.Locks[2].Owner.ActiveSelf);
        Assert.False(s.Buttons[2].Interactable);

        w.Click(s.Buttons[1].Owner);

        Assert.Equal("Level1", w.Host.Scenes.ActiveName);
        Assert.Equal(1, w.Game.CurrentLevel);
    }

    [Fact]
    public void Click_LockedLevel_PressPassesThroughAndNothingLoads()
    {
        using var w = SelectWorld();
        w.Enter(FrontEndWorld.LevelSelect);

        w.Click(w.Select.Buttons[3].Owner);
        // An extra frame, so that a load requested by the click would have taken place before the
        // checks.
        w.Frame();

        Assert.Equal(FrontEndWorld.LevelSelect, w.Host.Scenes.ActiveName);
        // -1 is the value before any level has been chosen.
        Assert.Equal(-1, w.Game.CurrentLevel);
        Assert.False(w.OverlayImage.ActiveSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    public void Click_OpenLevelButton_RecordsTheLevelShowsTheOverlayAndLoadsIt(int level)
    {
        using var w = SelectWorld();
        w.Enter(FrontEndWorld.LevelSelect);
        var button = w.Select.Buttons[level].Owner;

        w.Click(button);

        Assert.Equal($"Level{level}", w.Host.Scenes.ActiveName);
        Assert.Equal(level, w.Game.CurrentLevel);
        Assert.True(w.Game.isGameSelectedFormLevel);
        Assert.True(w.OverlayImage.ActiveSelf);
        Assert.True(w.OverlayText.ActiveSelf);
    }

    /// <summary>
    /// The selected object's exact name is the scene to load. The level changes only for "Level"
    /// plus a number from 0 to 10 in its plain form, so 11, a leading zero, a small letter and a
    /// trailing space all leave it at 4.
    /// </summary>
    [Theory]
    [InlineData("Level5", 5)]
    [InlineData("Level9", 9)]
    [InlineData("Level11", 4)]
    [InlineData("Level01", 4)]
    [InlineData("level3", 4)]
    [InlineData("Level3 ", 4)]
    [InlineData("Shop", 4)]
    public void LoadLevelsFromSence_SelectedObjectName_LoadsThatSceneAndOnlyLevelNamesSetTheLevel(string name, int expectedLevel)
    {
        using var w = SelectWorld("Level11", "Level01", "level3", "Level3 ", "Shop");
        w.Enter(FrontEndWorld.LevelSelect);
        // A level that none of the names stands for, so 4 afterwards means the name was not taken
        // as a level.
        w.Game.CurrentLevel = 4;
        // Sets the selection by hand, which allows names that no button on the screen has.
        w.Host.Interface.SelectedObject = w.Host.CreateObject(name);

        w.Select.Levels.LoadLevelsFromSence();
        w.Frame();

        Assert.Equal(name, w.Host.Scenes.ActiveName);
        Assert.Equal(expectedLevel, w.Game.CurrentLevel);
        Assert.True(w.OverlayImage.ActiveSelf);
    }

    [Fact]
    public void Click_Level10ThenComplete_NothingUnlockedOrSaved()
    {
        using var w = SelectWorld();
        w.Enter(FrontEndWorld.LevelSelect);
        var before = (bool[])w.Game.Leveles.Clone();

        w.Click(w.Select.Buttons[10].Owner);
        w.Frame();
        // Counting starts after the click, so only a save made by FinishLevel would show.
        var saves = w.CountSaves();
        w.Level.Manager.FinishLevel();

        Assert.Equal(10, w.Game.CurrentLevel);
        Assert.Equal(before, w.Game.Leveles);
        Assert.Equal(0, saves());
        Assert.Equal(["login"], w.Analytics.Events); // the level knew it came from the level select
    }

    [Fact]
    public void Soon_PressedFourTimesAcrossSceneLoads_VideosWithTheFirstAndTheFourth()
    {
        // Left over from other tests otherwise, and the first press brings a video only when the
        // count is a multiple of three.
        MangerLevels.loadCount = 0;
        using var w = SelectWorld();
        var videos = new List<bool>();

        for (int press = 0; press < 4; press++)
        {
            w.Enter(FrontEndWorld.LevelSelect);
            // Counts only this kind of call, because entering scenes may add other ad calls.
            int before = w.Ads.Calls.Count(c => c == "rewarded:4");
            w.Click(w.Select.Soon.Owner);
            Assert.True(w.Select.PanelSoon.ActiveSelf);
            videos.Add(w.Ads.Calls.Count(c => c == "rewarded:4") > before);
            w.Select.Levels.QuitSoon();
            Assert.False(w.Select.PanelSoon.ActiveSelf);
            // Leaving the screen means each press meets a newly built one, so the count must
            // survive scene loads.
            w.Enter(FrontEndWorld.Menu);
        }

        Assert.Equal([true, false, false, true], videos);
        Assert.Equal(4, MangerLevels.loadCount);
        Assert.Equal(2, w.Host.Log.Count("IS SHOW NOW"));
        Assert.DoesNotContain(w.Ads.Calls, c => c.StartsWith("rewarded:", StringComparison.Ordinal) && c != "rewarded:4");
    }

    /// <summary>
    /// The count is tested before it goes up: from 2 the presses see 2, 3, 4 and 5, and only 3
    /// brings a video.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { true, false, false, true, false, false, true })]
    [InlineData(2, new[] { false, true, false, false })]
    [InlineData(5, new[] { false, true })]
    public void Soon_CountSoFar_VideoWhenItIsAMultipleOfThree(int countSoFar, bool[] expected)
    {
        MangerLevels.loadCount = countSoFar;
        using var w = SelectWorld();
        w.Enter(FrontEndWorld.LevelSelect);
        var videos = new List<bool>();

        foreach (var _ in expected)
        {
            // Nothing but the press happens between the two counts, so here any new ad call can
            // stand for the video.
            int before = w.Ads.Calls.Count;
            w.Select.Levels.Soon();
            videos.Add(w.Ads.Calls.Count > before);
        }

        Assert.Equal(expected, videos);
        Assert.Equal(countSoFar + expected.Length, MangerLevels.loadCount);
    }

    [Fact]
    public void PlayButton_Pressed_GoesToTheMenuWithoutTheOverlay()
    {
        using var w = SelectWorld();
        w.Enter(FrontEndWorld.LevelSelect);

        w.Select.Levels.PlayButton();
        // The press only requests the menu; the load has happened by the end of this frame.
        w.Frame();

        Assert.Equal(FrontEndWorld.Menu, w.Host.Scenes.ActiveName);
        Assert.False(w.OverlayImage.ActiveSelf);
    }
}

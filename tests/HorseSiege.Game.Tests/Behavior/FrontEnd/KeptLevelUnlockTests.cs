using HorseSiege.Game.FrontEnd;
using HorseSiege.Platform.Storage;

namespace HorseSiege.Game.Tests.Behavior.FrontEnd;

/// <summary>
/// Level10, which the save's unlock array has no entry for: locked on a new game, unlocked by
/// winning Level9 and kept in the preference key "level10Unlocked"; the save file never changes.
/// </summary>
public class KeptLevelUnlockTests
{
    private const string Key = "level10Unlocked";

    private static FrontEndWorld SelectWorld()
    {
        var w = new FrontEndWorld();
        w.AddLevelSelect(keptLock10: true);
        for (int level = 0; level <= LevelSelectRig.LastLevel; level++)
            w.AddLevel($"Level{level}", seconds: 60);
        w.Start();
        return w;
    }

    private static void AssertLocked(LevelSelectRig s, int level, bool locked)
    {
        Assert.Equal(!locked, s.Buttons[level].Interactable);
        Assert.Equal(!locked, s.Labels[level].Owner.ActiveSelf);
        Assert.Equal(locked, s.Locks[level].Owner.ActiveSelf);
    }

    [Fact]
    public void NewGame_Level10IsLockedLikeTheOthers_AndAPressLoadsNothing()
    {
        using var w = SelectWorld();
        w.Enter(FrontEndWorld.LevelSelect);

        AssertLocked(w.Select, 10, locked: true);
        w.Click(w.Select.Buttons[10].Owner);
        w.Frame();
        Assert.Equal(FrontEndWorld.LevelSelect, w.Host.Scenes.ActiveName);
        Assert.Equal(-1, w.Game.CurrentLevel);
    }

    [Fact]
    public void Level9Won_FromTheLevelSelect_OpensLevel10_WithTheSaveFileUnchanged()
    {
        using var w = SelectWorld();
        for (int level = 1; level <= 9; level++)
            w.Game.Leveles[level] = true;
        w.Game.Save();
        var saved = File.ReadAllBytes(w.SavePath);
        w.Enter(FrontEndWorld.LevelSelect);
        w.Click(w.Select.Buttons[9].Owner);
        w.Frame();

        w.Level.Manager.FinishLevel();
        w.Level.Manager.BackButton();
        w.Frame();
        w.Enter(FrontEndWorld.LevelSelect);

        Assert.Equal(1, w.Host.Prefs.GetInt(Key));
        Assert.Contains("Level 10 unlocked (kept in the preferences).", w.Host.Log.Lines);
        Assert.Equal(saved, File.ReadAllBytes(w.SavePath));
        Assert.Equal(10, w.Game.Leveles.Length);
        AssertLocked(w.Select, 10, locked: false);
        w.Click(w.Select.Buttons[10].Owner);
        Assert.Equal("Level10", w.Host.Scenes.ActiveName);
        Assert.Equal(10, w.Game.CurrentLevel);
    }

    [Theory]
    [InlineData("Level8")]
    [InlineData("Level10")]
    [InlineData("Level0")]
    public void OtherLevelWon_Level10StaysLocked(string level)
    {
        using var w = SelectWorld();
        w.Enter(level);

        w.Level.Manager.FinishLevel();

        Assert.False(w.Host.Prefs.HasKey(Key));
    }

    [Theory]
    // level, unlock entries (null: none), kept key set, then: open
    [InlineData(0, null, false, true)]
    [InlineData(10, 10, false, false)]
    [InlineData(10, 10, true, true)]
    [InlineData(10, null, true, true)]
    [InlineData(3, 10, true, false)] // an entry decides, whatever a stray key says
    [InlineData(10, 11, true, false)]
    public void IsOpen_AnEntryDecides_WithoutOneTheKeptKey(int level, int? entries, bool keyed, bool open)
    {
        var prefs = new PreferenceStore(null, new Platform.Diagnostics.DevLog());
        bool[]? unlocks = entries is int n ? new bool[n] : null;
        if (unlocks is not null)
            unlocks[0] = true;
        if (keyed)
            prefs.SetInt(LevelUnlocks.PreferenceKey(level), 1);

        Assert.Equal(open, LevelUnlocks.IsOpen(level, unlocks, prefs));
    }

    [Theory]
    // level won, unlock entries, then: the key of the level after it is set
    [InlineData(9, 10, true)]
    [InlineData(9, 11, false)] // a longer array has Level10's entry: the save's own flow sets it
    [InlineData(8, 10, false)]
    [InlineData(10, 10, false)] // no Level11
    [InlineData(-1, 10, false)]
    public void NoteWon_OnlyALevelWithoutAnEntryIsKeptInThePreferences(int won, int entries, bool kept)
    {
        var prefs = new PreferenceStore(null, new Platform.Diagnostics.DevLog());

        Assert.Equal(kept, LevelUnlocks.NoteWon(won, new bool[entries], prefs));
        Assert.Equal(kept ? 1 : 0, prefs.Keys.Count());
    }
}

using HorseSiege.Game.FrontEnd;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Shop;

/// <summary>
/// The shop's "erase all progress" button, behind a confirmation: yes erases the preference
/// store through the shop and opens the shop afresh, so it shows the emptied store at once.
/// Unlocked levels stay, as the screen promises: those the save file holds are untouched, and
/// the unlocks kept in the preferences (Level10's) are put back after the erase.
/// </summary>
public sealed class EraseProgress : Behaviour
{
    /// <summary>The shop whose erase is used.</summary>
    public ItemManager? manager;

    /// <summary>The confirmation panel.</summary>
    public SceneObject? panel;

    protected override void OnStart() => panel?.SetActive(false);

    /// <summary>Opens the confirmation.</summary>
    public void Ask() => panel?.SetActive(true);

    /// <summary>No: closes the confirmation.</summary>
    public void Cancel() => panel?.SetActive(false);

    /// <summary>Yes: erases the store and reopens this scene.</summary>
    public void Confirm()
    {
        panel?.SetActive(false);
        if (manager is null)
        {
            ContentWarning.Write(this, "no shop to erase through; nothing erased.");
            return;
        }
        var keptUnlocks = KeptUnlocks();
        manager.DeletePreferences();
        foreach (var key in keptUnlocks)
            Prefs.SetInt(key, 1);
        Scenes.Load(Scenes.ActiveName);
    }

    private List<string> KeptUnlocks()
    {
        var kept = new List<string>();
        for (int level = 1; level <= LevelNames.Last; level++)
            if (Prefs.GetInt(LevelUnlocks.PreferenceKey(level)) == 1)
                kept.Add(LevelUnlocks.PreferenceKey(level));
        return kept;
    }
}

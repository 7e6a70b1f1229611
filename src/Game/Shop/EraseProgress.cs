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
    public ItemManager? Manager;

    /// <summary>The confirmation panel.</summary>
    public SceneObject? Panel;

    protected override void OnStart() => Panel?.SetActive(false);

    /// <summary>Opens the confirmation.</summary>
    public void Ask() => Panel?.SetActive(true);

    /// <summary>No: closes the confirmation.</summary>
    public void Cancel() => Panel?.SetActive(false);

    /// <summary>Yes: erases the store and reopens this scene.</summary>
    public void Confirm()
    {
        Panel?.SetActive(false);
        if (Manager is null)
        {
            ContentWarning.Write(this, "no shop to erase through; nothing erased.");
            return;
        }
        var keptUnlocks = KeptUnlocks();
        Manager.DeletePreferences();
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

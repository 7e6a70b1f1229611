using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Shop;

/// <summary>
/// The shop's "erase all progress" button, behind a confirmation: yes erases the preference
/// store through the shop and opens the shop afresh, so it shows the emptied store at once.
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
        Manager.DeletePreferences();
        Scenes.Load(Scenes.ActiveName);
    }
}

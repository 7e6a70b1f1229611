using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Shop;

/// <summary>
/// Stands before a <see cref="LoadItem"/> in a play scene: when the shop's stored selection is an
/// item the player has not unlocked (he left the program while browsing it), the selection goes
/// back to the shop's first item, which is always his, so a level never places what is not owned.
/// </summary>
public sealed class OwnedSelection : Behaviour
{
    /// <summary>The number of the shop whose selection is checked.</summary>
    public int managerIndex;

    /// <summary>The shop's item names (their unlock flags), in the order of its list.</summary>
    public string[] itemNames = Array.Empty<string>();

    protected override void OnStart()
    {
        var key = ShopKeys.Selection(managerIndex);
        int index = Prefs.GetInt(key);
        // Item 0 is unlocked by the shop itself; an index outside the list is the placer's to handle.
        if (index <= 0 || index >= itemNames.Length || Prefs.GetInt(itemNames[index]) != 0)
            return;
        Log.Write($"Shop {managerIndex}'s selection '{itemNames[index]}' is locked; the level places '{itemNames[0]}' instead.");
        Prefs.SetInt(key, 0);
    }
}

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
    public int ManagerIndex;

    /// <summary>The shop's item names (their unlock flags), in the order of its list.</summary>
    public string[] ItemNames = Array.Empty<string>();

    protected override void OnStart()
    {
        var key = ShopKeys.Selection(ManagerIndex);
        int index = Prefs.GetInt(key);
        // Item 0 is unlocked by the shop itself; an index outside the list is the placer's to handle.
        if (index <= 0 || index >= ItemNames.Length || Prefs.GetInt(ItemNames[index]) != 0)
            return;
        Log.Write($"Shop {ManagerIndex}'s selection '{ItemNames[index]}' is locked; the level places '{ItemNames[0]}' instead.");
        Prefs.SetInt(key, 0);
    }
}

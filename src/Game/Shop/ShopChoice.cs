using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Shop;

/// <summary>
/// Keeps the player from riding what he has not got. Browsing a shop selects locked items too,
/// and the levels place whatever is selected; so play is offered only while every shop's
/// selection is unlocked (a hint shows otherwise), and <see cref="KeepOwned"/>, bound to the
/// way out, puts each shop whose selection is locked back on the last unlocked item it showed.
/// </summary>
public sealed class ShopChoice : Behaviour
{
    /// <summary>The shops of the screen.</summary>
    public ItemManager?[] Managers = Array.Empty<ItemManager?>();

    /// <summary>Shown exactly while every selection is unlocked.</summary>
    public SceneObject?[] PlayButtons = Array.Empty<SceneObject?>();

    /// <summary>Shown exactly while some selection is locked.</summary>
    public SceneObject?[] LockedHints = Array.Empty<SceneObject?>();

    private int[] _owned = Array.Empty<int>();

    /// <summary>After the shops' own refresh, so the buttons follow this frame's selections.</summary>
    protected override void OnLateFrame()
    {
        if (_owned.Length != Managers.Length)
            Array.Resize(ref _owned, Managers.Length);
        bool allOwned = true;
        for (int i = 0; i < Managers.Length; i++)
        {
            if (Managers[i] is not { items.Count: > 0 } shop)
                continue;
            int selected = shop.Selected;
            if (shop.IsUnlocked(shop.items[selected]))
                _owned[i] = selected;
            else
                allOwned = false;
        }
        foreach (var button in PlayButtons)
            button?.SetActive(allOwned);
        foreach (var hint in LockedHints)
            hint?.SetActive(!allOwned);
    }

    /// <summary>Puts every shop whose selection is locked back on its last unlocked item (item 0 if none was seen).</summary>
    public void KeepOwned()
    {
        for (int i = 0; i < Managers.Length; i++)
        {
            if (Managers[i] is not { items.Count: > 0 } shop || shop.IsUnlocked(shop.items[shop.Selected]))
                continue;
            shop.WriteSelection(i < _owned.Length ? _owned[i] : 0);
        }
    }
}

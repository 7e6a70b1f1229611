using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Shop;

/// <summary>Unlocks a shop item by name when anything starts to overlap its object, then removes the object.</summary>
public sealed class UnlockItem : Behaviour
{
    /// <summary>The name of the shop item to unlock.</summary>
    public string itemName = "";

    protected override void OnTriggerBegin(Collider other)
    {
        Prefs.SetInt(itemName, 1);
        Destroy(Owner);
    }
}

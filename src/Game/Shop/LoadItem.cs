using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Shop;

/// <summary>
/// Puts the item selected in a shop into a play scene: a copy of the matching template at
/// <see cref="itemPosition"/>, as its child.
/// </summary>
public sealed class LoadItem : Behaviour
{
    /// <summary>The number of the shop whose selection is read.</summary>
    public int managerIndex;

    /// <summary>Where the item is placed, and its parent.</summary>
    public Transform? itemPosition;

    /// <summary>One template per item of that shop, in the order of its list.</summary>
    public ObjectTemplate?[] items = Array.Empty<ObjectTemplate?>();

    /// <summary>The copy this component placed, for tools and tests.</summary>
    public SceneObject? Placed { get; private set; }

    protected override void OnStart()
    {
        if (itemPosition is null || items.Length == 0)
        {
            ContentWarning.Write(this, itemPosition is null ? "no item position; nothing placed." : "no item templates; nothing placed.");
            return;
        }
        int index = Prefs.GetInt(ShopKeys.Selection(managerIndex));
        if (index < 0 || index >= items.Length)
        {
            Log.Write($"Shop {managerIndex}'s selection {index} is outside the {items.Length} items placed here; placing item 0.");
            index = 0;
        }
        if (items[index] is not { } template)
        {
            ContentWarning.Write(this, $"item {index} has no template; nothing placed.");
            return;
        }
        Placed = Instantiate(template, itemPosition.Position, itemPosition.Rotation);
        Placed.Transform.SetParent(itemPosition, keepWorldPose: true);
    }
}

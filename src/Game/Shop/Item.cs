using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Shop;

/// <summary>One entry of a shop's catalogue, as the scene designer fills it in.</summary>
public sealed class Item
{
    /// <summary>The item's model, copied onto the turning platform in 3D mode.</summary>
    public ObjectTemplate? itemTemplate;

    /// <summary>Name of the item's picture in 2D mode.</summary>
    public string? sprite;

    /// <summary>Width of the picture in interface units.</summary>
    public int imageWidth = 100;

    /// <summary>Height of the picture in interface units.</summary>
    public int imageHeight = 100;

    /// <summary>The name shown to the player, and the preference key of the item's unlock flag.</summary>
    public string itemName = "";

    /// <summary>Price in the shop's coins.</summary>
    public float itemPrice;

    /// <summary>The item cannot be bought; only an unlock from play opens it.</summary>
    public bool doNotUnlockWithCoins;

    /// <summary>Content setting that no behaviour reads.</summary>
    public bool loadDefaultScene;

    /// <summary>Scene that play loads while this item is selected.</summary>
    public string loadScene = "";

    /// <summary>Whether the description button is offered for this item.</summary>
    public bool hasDescription;

    /// <summary>Text of the description panel.</summary>
    public string description = "";

    public override string ToString() => $"Item '{itemName}'";
}

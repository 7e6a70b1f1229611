using System.Globalization;

namespace HorseSiege.Game.Shop;

/// <summary>
/// The preference keys and number formats the shop and the item components share. Prices and
/// balances are written with the current culture, which is the invariant one in this build
/// (globalisation is switched to invariant mode), so a price reads 12.5 on every machine.
/// </summary>
internal static class ShopKeys
{
    /// <summary>Start of the key of a shop's selection, followed by the shop's number.</summary>
    public const string SelectionPrefix = "selectedItem";

    /// <summary>"selectedItem0" for shop 0.</summary>
    public static string Selection(int managerIndex) =>
        SelectionPrefix + managerIndex.ToString(CultureInfo.InvariantCulture);

    /// <summary>A price in the general number format: 150 as "150", 12.5 as "12.5".</summary>
    public static string Price(float price) => price.ToString(CultureInfo.CurrentCulture);

    /// <summary>A balance with one decimal: 12 as "12.0".</summary>
    public static string Balance(float balance) => balance.ToString("f1", CultureInfo.CurrentCulture);
}

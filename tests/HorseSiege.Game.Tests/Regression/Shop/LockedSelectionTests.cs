using System.Numerics;
using HorseSiege.Game.Shop;
using HorseSiege.Game.Tests.Behavior.Shop;
using HorseSiege.Platform.Scenes;
using static HorseSiege.Game.Tests.Behavior.Shop.ShopWorld;

namespace HorseSiege.Game.Tests.Regression.Shop;

/// <summary>
/// A player who left the program while browsing a locked horse once rode it in the next level:
/// browsing stores the selection and the level places whatever is stored.
/// </summary>
public class LockedSelectionTests
{
    private static readonly ObjectTemplate[] _horses = [Model("Chestnut"), Model("Grey"), Model("Black")];
    private static readonly string[] _names = ["Chestnut", "Grey", "Black"];

    [Theory]
    [InlineData(2, 0, "Model Chestnut", 0)]  // locked: back on the first item, which is always owned
    [InlineData(2, 1, "Model Black", 2)]     // unlocked: placed as chosen
    [InlineData(0, 0, "Model Chestnut", 0)]
    [InlineData(7, 0, "Model Chestnut", 7)]  // outside the list: the placer's own rule, selection untouched
    public void Level_StoredSelection_PlacesOnlyAnOwnedItem(int stored, int flag, string placed, int after)
    {
        using var w = new ShopWorld();
        w.Host.Prefs.SetInt("selectedItem0", stored);
        if (stored is > 0 and < 3)
            w.Host.Prefs.SetInt(_names[stored], flag);
        LoadItem? load = null;

        w.OpenPlay(b =>
        {
            var seat = b.Create("Seat", position: new Vector3(0, 1, 0));
            seat.AddComponent(new OwnedSelection { ManagerIndex = 0, ItemNames = _names });
            load = seat.AddComponent(new LoadItem { managerIndex = 0, itemPosition = seat.Transform, items = _horses });
        });

        Assert.Equal(placed, load!.Placed!.Name);
        Assert.Equal(after, w.Host.Prefs.GetInt("selectedItem0"));
    }
}

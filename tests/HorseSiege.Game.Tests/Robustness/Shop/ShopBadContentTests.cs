/*
 * Opens shops and placers whose item lists, scene references or stored selections do not fit, and
 * checks that each problem is logged while the rest of the screen keeps working. Stored keys are
 * written before the scene opens, because the selection is read when the shop or the LoadItem
 * starts. The tests then press the shop's buttons through w.Manager and look at the labels, the
 * platform's children, the stored selection and the log.
 */
using System.Numerics;
using HorseSiege.Game.Shop;
using HorseSiege.Game.Tests.Behavior.Shop;
using HorseSiege.Platform.Scenes;
using static HorseSiege.Game.Tests.Behavior.Shop.ShopWorld;

namespace HorseSiege.Game.Tests.Robustness.Shop;

/// <summary>A shop or a placer whose content or stored keys do not fit: one log line, and the screen keeps working.</summary>
public class ShopBadContentTests
{
    /// <summary>
    /// Three items allow the selections 0 to 2. The rows try the first index past the end, one far
    /// beyond it and a negative one.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(17)]
    [InlineData(-1)]
    public void Open_StoredSelectionOutsideTheList_ShowsItem0AndWrites0BackWithOneLogLine(int stored)
    {
        using var w = new ShopWorld(null, Sale("Chestnut", 0), Sale("Grey", 10), Sale("Black", 20));
        w.Host.Prefs.SetInt("selectedItem0", stored);

        w.OpenShop();
        w.Frames(3);

        // The stored key itself must now be 0, so the bad value is not met again the next time the
        // shop opens.
        Assert.Equal(0, w.Selection());
        Assert.Equal("Chestnut", w.Screen.Name.Value);
        Assert.Equal("Model Chestnut", Assert.Single(w.Screen.Platform.Children).Name);
        Assert.Single(w.Host.Log.Lines, l => l.Contains($"stored selection {stored} is outside its 3 items", StringComparison.Ordinal));
    }

    [Fact]
    public void Open_EmptyList_LogsOnceAndTheRefreshAndEveryButtonDoNothing()
    {
        using var w = new ShopWorld();
        w.Balance = 40;

        w.OpenShop();
        var m = w.Manager;
        m.right();
        m.left();
        m.buyItem();
        m.doBuy();
        m.showDescription();
        m.play();
        w.Frames(3);

        // The whole log is compared, so none of the six button calls or the later frames may add a
        // line of their own. The balance of 40 and the active scene show that nothing was bought
        // and that play did not leave the shop.
        Assert.Equal(["No items found -> Use the manager to add items"], w.Host.Log.Lines);
        Assert.Equal("", w.Screen.CoinsText.Value);
        Assert.Equal("", w.Screen.Progress.Value);
        Assert.Equal(40f, w.Balance);
        Assert.Equal(ShopScene, w.Host.Scenes.ActiveName);
        Assert.False(w.Screen.Loading.ActiveSelf);
        Assert.Empty(w.Ads.Calls);
    }

    [Fact]
    public void Show_ItemWithoutPicture_LogsAndTheImageShowsItsOwnPicture()
    {
        var bare = Sale("Plain", 0);
        bare.sprite = null;
        using var w = new ShopWorld(m => m.twoDimensional = true, Sale("Pennant", 0), bare);
        w.OpenShop();

        w.Manager.right();

        // With no override set, the image falls back to its own picture, "frame", instead of
        // keeping the previous item's.
        Assert.Null(w.Screen.Picture.OverridePicture);
        Assert.Equal("frame", w.Screen.Picture.ShownPicture);
        Assert.Equal("Plain", w.Screen.Name.Value);
        Assert.Single(w.Host.Log.Lines, "Item 'Plain' doesn't have an sprite");
    }

    [Fact]
    public void Show_ItemWithoutTemplate_LogsAndThePlatformStaysEmpty()
    {
        using var w = new ShopWorld(null, Sale("Chestnut", 0), Sale("Ghost", 10, model: false));
        w.OpenShop();

        w.Manager.right();
        w.Frame();

        // Stepping to the second item must also clear the first one's model, so the platform is
        // empty rather than still showing Chestnut. The name and the lock are updated all the
        // same.
        Assert.Empty(w.Screen.Platform.Children);
        Assert.Equal("Ghost", w.Screen.Name.Value);
        Assert.True(w.Screen.Lock.ActiveSelf);
        Assert.Single(w.Host.Log.Lines, "Item 'Ghost' doesn't have a model template");
    }

    [Fact]
    public void Open_LabelsWithoutText_EachIsReportedOnce()
    {
        using var w = new ShopWorld(m => m.itemName = null, Sale("Chestnut", 0), Sale("Grey", 10));

        w.OpenShop();
        // Going right and back left refreshes the name label again, but its absence may be
        // reported only once.
        w.Manager.right();
        w.Manager.left();
        w.Frames(3);

        Assert.Single(w.Host.Log.Lines, l => l.StartsWith("ItemManager on 'Shop 0': itemName has no text label", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(-2)]
    public void LoadItem_SelectionOutsideItsTemplates_PlacesItem0WithOneLogLine(int stored)
    {
        using var w = new ShopWorld();
        w.Host.Prefs.SetInt("selectedItem0", stored);
        LoadItem? load = null;

        w.OpenPlay(b =>
        {
            var seat = b.Create("Seat");
            load = seat.AddComponent(new LoadItem { itemPosition = seat.Transform, items = [Model("Chestnut"), Model("Grey")] });
        });

        Assert.Equal("Model Chestnut", load!.Placed!.Name);
        // Unlike the shop, LoadItem does not write a corrected selection back; it places item 0
        // and leaves the stored value as it was.
        Assert.Equal(stored, w.Selection());
        Assert.Single(w.Host.Log.Lines, $"Shop 0's selection {stored} is outside the 2 items placed here; placing item 0.");
    }

    [Fact]
    public void LoadItem_WithoutPositionTemplatesOrTemplate_ReportsAndPlacesNothing()
    {
        using var w = new ShopWorld();
        w.Host.Prefs.SetInt("selectedItem0", 1);
        var loads = new List<LoadItem>();

        w.OpenPlay(b =>
        {
            var seat = b.Create("Seat");
            // Each of the three loaders lacks something else: a position, the template list, and a
            // template at the stored index 1. That last index is inside its list but holds null,
            // so the item is reported and not replaced by item 0.
            loads.Add(seat.AddComponent(new LoadItem { items = [Model("Chestnut")] }));
            loads.Add(seat.AddComponent(new LoadItem { itemPosition = seat.Transform }));
            loads.Add(seat.AddComponent(new LoadItem { itemPosition = seat.Transform, items = [Model("Chestnut"), null] }));
        });

        Assert.All(loads, l => Assert.Null(l.Placed));
        Assert.Equal(3, w.Host.Log.Lines.Count(l => l.StartsWith("LoadItem on 'Seat': ", StringComparison.Ordinal)));
        Assert.DoesNotContain(w.Host.Objects, o => o.Name.StartsWith("Model ", StringComparison.Ordinal));
    }

    [Fact]
    public void Show_NoPlatform_TheModelStandsAtTheOriginAndItIsReportedOnce()
    {
        using var w = new ShopWorld(m => m.rotatingPlatform = null, Sale("Chestnut", 0), Sale("Grey", 1));

        w.OpenShop();
        w.Manager.right();
        w.Frame();

        var copy = w.Manager.CurrentModel!;
        Assert.Equal("Model Grey", copy.Name);
        Assert.Null(copy.Parent);
        Assert.Equal(Vector3.Zero, copy.Transform.Position);
        Assert.Single(w.Host.Log.Lines, l => l.Contains("no rotatingPlatform", StringComparison.Ordinal));
        // Without a platform there are no children to clear, so this checks that the Chestnut copy
        // was removed as well and that one living model remains.
        Assert.Single(w.Host.Objects, o => o.Name.StartsWith("Model ", StringComparison.Ordinal) && !o.IsDead);
    }

    [Fact]
    public void Warning_WithoutATextChild_StillShowsAndHides()
    {
        using var w = new ShopWorld(null, Sale("Chestnut", 0), Sale("Grey", 10));
        w.Host.Prefs.SetInt("selectedItem0", 1);
        w.Host.Scenes.LoadNow(ShopScene);
        // The children are copied to a list first, because destroying them changes the collection
        // being walked. LoadNow makes the panel available at once, so its text is gone before the
        // first frame.
        foreach (var child in w.Screen.WarningPanel.Children.ToList())
            w.Host.Destroy(child);
        w.Frame();

        w.Manager.buyItem();

        Assert.True(w.Screen.WarningPanel.ActiveSelf);
        // The warning has to hide again on its own within the limit of 300, even though it had no
        // text to show.
        Assert.True(w.Host.RunUntil(() => !w.Screen.WarningPanel.ActiveSelf, 300, Step));
        Assert.Single(w.Host.Log.Lines, l => l.Contains("the warning's first child has no text label", StringComparison.Ordinal));
    }
}

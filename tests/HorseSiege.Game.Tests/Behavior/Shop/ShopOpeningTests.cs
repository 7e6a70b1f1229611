/*
 * Opens the shop under different item lists, stored preferences and manager settings, and compares
 * the resulting screen with what they call for. The path is the same nearly throughout: build a
 * ShopWorld with its items, store the selection, flags or balance, open the shop, then read the
 * screen. Opening itself changes the store, since it unlocks free items, and the progress and lock
 * display reflect that. The last two tests cover the ways of showing an item, as a picture or as a
 * model.
 */
using System.Numerics;
using static HorseSiege.Game.Tests.Behavior.Shop.ShopWorld;

namespace HorseSiege.Game.Tests.Behavior.Shop;

/// <summary>What the shop screen shows when it opens: unlocks, the lock display, labels, the item on show.</summary>
public class ShopOpeningTests
{
    [Fact]
    public void Open_FirstTimeWithItemsPriced0_100_200_OnlyTheFirstIsUnlockedAndProgressReads33()
    {
        using var w = new ShopWorld(null, Sale("Chestnut", 0), Sale("Grey", 100), Sale("Black", 200));

        w.OpenShop();

        Assert.Equal(1, w.Flag("Chestnut"));
        // A locked item has no key at all, rather than a stored 0.
        Assert.False(w.Host.Prefs.HasKey("Grey"));
        Assert.False(w.Host.Prefs.HasKey("Black"));
        // One of three is 33.3 percent, and the fraction is dropped.
        Assert.Equal("Progress: 33%", w.Screen.Progress.Value);
        Assert.Equal("Chestnut", w.Screen.Name.Value);
        Assert.Equal("Coins: 0.0", w.Screen.CoinsText.Value);
        Assert.False(w.Screen.Lock.ActiveSelf);
        // With the first item on show there is nothing to the left, so only the right arrow is
        // offered.
        Assert.False(w.Screen.Left.ActiveSelf);
        Assert.True(w.Screen.Right.ActiveSelf);
    }

    [Fact]
    public void Open_EveryFreeItemIsUnlockedButNotOneThatOnlyPlayUnlocks()
    {
        // A is priced, B costs 0 and C has a negative price, which counts as free too. D costs 0
        // but is kept for play, and E is the selected-from-nowhere priced case at the end of the
        // list.
        using var w = new ShopWorld(null, Sale("A", 50), Sale("B", 0), Sale("C", -1), Sale("D", 0, onlyFromPlay: true), Sale("E", 10));

        w.OpenShop();

        Assert.Equal([1, 1, 1, 0, 0], new[] { "A", "B", "C", "D", "E" }.Select(w.Flag));
        // Three of the five flags are 1, and 3 * 100 / 5 = 60.
        Assert.Equal("Progress: 60%", w.Screen.Progress.Value);
    }

    // The selected item (index 1) with its stored flag, price and can't-buy setting.
    [Theory]
    [InlineData(0, 100f, false, true, false)]
    [InlineData(1, 100f, false, false, false)]
    [InlineData(2, 100f, false, false, false)]
    [InlineData(0, 0f, false, false, false)]
    [InlineData(0, 100f, true, false, true)]
    [InlineData(1, 100f, true, false, false)]
    public void Open_LockDisplay_OverlayOnlyForABuyableLockedItemAndTheMarkOnlyForAnUnbuyableOne(
        int flag, float price, bool onlyFromPlay, bool overlay, bool mark)
    {
        using var w = new ShopWorld(null, Sale("Chestnut", 0), Sale("Grey", price, onlyFromPlay));
        w.Host.Prefs.SetInt("selectedItem0", 1);
        // A flag of 0 is tested as a missing key, the state of an item never unlocked.
        if (flag != 0)
            w.Host.Prefs.SetInt("Grey", flag);

        w.OpenShop();

        // The overlay needs a locked item that can be bought. The case with price 0 shows none
        // because opening has just unlocked that item.
        Assert.Equal(overlay, w.Screen.Lock.ActiveSelf);
        // The mark needs a locked item that cannot be bought; once its flag is 1, as in the last
        // case, both signs are gone.
        Assert.Equal(mark, w.Screen.Locked.ActiveSelf);
        Assert.Equal("Grey", w.Screen.Name.Value);
    }

    [Theory]
    [InlineData(150f, "150")]
    [InlineData(12.5f, "12.5")]
    [InlineData(0.25f, "0.25")]
    public void Open_Price_IsWrittenInTheGeneralNumberFormat(float price, string shown)
    {
        // Starting on the first item is switched off so that the priced Grey is on show, and its
        // price can be read.
        using var w = new ShopWorld(m => m.viewFirstItemOnStart = false, Sale("Chestnut", 0), Sale("Grey", price));
        w.Host.Prefs.SetInt("selectedItem0", 1);

        w.OpenShop();

        Assert.Equal(shown, w.Screen.Price.Value);
        Assert.True(w.Screen.Lock.ActiveSelf);
    }

    [Theory]
    [InlineData(12f, "Coins: 12.0")]
    [InlineData(0.04f, "Coins: 0.0")]
    [InlineData(1234.56f, "Coins: 1234.6")]
    public void Refresh_Balance_IsShownWithOneDecimalAfterTheCurrencyName(float balance, string shown)
    {
        using var w = new ShopWorld(null, Sale("Chestnut", 0));
        // Only the label is rounded to one decimal: 1234.56 shows as 1234.6, and 0.04 shows as 0.0
        // although the balance is not zero.
        w.Balance = balance;

        w.OpenShop();

        Assert.Equal(shown, w.Screen.CoinsText.Value);
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 0)]
    public void Open_ViewFirstItemOnStart_OnOpensOnItem0_OffOnTheItemLastSelected(bool viewFirst, int shown)
    {
        using var w = new ShopWorld(m => m.viewFirstItemOnStart = viewFirst, Sale("A", 0), Sale("B", 5), Sale("C", 9));
        // The last item is stored as selected, so the two settings lead to different results:
        // index 2 when it is honoured, index 0 when the first item is forced.
        w.Host.Prefs.SetInt("selectedItem0", 2);

        w.OpenShop();

        Assert.Equal(shown, w.Selection());
        Assert.Equal(new[] { "A", "B", "C" }[shown], w.Screen.Name.Value);
    }

    [Fact]
    public void Open_ProgressOff_TheLabelIsHiddenAndNeverWritten()
    {
        using var w = new ShopWorld(m => m.showProgress = false, Sale("A", 0), Sale("B", 5));

        w.OpenShop();
        w.Frames(3);

        Assert.False(w.Screen.Progress.Owner.ActiveSelf);
        // Still empty after several refreshes, so the text is skipped and not merely written to a
        // hidden label.
        Assert.Equal("", w.Screen.Progress.Value);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Open_DescriptionButton_ShownExactlyWhenTheItemHasADescription(bool has)
    {
        using var w = new ShopWorld(null, Sale("A", 0, description: has ? "A fine horse." : null));

        w.OpenShop();

        Assert.Equal(has, w.Screen.DescriptionButton.ActiveSelf);
        Assert.False(w.Screen.DescriptionPanel.ActiveSelf);
        Assert.False(w.Screen.Loading.ActiveSelf);
        Assert.False(w.Screen.WarningPanel.ActiveSelf);
        Assert.False(w.Screen.Confirm.ActiveSelf);
    }

    [Fact]
    public void Open_TwoDimensional_ThePictureIsOverriddenAndResizedToTheItemsSize()
    {
        using var w = new ShopWorld(m => m.twoDimensional = true, Sale("Pennant", 0));

        w.OpenShop();

        Assert.Equal("picture-Pennant", w.Screen.Picture.OverridePicture);
        Assert.Equal("picture-Pennant", w.Screen.Picture.ShownPicture);
        Assert.Equal(new Vector2(120, 80), w.Screen.Picture.Size);
        // In picture mode no model may be created beside the picture.
        Assert.Empty(w.Screen.Platform.Children);
    }

    [Fact]
    public void Open_ThreeDimensional_ACopyStandsAtTheOriginWithTheTemplatesRotationUnderThePlatform()
    {
        using var w = new ShopWorld(null, Sale("Chestnut", 0));
        // Loads the scene without stepping a frame, which leaves room to move the platform before
        // the model is made.
        w.Host.Scenes.LoadNow(ShopScene);
        // Away from the origin, so a copy that took its parent's position would stand at (3, 1, 2)
        // and fail the check for zero.
        w.Screen.Platform.Transform.Position = new Vector3(3, 1, 2);

        w.Frame();

        var copy = Assert.Single(w.Screen.Platform.Children);
        Assert.Equal("Model Chestnut", copy.Name);
        Assert.Same(copy, w.Manager.CurrentModel);
        Assert.True(Vector3.Distance(Vector3.Zero, copy.Transform.Position) < 1e-5f);
        // Compares against a freshly made template, on the footing that Model gives the same
        // rotation whatever the name.
        Assert.True(Quaternion.Dot(Model("x").Rotation, copy.Transform.Rotation) > 0.99999f);
        Assert.Null(w.Screen.Picture.OverridePicture);
    }
}

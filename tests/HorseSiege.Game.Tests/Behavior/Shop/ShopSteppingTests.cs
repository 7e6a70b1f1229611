/*
 * Steps through shop catalogues with right and left and checks both the stored selection and what
 * the screen shows. The tests on three items share ThreeHorses, whose entries each have a
 * different lock state. The usual order is to open the shop, step, run a frame and then read, so
 * that the screen has caught up with the selection. The last test puts two shops in one scene to
 * separate what is stored per shop from what is stored per item name.
 */
using static HorseSiege.Game.Tests.Behavior.Shop.ShopWorld;

namespace HorseSiege.Game.Tests.Behavior.Shop;

/// <summary>Stepping through the catalogue: selection, what is on show, the step buttons, two shops side by side.</summary>
public class ShopSteppingTests
{
    /// <summary>
    /// Index 0 is free and so owned, index 1 must be bought and has a description, and index 2
    /// costs 0 but stays locked because coins cannot unlock it.
    /// </summary>
    private static ShopWorld ThreeHorses(bool twoDimensional = false) =>
        new(m => m.twoDimensional = twoDimensional, Sale("Chestnut", 0), Sale("Grey", 100, description: "Quick."), Sale("Gold", 0, onlyFromPlay: true));

    [Fact]
    public void Right_StoresTheSelectionAndShowsTheNextItemWithItsLockAndDescriptionButton()
    {
        using var w = ThreeHorses();
        w.OpenShop();

        w.Manager.right();
        w.Frame();

        Assert.Equal(1, w.Selection());
        Assert.Equal("Grey", w.Screen.Name.Value);
        Assert.True(w.Screen.Lock.ActiveSelf);
        Assert.Equal("100", w.Screen.Price.Value);
        Assert.True(w.Screen.DescriptionButton.ActiveSelf);
        // Index 1 of 0 to 2 has a neighbour on both sides, so both step buttons show.
        Assert.True(w.Screen.Left.ActiveSelf);
        Assert.True(w.Screen.Right.ActiveSelf);
        Assert.Equal("Model Grey", Assert.Single(w.Screen.Platform.Children).Name);
        Assert.True(w.Screen.Button.IsPlaying);
    }

    [Fact]
    public void RightThenLeft_BackOnTheFirstItem_OneCopyOnThePlatformAfterEachStep()
    {
        using var w = ThreeHorses();
        w.OpenShop();

        // Both steps fall in one frame, so Grey's model never gets a frame of its own; if it were
        // left behind, the platform would hold two children.
        w.Manager.right();
        w.Manager.right();
        w.Frame();
        Assert.Equal("Gold", w.Screen.Name.Value);
        // An item that coins cannot unlock shows the Locked label in place of the buyable Lock.
        Assert.False(w.Screen.Lock.ActiveSelf);
        Assert.True(w.Screen.Locked.ActiveSelf);
        Assert.False(w.Screen.Right.ActiveSelf);
        Assert.Equal("Model Gold", Assert.Single(w.Screen.Platform.Children).Name);

        w.Manager.left();
        w.Manager.left();
        w.Frame();

        Assert.Equal(0, w.Selection());
        Assert.Equal("Chestnut", w.Screen.Name.Value);
        Assert.False(w.Screen.Locked.ActiveSelf);
        Assert.False(w.Screen.Left.ActiveSelf);
        Assert.False(w.Screen.DescriptionButton.ActiveSelf);
        Assert.Equal("Model Chestnut", Assert.Single(w.Screen.Platform.Children).Name);
    }

    [Fact]
    public void Step_ClosesAnOpenDescription()
    {
        using var w = ThreeHorses();
        w.OpenShop();
        w.Manager.right();
        w.Manager.showDescription();

        // The checks follow with no frame between, so the step itself must close the panel. Gold
        // has no description, so the button goes too.
        w.Manager.right();

        Assert.False(w.Screen.DescriptionPanel.ActiveSelf);
        Assert.False(w.Screen.DescriptionButton.ActiveSelf);
    }

    [Fact]
    public void Step_TwoDimensional_SwapsThePictureAndLeavesThePlatformEmpty()
    {
        using var w = ThreeHorses(twoDimensional: true);
        w.OpenShop();

        w.Manager.right();
        w.Frame();

        // The items still carry 3D templates here, so the empty platform comes from the
        // two-dimensional setting and not from a missing model.
        Assert.Equal("picture-Grey", w.Screen.Picture.OverridePicture);
        Assert.Empty(w.Screen.Platform.Children);
    }

    [Fact]
    public void Refresh_SingleItem_BothStepButtonsHidden()
    {
        using var w = new ShopWorld(null, Sale("Chestnut", 0));

        w.OpenShop();

        // With one item, index 0 is both the first and the last. It is free, so 1 of 1 is owned.
        Assert.False(w.Screen.Left.ActiveSelf);
        Assert.False(w.Screen.Right.ActiveSelf);
        Assert.Equal("Progress: 100%", w.Screen.Progress.Value);
    }

    [Fact]
    public void TwoShops_KeepTheirOwnSelections_ButShareTheUnlockFlagOfAnItemOfTheSameName()
    {
        // Gold is in both lists, at index 2 in the first shop and at index 1 in the second.
        using var w = new ShopWorld([
            (m => m.managerIndex = 0, [Sale("Chestnut", 0), Sale("Grey", 10), Sale("Gold", 20)]),
            (m => { m.managerIndex = 1; m.twoDimensional = true; }, [Sale("Pennant", 0), Sale("Gold", 20)]),
        ]);
        w.Balance = 20;
        w.OpenShop();
        var horses = w.Screens[0];
        var banners = w.Screens[1];

        horses.Manager.right();
        horses.Manager.right();
        banners.Manager.right();
        // Only the first shop buys; the second must pick up the new balance and the unlock from
        // the shared store.
        horses.Manager.buyItem();
        horses.Manager.doBuy();
        w.Frame();

        Assert.Equal(2, w.Selection(0));
        Assert.Equal(1, w.Selection(1));
        Assert.Equal(1, w.Flag("Gold"));
        Assert.Equal("Coins: 0.0", banners.CoinsText.Value);
        // The second shop owns 2 of 2 through the shared flag. The first owns Chestnut and Gold, 2
        // of 3, and 66.67 is cut to 66, not rounded up.
        Assert.Equal("Progress: 100%", banners.Progress.Value);
        Assert.Equal("Progress: 66%", horses.Progress.Value);
    }
}

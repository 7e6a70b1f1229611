/*
 * Drives the purchase calls of the shop manager on a locked item and checks the panels, texts,
 * balance and unlock flag. OnGrey opens a shop with Grey selected and a given balance. From there
 * buyItem either opens the confirmation or shows a timed warning, and only doBuy takes coins and
 * writes the flag, while dontBuy backs out. Labels and the lock follow on a later frame, so tests
 * that read them step one first.
 */
using static HorseSiege.Game.Tests.Behavior.Shop.ShopWorld;

namespace HorseSiege.Game.Tests.Behavior.Shop;

/// <summary>Buying: the test against the balance, the confirmation, paying, and the not-enough-coins warning.</summary>
public class ShopBuyingTests
{
    private static ShopWorld OnGrey(float balance, float price = 150)
    {
        var w = new ShopWorld(null, Sale("Chestnut", 0), Sale("Grey", price));
        w.Balance = balance;
        // Selects index 1, which is Grey. It is stored before OpenShop because the shop takes its
        // selection from the preferences on opening.
        w.Host.Prefs.SetInt("selectedItem0", 1);
        w.OpenShop();
        return w;
    }

    [Theory]
    [InlineData(150f, 150f, "150")]
    [InlineData(150f, 151f, "150")]
    [InlineData(12.5f, 100f, "12.5")]
    public void BuyItem_BalanceCoversThePrice_AsksWithPriceAndCurrency(float price, float balance, string shown)
    {
        using var w = OnGrey(balance, price);
        // Opened first, so that the check below can show buyItem closing it in favour of the
        // confirmation.
        w.Manager.showDescription();

        w.Manager.buyItem();

        Assert.True(w.Screen.Confirm.ActiveSelf);
        Assert.False(w.Screen.DescriptionPanel.ActiveSelf);
        Assert.Equal($"Are you sure you want to buy Grey for {shown} Coins?", w.Screen.Question.Value);
        Assert.True(w.Screen.PopUp.IsPlaying);
        Assert.False(w.Screen.WarningPanel.ActiveSelf);
        // Asking costs nothing; the coins are taken only by doBuy.
        Assert.Equal(balance, w.Balance);
    }

    [Fact]
    public void DoBuy_PriceEqualToTheBalance_LeavesExactlyZeroAndUnlocksTheItem()
    {
        using var w = OnGrey(150);
        w.Manager.buyItem();

        w.Manager.doBuy();
        // Lets the screen refresh, since the coin, lock and progress displays are read below.
        w.Frame();

        Assert.Equal(0f, w.Balance);
        Assert.Equal("Coins: 0.0", w.Screen.CoinsText.Value);
        Assert.Equal(1, w.Flag("Grey"));
        Assert.False(w.Screen.Lock.ActiveSelf);
        Assert.False(w.Screen.Confirm.ActiveSelf);
        // Chestnut is free and was unlocked on opening, so with Grey that makes 2 of 2.
        Assert.Equal("Progress: 100%", w.Screen.Progress.Value);
        Assert.True(w.Screen.Button.IsPlaying);
    }

    [Fact]
    public void DoBuy_AnItemBoughtBefore_IsChargedAgain()
    {
        using var w = OnGrey(400);
        w.Manager.buyItem();
        w.Manager.doBuy();

        w.Manager.buyItem();
        w.Manager.doBuy();

        // Two full purchases at 150 each: 400 - 150 - 150 = 100. The flag is set to 1 again, not
        // counted up.
        Assert.Equal(100f, w.Balance);
        Assert.Equal(1, w.Flag("Grey"));
    }

    [Fact]
    public void DontBuy_ClosesTheConfirmationAndChangesNothing()
    {
        using var w = OnGrey(200);
        w.Manager.buyItem();

        w.Manager.dontBuy();
        w.Frame();

        Assert.False(w.Screen.Confirm.ActiveSelf);
        Assert.Equal(200f, w.Balance);
        Assert.Equal(0, w.Flag("Grey"));
        Assert.True(w.Screen.Lock.ActiveSelf);
    }

    [Fact]
    public void BuyItem_ShortOfCoins_WarnsForTheWarningTimeAndChangesNothing()
    {
        // Only 0.1 below the price of 150, so a comparison that rounded to whole coins would
        // wrongly let it through.
        using var w = OnGrey(149.9f);

        w.Manager.buyItem();
        double pressed = w.Host.Time.GameSeconds;

        Assert.True(w.Screen.WarningPanel.ActiveSelf);
        Assert.Equal("Not enough coins to buy Grey", w.Screen.Warning.Value);
        Assert.False(w.Screen.Confirm.ActiveSelf);
        Assert.True(w.Screen.Button.IsPlaying);
        Assert.True(w.Host.RunUntil(() => !w.Screen.WarningPanel.ActiveSelf, 300, Step));
        // The warning should last two seconds of game time. The margin of one and a half steps
        // allows for the hiding to fall on a frame boundary.
        Assert.InRange(w.Host.Time.GameSeconds - pressed, 2 - Step * 1.5, 2 + Step * 1.5);
        Assert.Equal(149.9f, w.Balance);
        Assert.Equal(0, w.Flag("Grey"));
    }

    [Fact]
    public void BuyItem_PressedTwiceWhileShort_TheWarningGoesWhenTheFirstWaitEnds()
    {
        using var w = OnGrey(10);
        w.Manager.buyItem();
        double first = w.Host.Time.GameSeconds;
        w.Frames(60);

        w.Manager.buyItem();

        // The second press comes about one second in, yet the panel goes at two seconds, not
        // three: pressing again does not restart the running wait.
        Assert.True(w.Host.RunUntil(() => !w.Screen.WarningPanel.ActiveSelf, 300, Step));
        Assert.InRange(w.Host.Time.GameSeconds - first, 2 - Step * 1.5, 2 + Step * 1.5);
        // The second sequence ends a second later and hides it again.
        w.Frames(30);
        // Shown by hand at about 2.5 seconds, because the panel is already hidden and the second
        // wait's own hiding at 3 seconds could not be seen otherwise.
        w.Screen.WarningPanel.SetActive(true);
        Assert.True(w.Host.RunUntil(() => !w.Screen.WarningPanel.ActiveSelf, 60, Step));
        Assert.InRange(w.Host.Time.GameSeconds - first, 3 - Step * 1.5, 3 + Step * 1.5);
    }

    [Fact]
    public void BuyItem_DoesNotLookAtTheLock_AnUnlockedItemIsOfferedAgain()
    {
        using var w = OnGrey(500);
        // Set after opening, so the shop holds an unlocked Grey when buyItem is called.
        w.Host.Prefs.SetInt("Grey", 1);

        w.Manager.buyItem();

        Assert.True(w.Screen.Confirm.ActiveSelf);
    }
}

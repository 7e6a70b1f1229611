/*
 * Exercises the shop manager's remaining calls after opening: the description panel and its
 * advert, play, erasing the store, and the switch between picture and model. Some effects are
 * immediate, such as opening a panel or emptying the store, while the scene change and refreshed
 * labels need one more frame, and the tests step it explicitly. The progress share is checked both
 * as a plain calculation and through the opened screen.
 */
using static HorseSiege.Game.Tests.Behavior.Shop.ShopWorld;

namespace HorseSiege.Game.Tests.Behavior.Shop;

/// <summary>The description panel with its interstitial, play, erasing the store, the presentation switch, the progress share.</summary>
public class ShopPanelsTests
{
    [Fact]
    public void ShowDescription_WritesTheTextOpensThePanelAndAsksAdvertiser4ForAnInterstitial()
    {
        using var w = new ShopWorld(null, Sale("Chestnut", 0, description: "Steady and sure."));
        w.OpenShop();

        w.Manager.showDescription();

        Assert.Equal("Steady and sure.", w.Screen.DescriptionText.Value);
        Assert.True(w.Screen.DescriptionPanel.ActiveSelf);
        Assert.True(w.Screen.Window.IsPlaying);
        Assert.Equal(["interstitial:4"], w.Ads.Calls);
        var closed = Assert.Single(w.Ads.PendingInterstitials);

        // Plays the part of the advert being closed. Afterwards the panel must still close
        // normally and the item's flag must be unchanged.
        closed();
        w.Manager.hideDescription();

        Assert.False(w.Screen.DescriptionPanel.ActiveSelf);
        Assert.Equal(1, w.Flag("Chestnut"));
    }

    [Fact]
    public void Play_LoadsTheSelectedItemsScene_EvenForALockedItem_WithTheLoadingPanel()
    {
        using var w = new ShopWorld(null, Sale("Chestnut", 0), Sale("Grey", 100));
        w.OpenShop();
        // Moves on to Grey, which is priced and was never bought, so it is still locked when play
        // is called.
        w.Manager.right();

        w.Manager.play();
        // Checked before the next frame, because the scene change then replaces this screen.
        Assert.True(w.Screen.Loading.ActiveSelf);
        w.Frame();

        Assert.Equal(LevelSelect, w.Host.Scenes.ActiveName);
    }

    [Fact]
    public void DeletePreferences_ErasesEveryKeyOfTheStore_TheScreenFollowsFromTheNextFrame()
    {
        using var w = new ShopWorld(null, Sale("Chestnut", 0), Sale("Grey", 10));
        w.Balance = 30;
        // Keys outside the shop's own, there to show that the whole store is emptied and not just
        // coins and flags.
        w.Host.Prefs.SetInt("highscore", 12);
        w.Host.Prefs.SetInt("core", 7);
        w.OpenShop();
        Assert.Equal("Coins: 30.0", w.Screen.CoinsText.Value);

        w.Manager.DeletePreferences();

        Assert.Empty(w.Host.Prefs.Keys);
        w.Frame();
        Assert.Equal("Coins: 0.0", w.Screen.CoinsText.Value);
        // Even the free Chestnut stays locked: free items are unlocked on opening, and a mere
        // refresh does not do it again.
        Assert.Equal("Progress: 0%", w.Screen.Progress.Value);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void UpdateVersion_ShowsThePresentationOfTheMode(bool twoDimensional)
    {
        using var w = new ShopWorld(m => m.twoDimensional = twoDimensional, Sale("Chestnut", 0));
        w.OpenShop();

        w.Manager.updateVersion();

        // The picture and the platform are opposites, so exactly one of them is active in either
        // mode.
        Assert.Equal(twoDimensional, w.Screen.Picture.Owner.ActiveSelf);
        Assert.Equal(!twoDimensional, w.Screen.Platform.ActiveSelf);
    }

    /// <summary>
    /// Cutting differs from rounding at 2 of 3, where 66.67 gives 66, and at 6 of 7, where 85.71
    /// gives 85. 7 of 10 must give exactly 70, which a share computed slightly too low would cut to
    /// 69.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 33)]
    [InlineData(2, 3, 66)]
    [InlineData(0, 5, 0)]
    [InlineData(5, 5, 100)]
    [InlineData(7, 10, 70)]
    [InlineData(1, 7, 14)]
    [InlineData(6, 7, 85)]
    public void ProgressPercent_IsCutTowardZero(int unlocked, int count, int percent) =>
        Assert.Equal(percent, HorseSiege.Game.Shop.ItemManager.ProgressPercent(unlocked, count));

    [Fact]
    public void Refresh_ProgressCountsOnlyFlagsOfExactly1_TheDisplayAnyFlagButZero()
    {
        using var w = new ShopWorld(null, Sale("Chestnut", 0), Sale("Grey", 10), Sale("Black", 10));
        // A flag of 2 separates the two rules: Grey is left out of the progress, leaving Chestnut
        // as 1 of 3, yet its lock is not shown.
        w.Host.Prefs.SetInt("Grey", 2);
        w.Host.Prefs.SetInt("selectedItem0", 1);

        w.OpenShop();

        Assert.Equal("Progress: 33%", w.Screen.Progress.Value);
        Assert.False(w.Screen.Lock.ActiveSelf);
    }
}

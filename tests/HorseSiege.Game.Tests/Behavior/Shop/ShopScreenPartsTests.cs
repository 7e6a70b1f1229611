/*
 * Tests the parts that surround the shop managers: ShopChoice, ShopTabs and EraseProgress. The
 * choice and erase tests load the shop scene first, because that fills the world's list of
 * screens, and then create the part and step a frame so it can set itself up. They act through the
 * managers or the preferences, and step again where the part reacts per frame. The tab test needs
 * no shop and builds its pages in the play scene.
 */
using HorseSiege.Game.Shop;
using HorseSiege.Platform.Graphics;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;
using static HorseSiege.Game.Tests.Behavior.Shop.ShopWorld;

namespace HorseSiege.Game.Tests.Behavior.Shop;

/// <summary>The screen's own parts around the shops: play only with owned items, the way out, the tabs, erasing progress.</summary>
public class ShopScreenPartsTests
{
    /// <summary>
    /// Owns the world: disposing the rig ends the game host and everything created in it.
    /// </summary>
    private sealed record ChoiceRig(ShopWorld World, ShopChoice Choice, SceneObject Play, SceneObject Hint) : IDisposable
    {
        public void Dispose() => World.Dispose();
    }

    private static ChoiceRig TwoShops()
    {
        // The two managerIndex values keep the selections apart, under selectedItem0 and
        // selectedItem1. The first item in both shops costs 0 and counts as owned from the start.
        var w = new ShopWorld([
            (m => m.managerIndex = 0, [Sale("Chestnut", 0), Sale("Grey", 10), Sale("Black", 20)]),
            (m => m.managerIndex = 1, [Sale("Pennant", 0), Sale("Cross", 5)]),
        ]);
        // Must come before the managers are read below, as the screens list is empty until the
        // scene is built.
        w.Host.Scenes.LoadNow(ShopScene);
        var screen = w.Host.CreateObject("Choice");
        var play = w.Host.CreateObject("PlayButton");
        var hint = w.Host.CreateObject("LockedHint");
        var choice = screen.AddComponent(new ShopChoice
        {
            Managers = [w.Screens[0].Manager, w.Screens[1].Manager], PlayButtons = [play], LockedHints = [hint],
        });
        w.Frame();
        return new ChoiceRig(w, choice, play, hint);
    }

    [Fact]
    public void Choice_PlayOfferedOnlyWhileEveryShopsSelectionIsUnlocked()
    {
        using var rig = TwoShops();
        var (w, _, play, hint) = rig;
        Assert.True(play.ActiveSelf);
        Assert.False(hint.ActiveSelf);

        // Moves to Cross, which costs 5 and is not owned. One locked selection is enough to
        // withdraw play, although the other shop still shows an owned item.
        w.Screens[1].Manager.right();
        w.Frame();
        Assert.False(play.ActiveSelf);
        Assert.True(hint.ActiveSelf);

        // Exactly the price of Cross. The purchase takes both calls, buyItem and then doBuy.
        w.Balance = 5;
        w.Screens[1].Manager.buyItem();
        w.Screens[1].Manager.doBuy();
        w.Frame();
        Assert.True(play.ActiveSelf);
        Assert.False(hint.ActiveSelf);
    }

    [Fact]
    public void KeepOwned_LockedSelectionsGoBackToTheLastUnlockedItemShown_OwnedOnesStay()
    {
        using var rig = TwoShops();
        var (w, choice, _, _) = rig;
        var horses = w.Screens[0].Manager;
        w.Balance = 10;
        horses.right();
        horses.buyItem();
        horses.doBuy();
        w.Frame();
        // Goes on from Grey, now owned and shown for a frame, to Black, which is locked. The
        // expected return to index 1 and not 0 tells the last owned item shown from the first item
        // in the list.
        horses.right();
        w.Frame();
        w.Screens[1].Manager.right();
        w.Frame();

        choice.KeepOwned();

        Assert.Equal(1, w.Selection(0));
        Assert.Equal(0, w.Selection(1));
    }

    [Fact]
    public void KeepOwned_EverySelectionOwned_ChangesNothing()
    {
        using var rig = TwoShops();
        var (w, choice, _, _) = rig;
        // Sets the owned flag directly, with no purchase. Grey is passed on the way and stays
        // locked, which must not matter since the selection rests on Black.
        w.Host.Prefs.SetInt("Black", 1);
        w.Screens[0].Manager.right();
        w.Screens[0].Manager.right();
        w.Frame();

        choice.KeepOwned();

        Assert.Equal(2, w.Selection(0));
        Assert.Equal(0, w.Selection(1));
    }

    [Fact]
    public void Tabs_ShowOnePageAtATimeAndMarkItsTab_ABadPageIsReportedAndIgnored()
    {
        using var w = new ShopWorld();
        ShopTabs? tabs = null;
        SceneObject[] pages = [];
        Button[] buttons = [];
        var active = Color.FromHex("#C99A2E");
        var idle = Color.FromHex("#3B3B46");
        w.OpenPlay(b =>
        {
            pages = [b.Create("Horses"), b.Create("Banners")];
            buttons = [b.Create("HorsesTab").AddComponent<Button>(), b.Create("BannersTab").AddComponent<Button>()];
            tabs = b.Create("Tabs").AddComponent(new ShopTabs { Pages = pages, Tabs = buttons, ActiveColor = active, IdleColor = idle });
        });
        Assert.True(pages[0].ActiveSelf);
        Assert.False(pages[1].ActiveSelf);
        Assert.Equal(active, buttons[0].Color);

        // Takes effect within the call; no frame is stepped before the checks.
        tabs!.Show(1);
        Assert.False(pages[0].ActiveSelf);
        Assert.True(pages[1].ActiveSelf);
        Assert.Equal(idle, buttons[0].Color);
        Assert.Equal(active, buttons[1].Color);

        // Valid pages are 0 and 1, so 2 is the first index past the end. It must be logged and not
        // thrown, and page 1 stays shown.
        tabs.Show(2);
        Assert.True(pages[1].ActiveSelf);
        Assert.Equal(1, tabs.ShownPage);
        Assert.Single(w.Host.Log.Lines, l => l.Contains("there is no page 2 of 2", StringComparison.Ordinal));
    }

    [Fact]
    public void Erase_AskThenNo_KeepsEverything_AskThenYes_ErasesTheStoreAndReopensTheShop()
    {
        using var w = new ShopWorld(null, Sale("Chestnut", 0), Sale("Grey", 10));
        w.Host.Scenes.LoadNow(ShopScene);
        var panel = w.Host.CreateObject("ErasePanel");
        var erase = w.Host.CreateObject("Erase").AddComponent(new EraseProgress { Manager = w.Manager, Panel = panel });
        w.Frame();
        Assert.False(panel.ActiveSelf);
        // Stores progress in three forms, a balance, an owned item and a selection, so that an
        // erase missing one of them shows up.
        w.Balance = 25;
        w.Host.Prefs.SetInt("Grey", 1);
        w.Host.Prefs.SetInt("selectedItem0", 1);
        // Kept for comparison: the world's Manager property reads the screen built last, so a
        // different object proves the scene was rebuilt.
        var first = w.Manager;

        erase.Ask();
        Assert.True(panel.ActiveSelf);
        erase.Cancel();
        Assert.False(panel.ActiveSelf);
        Assert.Equal(25f, w.Balance);

        erase.Ask();
        erase.Confirm();
        w.Frame();
        w.Frame();

        Assert.NotSame(first, w.Manager);
        Assert.Equal(ShopScene, w.Host.Scenes.ActiveName);
        // Coins, Grey and selectedItem0 are gone; what remains is the flag of the free item.
        Assert.Equal(["Chestnut"], w.Host.Prefs.Keys);
        Assert.Equal("Coins: 0.0", w.Screen.CoinsText.Value);
        Assert.Equal("Chestnut", w.Screen.Name.Value);
    }

    [Fact]
    public void Erase_Yes_KeepsTheLevelUnlockHeldInThePreferences_AsTheScreenPromises()
    {
        using var w = new ShopWorld(null, Sale("Chestnut", 0));
        w.Host.Scenes.LoadNow(ShopScene);
        // No panel is given and Confirm is called without Ask, so erasing must work without
        // either.
        var erase = w.Host.CreateObject("Erase").AddComponent(new EraseProgress { Manager = w.Manager });
        w.Frame();
        w.Host.Prefs.SetInt("level10Unlocked", 1);
        w.Balance = 40;

        erase.Confirm();
        w.Frame();

        Assert.Equal(1, w.Host.Prefs.GetInt("level10Unlocked"));
        Assert.Equal(0f, w.Balance);
    }
}

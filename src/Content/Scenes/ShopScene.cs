using System.Numerics;
using HorseSiege.Content.Kit;
using HorseSiege.Content.Models;
using HorseSiege.Content.Pictures;
using HorseSiege.Game.FrontEnd;
using HorseSiege.Game.Shop;
using HorseSiege.Game.State;
using HorseSiege.Platform.Audio;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Scenes;

/// <summary>
/// "Shop", the stables: two shops on one screen, a page each behind the tabs at the top. Shop 0
/// shows the horses turning on a stand (drag to turn them); shop 1 shows the banners the rider
/// carries. Coins earned in play are spent here; PLAY opens the level select with the chosen
/// horse and banner, BACK returns to the menu, and "erase progress" empties the preferences
/// after a confirmation of the screen's own.
/// </summary>
internal static partial class ShopScene
{
    public const string Name = "Shop";

    /// <summary>Where the shop's items start play: the level select.</summary>
    public static readonly string PlayScene = TargetName.HorsePlay_TAG;

    /// <summary>The preference key of the coin balance that play raises and the shop spends.</summary>
    public const string CoinsKey = "Coins";

    public const float WarningSeconds = 2;

    public static void Build(SceneBuilder b)
    {
        var host = b.Host;
        Stable(b);
        var root = b.Create("Shop");
        root.AddComponent<SettingsApplier>();
        var horses = Shop(root, Mounts.ShopNumber, Mounts.Items(), twoDimensional: false);
        var banners = Shop(root, Banners.ShopNumber, Banners.Items(), twoDimensional: true);

        var horsePage = b.Create("HorsePage");
        horses.rotatingPlatform = Stand(b, horsePage);
        var (horsePlay, horseHint) = Page(host, horsePage, horses, "Hidden in a camp: ride through\nthe golden horseshoe to win it.",
            "Choose a horse and\na banner you own");
        var bannerPage = b.Create("BannerPage");
        BannerBoard(host, bannerPage, banners);
        var (bannerPlay, bannerHint) = Page(host, bannerPage, banners, "Not for sale.", "Choose a horse and\na banner you own");

        var choice = root.AddComponent(new ShopChoice
        {
            Managers = [horses, banners], PlayButtons = [horsePlay, bannerPlay], LockedHints = [horseHint, bannerHint],
        });
        TopBar(b, root, choice, [horsePage, bannerPage], horses, banners);
        Erase(host, root, horses);
        // A banner shown before the stables opened stays in the strip along the bottom, under nothing.
        Ui.BannerSpace(host, root);
    }

    private static ItemManager Shop(SceneObject root, int number, List<Item> items, bool twoDimensional)
    {
        var host = root.Host;
        var shop = new ItemManager
        {
            items = items, managerIndex = number, twoDimensional = twoDimensional, showProgress = true,
            saveCoinsAs = CoinsKey, warningDuration = WarningSeconds, defaultOpenedScene = PlayScene,
            buttonSound = root.AddComponent(new AudioSource { Clip = _click.Value, Volume = 0.6f }),
            windowSound = root.AddComponent(new AudioSource { Clip = _window.Value, Volume = 0.6f }),
            popUpSound = root.AddComponent(new AudioSource { Clip = _popUp.Value, Volume = 0.6f }),
        };
        // Each shop on an object of its own, so both refresh whichever page shows.
        host.CreateObject(number == Mounts.ShopNumber ? "Horse Shop" : "Banner Shop", root).AddComponent(shop);
        return shop;
    }

    /// <summary>The banner page's picture: the shop's 2D image on a card, where the stand is on the horse page.</summary>
    private static void BannerBoard(GameHost host, SceneObject page, ItemManager shop)
    {
        var board = Ui.Panel(host, "BannerBoard", page, Ui.Center, new Vector2(0, 30), new Vector2(370, 360), Palette.PanelCard);
        Ui.Panel(host, "BannerBoard Edge", board.Owner, Ui.TopCenter, new Vector2(0, 3), new Vector2(370, 6), Palette.PanelEdge);
        shop.image2D = Ui.Image(host, "Image2D", board.Owner, Ui.Center, Vector2.Zero, new Vector2(300, 300), Banners.All[0].Picture, Palette.TextLight)
            .Owner;
    }

    private static void TopBar(SceneBuilder b, SceneObject root, ShopChoice choice, SceneObject[] pages, ItemManager horses, ItemManager banners)
    {
        var host = b.Host;
        var opener = root.AddComponent<OpenScene>();
        var back = Ui.Button(host, "BackButton", root, Ui.TopLeft, new Vector2(80, 58), new Vector2(110, 68), "", Palette.ButtonDark,
            choice.KeepOwned, PictureNames.Back);
        back.Clicked.Add(() => opener.openScene(TargetName.HorseCharacter_TAG));

        var tabs = root.AddComponent(new ShopTabs { Pages = pages, ActiveColor = Palette.ButtonGold, IdleColor = Palette.ButtonDark });
        tabs.Tabs =
        [
            Ui.Button(host, "HorsesTab", root, Ui.TopCenter, new Vector2(-125, 58), new Vector2(230, 64), "HORSES", Palette.ButtonGold, () => tabs.Show(0)),
            Ui.Button(host, "BannersTab", root, Ui.TopCenter, new Vector2(125, 58), new Vector2(230, 64), "BANNERS", Palette.ButtonDark, () => tabs.Show(1)),
        ];

        var card = Ui.Panel(host, "CoinsCard", root, Ui.TopRight, new Vector2(-170, 58), new Vector2(290, 64), Palette.PanelDim);
        Ui.Image(host, "CoinsIcon", card.Owner, Ui.Center, new Vector2(-112, 0), new Vector2(40, 40), PictureNames.Coin, Palette.Gold);
        var coins = Ui.Label(host, "CoinsLabel", card.Owner, Ui.Center, new Vector2(22, 0), new Vector2(220, 56), "", 30, bold: true).Owner;
        var loading = Ui.Cover(host, "Loading", root, Palette.PanelCard.WithAlpha(0.97f));
        loading.DrawOrder = 60;
        Ui.Label(host, "LoadingText", loading.Owner, Ui.Center, Vector2.Zero, new Vector2(600, 80), "SADDLING UP…", 56, Palette.TextGold, bold: true);
        foreach (var shop in new[] { horses, banners })
        {
            shop.coinsLabel = coins;
            shop.loading = loading.Owner;
        }
    }

    /// <summary>"Erase progress", behind the screen's own confirmation.</summary>
    private static void Erase(GameHost host, SceneObject root, ItemManager shop)
    {
        var erase = root.AddComponent(new EraseProgress { Manager = shop });
        Ui.Button(host, "DeletePreferencesButton", root, Ui.BottomLeft, new Vector2(130, -100), new Vector2(200, 42), "ERASE PROGRESS",
            Palette.ButtonRed.WithAlpha(0.85f), erase.Ask, fontSize: 18);
        var (panel, card) = Card(host, "ErasePanel", root, "Erase all progress?", 330);
        Ui.Label(host, "EraseText", card, Ui.Center, new Vector2(0, -14), new Vector2(680, 80),
            "Your coins, horses and banners will be lost.\nUnlocked levels stay.", 26);
        Ui.Button(host, "EraseYesButton", card, Ui.BottomCenter, new Vector2(-125, -60), new Vector2(210, 76), "ERASE", Palette.ButtonRed, erase.Confirm);
        Ui.Button(host, "EraseNoButton", card, Ui.BottomCenter, new Vector2(125, -60), new Vector2(210, 76), "KEEP", Palette.ButtonGreen, erase.Cancel);
        panel.GetComponent<Panel>()!.DrawOrder = 50;
        erase.Panel = panel;
    }
}

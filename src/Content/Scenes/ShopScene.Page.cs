using System.Numerics;
using HorseSiege.Content.Kit;
using HorseSiege.Content.Pictures;
using HorseSiege.Game.Shop;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Scenes;

internal static partial class ShopScene
{
    /// <summary>
    /// The controls of one shop on its page: name and progress at the top, the step arrows at
    /// the sides, the lock card with its price and the buy button (a child of the lock, so
    /// buying is offered exactly while the lock shows), the can't-buy mark, the description
    /// button and panel, the purchase confirmation, the warning, and play. Every control of a
    /// page is named as the other page's: one page shows at a time.
    /// </summary>
    private static (SceneObject Play, SceneObject Hint) Page(GameHost host, SceneObject page, ItemManager shop, string lockedText, string hint)
    {
        shop.itemName = Ui.Label(host, "ItemName", page, Ui.TopCenter, new Vector2(0, 126), new Vector2(760, 64), "", 52, Palette.TextGold, bold: true).Owner;
        shop.progressLabel = Ui.Label(host, "ProgressLabel", page, Ui.TopCenter, new Vector2(0, 168), new Vector2(400, 30), "", 22).Owner;
        shop.leftButton = Ui.Button(host, "LeftButton", page, Ui.Center, new Vector2(-480, 0), new Vector2(110, 110), "", Palette.ButtonDark,
            shop.left, PictureNames.ArrowLeft).Owner;
        shop.rightButton = Ui.Button(host, "RightButton", page, Ui.Center, new Vector2(480, 0), new Vector2(110, 110), "", Palette.ButtonDark,
            shop.right, PictureNames.ArrowRight).Owner;

        var lockCard = Ui.Panel(host, "ItemLock", page, Ui.BottomCenter, new Vector2(0, -114), new Vector2(480, 108), Palette.PanelCard);
        Ui.Image(host, "LockIcon", lockCard.Owner, Ui.Center, new Vector2(-190, 0), new Vector2(58, 58), PictureNames.Lock, Palette.TextLight);
        Ui.Image(host, "PriceCoin", lockCard.Owner, Ui.Center, new Vector2(-110, 0), new Vector2(44, 44), PictureNames.Coin, Palette.Gold);
        shop.itemPrice = Ui.Label(host, "ItemPrice", lockCard.Owner, Ui.Center, new Vector2(-10, 0), new Vector2(140, 60), "", 42, Palette.TextGold, bold: true).Owner;
        Ui.Button(host, "BuyButton", lockCard.Owner, Ui.Center, new Vector2(148, 0), new Vector2(160, 78), "BUY", Palette.ButtonGreen, shop.buyItem, fontSize: 34);
        shop.itemLock = lockCard.Owner;

        var locked = Ui.Panel(host, "LockedLabel", page, Ui.BottomCenter, new Vector2(0, -114), new Vector2(560, 108), Palette.PanelCard);
        Ui.Image(host, "LockedIcon", locked.Owner, Ui.Center, new Vector2(-225, 0), new Vector2(58, 58), PictureNames.Lock, Palette.TextGold);
        Ui.Label(host, "LockedText", locked.Owner, Ui.Center, new Vector2(35, 0), new Vector2(460, 90), lockedText, 24);
        shop.lockedLabel = locked.Owner;

        shop.descriptionButton = Ui.Button(host, "DescriptionButton", page, Ui.BottomLeft, new Vector2(130, -170), new Vector2(200, 68), "ABOUT",
            Palette.ButtonBlue, shop.showDescription, fontSize: 28).Owner;
        var play = Ui.Button(host, "PlayButton", page, Ui.BottomRight, new Vector2(-150, -114), new Vector2(240, 96), "PLAY", Palette.ButtonGreen,
            shop.play, fontSize: 44);
        var lockedHint = Ui.Panel(host, "PlayHint", page, Ui.BottomRight, new Vector2(-150, -114), new Vector2(260, 96), Palette.PanelDim);
        Ui.Label(host, "PlayHintText", lockedHint.Owner, Ui.Center, Vector2.Zero, new Vector2(250, 86), hint, 21);

        var warning = Ui.Panel(host, "Warning", page, Ui.Center, new Vector2(0, 150), new Vector2(660, 66), Palette.ButtonRed.WithAlpha(0.94f));
        warning.DrawOrder = 30;
        // The warning's first child carries its text.
        Ui.Label(host, "WarningText", warning.Owner, Ui.Center, Vector2.Zero, new Vector2(640, 60), "", 28, bold: true);
        shop.warning = warning.Owner;

        // Narrower than the other cards, so the interstitial that comes with it stands beside it.
        var (about, aboutCard) = Card(host, "DescriptionPanel", page, "ABOUT", 340, width: 600);
        shop.description = Ui.Label(host, "DescriptionText", aboutCard, Ui.Center, new Vector2(0, -8), new Vector2(560, 140), "", 26).Owner;
        Ui.CardSpace(host, aboutCard, gap: 20);
        Ui.Button(host, "CloseDescriptionButton", aboutCard, Ui.BottomCenter, new Vector2(0, -58), new Vector2(220, 70), "CLOSE", Palette.ButtonDark,
            shop.hideDescription);
        shop.descriptionPanel = about;

        var (confirm, confirmCard) = Card(host, "BuyWarning", page, "BUY", 320);
        shop.buyText = Ui.Label(host, "BuyText", confirmCard, Ui.Center, new Vector2(0, -16), new Vector2(680, 80), "", 28).Owner;
        Ui.Button(host, "YesButton", confirmCard, Ui.BottomCenter, new Vector2(-125, -60), new Vector2(210, 76), "YES", Palette.ButtonGreen, shop.doBuy);
        Ui.Button(host, "NoButton", confirmCard, Ui.BottomCenter, new Vector2(125, -60), new Vector2(210, 76), "NO", Palette.ButtonDark, shop.dontBuy);
        shop.buyWarning = confirm;
        return (play.Owner, lockedHint.Owner);
    }

    /// <summary>A card over a dimmed screen, with a gold edge and a title; starts hidden.</summary>
    private static (SceneObject Root, SceneObject Card) Card(GameHost host, string name, SceneObject parent, string title, float height, float width = 740)
    {
        var dim = Ui.Cover(host, name, parent, Palette.PanelDim);
        dim.DrawOrder = 40;
        var card = Ui.Panel(host, name + " Card", dim.Owner, Ui.Center, Vector2.Zero, new Vector2(width, height), Palette.PanelCard);
        Ui.Panel(host, name + " Edge", card.Owner, Ui.TopCenter, new Vector2(0, 3), new Vector2(width, 6), Palette.PanelEdge);
        Ui.Label(host, name + " Title", card.Owner, Ui.TopCenter, new Vector2(0, 50), new Vector2(width - 40, 56), title, 44, Palette.TextGold, bold: true);
        dim.Owner.SetActive(false);
        return (dim.Owner, card.Owner);
    }
}

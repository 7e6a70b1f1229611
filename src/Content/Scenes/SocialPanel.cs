using System.Numerics;
using HorseSiege.Content.Kit;
using HorseSiege.Game.Services;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Scenes;

/// <summary>
/// The social corner of the main menu: "SocialButton" (top right) opens and closes
/// "SocialPanel" on the left, over the best score card and clear of the buttons along the
/// bottom, with log in and out, share, invite, the friends list (the label "FriendsText") and
/// a play button.
/// </summary>
internal static class SocialPanel
{
    private static readonly Vector2 _button = new(180, 56);

    public static void Build(SceneBuilder b, SceneObject menu)
    {
        var host = b.Host;
        var social = b.Create("Social");
        // Opaque, so the best score card under it does not show through.
        var panel = Ui.Panel(host, "SocialPanel", menu, Ui.TopLeft, new Vector2(240, 375), new Vector2(400, 360), Palette.PanelCard.WithAlpha(1));
        var card = panel.Owner;
        Ui.Panel(host, "SocialPanel Edge", card, Ui.TopCenter, new Vector2(0, 3), new Vector2(400, 6), Palette.PanelEdge);
        Ui.Label(host, "SocialTitle", card, Ui.TopCenter, new Vector2(0, 36), new Vector2(300, 44), "PLAY WITH FRIENDS", 28, Palette.TextGold, bold: true);
        Ui.Button(host, "SocialCloseButton", card, Ui.TopRight, new Vector2(-30, 32), new Vector2(40, 40), "X", Palette.ButtonDark,
            () => card.SetActive(false), fontSize: 24);

        var labelText = Ui.Label(host, "FriendsText", card, Ui.BottomCenter, new Vector2(0, -34), new Vector2(370, 36), "Press FRIENDS to see them", 24);
        // Names from outside are cut to a few dozen letters; smaller letters keep them inside the card.
        labelText.FitWidth = true;
        var f = social.AddComponent(new facebookfincation { FriendsText = labelText });
        Button(b, card, "LoginButton", -1, 0, "LOG IN", Palette.ButtonGreen, f.FacebookLogin);
        Button(b, card, "LogoutButton", 1, 0, "LOG OUT", Palette.ButtonDark, f.FacebookLogout);
        Button(b, card, "ShareButton", -1, 1, "SHARE", Palette.ButtonBlue, f.FacebookShare);
        Button(b, card, "InviteButton", 1, 1, "INVITE", Palette.ButtonBlue, f.FacebookGameRequest);
        Button(b, card, "FriendsButton", -1, 2, "FRIENDS", Palette.ButtonGold, f.GetFriendsPlayingThisGame);
        Button(b, card, "SocialPlayButton", 1, 2, "PLAY", Palette.ButtonGreen, f.PlayButton);
        Ui.Label(host, "FriendsCaption", card, Ui.BottomCenter, new Vector2(0, -68), new Vector2(370, 26), "Friends playing:", 20, Palette.TextGold);
        card.SetActive(false);

        Ui.Button(host, "SocialButton", menu, Ui.TopRight, new Vector2(-110, 62), new Vector2(170, 64), "SOCIAL", Palette.ButtonBlue,
            () => card.SetActive(!card.ActiveSelf), fontSize: 28);
    }

    /// <summary>
    /// Places a button in a grid of two columns (side -1 or 1) and rows counted from 0. Side 1, row
    /// 2 gives the offset (96, 224). Columns lie 192 apart and rows 64, which leaves gaps of 12 and
    /// 8 round a 180 by 56 button.
    /// </summary>
    private static void Button(SceneBuilder b, SceneObject card, string name, int side, int row, string caption,
        Platform.Graphics.Color color, Action click) =>
        Ui.Button(b.Host, name, card, Ui.TopCenter, new Vector2(side * 96, 96 + row * 64), _button, caption, color, click, fontSize: 24);
}

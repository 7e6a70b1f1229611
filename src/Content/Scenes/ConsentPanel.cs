using System.Numerics;
using HorseSiege.Content.Kit;
using HorseSiege.Game.Services;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Scenes;

/// <summary>
/// The ad-consent card of the main menu ("PrivacyPanel"), on the right beside the turning
/// horse, clear of the title and the PLAY button: personalised, non-personalised and a link to
/// the privacy page. It shows on the menu's starts until the player has chosen.
/// </summary>
internal static class ConsentPanel
{
    public static void Build(SceneBuilder b, SceneObject menu)
    {
        var host = b.Host;
        var card = Ui.Panel(host, "PrivacyPanel", menu, Ui.TopRight, new Vector2(-215, 372), new Vector2(390, 340), Palette.PanelCard);
        Ui.Panel(host, "PrivacyPanel Edge", card.Owner, Ui.TopCenter, new Vector2(0, 3), new Vector2(390, 6), Palette.PanelEdge);
        Ui.Label(host, "PrivacyTitle", card.Owner, Ui.TopCenter, new Vector2(0, 40), new Vector2(360, 44), "YOUR ADS, YOUR CHOICE", 28, Palette.TextGold, bold: true);
        string[] lines = ["Between levels the game shows", "its own tips. May they be", "picked to suit you?"];
        for (int i = 0; i < lines.Length; i++)
            Ui.Label(host, $"PrivacyText {i}", card.Owner, Ui.TopCenter, new Vector2(0, 86 + i * 28), new Vector2(360, 28), lines[i], 21);

        var choice = card.Owner.AddComponent(new personalizeads { OpenLink = ServiceSettings.PrivacyPage });
        Ui.Button(host, "PersonalizedButton", card.Owner, Ui.TopCenter, new Vector2(0, 198), new Vector2(320, 54), "PERSONALISED",
            Palette.ButtonGreen, choice.personalize, fontSize: 24);
        Ui.Button(host, "NonPersonalizedButton", card.Owner, Ui.TopCenter, new Vector2(0, 260), new Vector2(320, 54), "NOT PERSONALISED",
            Palette.ButtonBlue, choice.nonpersonalize, fontSize: 24);
        Ui.Button(host, "PrivacyLinkButton", card.Owner, Ui.TopCenter, new Vector2(0, 312), new Vector2(200, 34), "Privacy policy",
            Palette.ButtonDark, choice.GoToLink, fontSize: 20);

        menu.AddComponent(new privacypopup { panelprivacy = card.Owner });
    }
}

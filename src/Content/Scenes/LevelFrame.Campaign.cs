/*
 * Adds the closing screen of the campaign, which FinishedPanel asks for only on the last level.
 * The cover is a child of the finished panel, so it can be seen only while that panel is shown,
 * and it lies over the panel's buttons until CONTINUE calls the CampaignComplete component.
 */
using System.Numerics;
using HorseSiege.Content.Kit;
using HorseSiege.Content.Pictures;
using HorseSiege.Game.FrontEnd;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Scenes;

internal static partial class LevelFrame
{
    /// <summary>
    /// The last level's win: a screen over the level-completed panel, in the panel's own column
    /// so the ad card's room beside it stays clear, until CONTINUE hands over to the panel.
    /// </summary>
    private static void CampaignScreen(GameHost host, SceneObject finishedPanel, GamePlayManger manager)
    {
        var cover = Ui.Cover(host, "CampaignComplete", finishedPanel, Palette.PanelDim.WithAlpha(0.9f));
        cover.DrawOrder = 5;
        var column = Ui.Panel(host, "CampaignCard", cover.Owner, Ui.Center, Vector2.Zero, new Vector2(560, 470), Palette.PanelCard.WithAlpha(1)).Owner;
        Ui.Panel(host, "CampaignCard Edge", column, Ui.TopCenter, new Vector2(0, 3), new Vector2(560, 6), Palette.PanelEdge);
        Ui.Image(host, "CampaignStar", column, Ui.TopCenter, new Vector2(0, 92), new Vector2(110, 110), PictureNames.Star, Palette.Gold);
        Ui.Label(host, "CampaignTitle", column, Ui.TopCenter, new Vector2(0, 196), new Vector2(520, 60), "CAMPAIGN COMPLETE", 44, Palette.TextGold, bold: true);
        // The text breaks into two lines, and its box, centred at 270 and 80 high, ends at 310,
        // just above the hint's, which begins at 315.
        Ui.Label(host, "CampaignText", column, Ui.TopCenter, new Vector2(0, 270), new Vector2(520, 80),
            "Every wall is down and every camp has fallen.\nThe stables are yours to spend your coins in.", 23);
        Ui.Label(host, "CampaignHint", column, Ui.TopCenter, new Vector2(0, 330), new Vector2(520, 30), "Eleven levels, one rider.", 22, Palette.TextGold);
        // The component goes on the manager's object, not on the hidden cover, and must exist
        // before the button that calls its Continue.
        var screen = manager.Owner.AddComponent(new CampaignComplete { Manager = manager, Screen = cover.Owner });
        Ui.Button(host, ControlNames.CampaignContinueButton, column, Ui.BottomCenter, new Vector2(0, -60), new Vector2(280, 78), "CONTINUE",
            Palette.ButtonGreen, screen.Continue);
        cover.Owner.SetActive(false);
    }
}

using System.Numerics;
using HorseSiege.Content.Kit;
using HorseSiege.Content.Pictures;
using HorseSiege.Game.FrontEnd;
using HorseSiege.Game.Shared;
using HorseSiege.Platform.Graphics;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Scenes;

/// <summary>
/// What every level scene has: sky, camera, the gameplay manager with its countdown,
/// score, pause button and the three panels (completed, died, paused).
/// </summary>
internal static class LevelFrame
{
    public static GamePlayManger Build(SceneBuilder b, int level, float seconds)
    {
        var host = b.Host;
        Scenery.Look(b);
        var camera = b.Create(ObjectNames.MainCamera, null, new Vector3(0, 8, -12));
        camera.Transform.LookAt(Vector3.Zero);
        camera.AddComponent(new Camera { FieldOfView = 55 });

        var hud = b.Create("HUD");
        var manager = hud.AddComponent(new GamePlayManger { timeRemaining = seconds });
        var timeCard = Ui.Panel(host, "TimeCard", hud, Ui.TopCenter, new Vector2(0, 44), new Vector2(190, 64), Palette.PanelDim);
        manager.timeText = Ui.Label(host, "TimeText", timeCard.Owner, Ui.Center, Vector2.Zero, new Vector2(180, 60), "00:00", 40, bold: true);
        Ui.Label(host, "LevelName", hud, Ui.TopCenter, new Vector2(0, 96), new Vector2(300, 30), $"LEVEL {level}", 22, Palette.TextGold);
        var scoreCard = Ui.Panel(host, "ScoreCard", hud, Ui.TopRight, new Vector2(-210, 44), new Vector2(160, 64), Palette.PanelDim);
        Ui.Image(host, "ScoreIcon", scoreCard.Owner, Ui.Center, new Vector2(-48, 0), new Vector2(36, 36), PictureNames.Coin, Palette.Gold);
        manager.ScoreHorsesText = Ui.Label(host, "ScoreText", scoreCard.Owner, Ui.Center, new Vector2(20, 0), new Vector2(100, 56), "0", 36, bold: true);
        var pause = Ui.Button(host, ObjectNames.PauseButton, hud, Ui.TopRight, new Vector2(-60, 44), new Vector2(76, 64), "", Palette.ButtonDark,
            manager.PauseHorses, picture: PictureNames.Pause);
        manager.pauseBtn = pause;

        manager.levelFinishedPanel = FinishedPanel(host, manager);
        manager.playerDiedPanel = DiedPanel(host, manager);
        manager.pausePanel = PausePanel(host, manager);
        return manager;
    }

    private static (SceneObject Root, SceneObject Card) Card(GameHost host, string name, string title, Color titleColor, float height)
    {
        var dim = Ui.Cover(host, name, null, Palette.PanelDim);
        dim.DrawOrder = 50;
        var card = Ui.Panel(host, name + " Card", dim.Owner, Ui.Center, Vector2.Zero, new Vector2(560, height), Palette.PanelCard);
        Ui.Panel(host, name + " Edge", card.Owner, Ui.TopCenter, new Vector2(0, 3), new Vector2(560, 6), Palette.PanelEdge);
        Ui.Label(host, name + " Title", card.Owner, Ui.TopCenter, new Vector2(0, 58), new Vector2(520, 70), title, 52, titleColor, bold: true);
        dim.Owner.SetActive(false);
        return (dim.Owner, card.Owner);
    }

    private static SceneObject FinishedPanel(GameHost host, GamePlayManger manager)
    {
        var (root, card) = Card(host, "LevelFinishedPanel", "LEVEL COMPLETE", Palette.TextGold, 430);
        Ui.Label(host, "LevelFinishedCaption", card, Ui.TopCenter, new Vector2(0, 112), new Vector2(500, 30), "Time left", 24);
        manager.ShowScoreAtEndOfLevelText = Ui.Label(host, "LevelFinishedTime", card, Ui.TopCenter, new Vector2(0, 156), new Vector2(300, 56), "00:00", 48, bold: true);
        Ui.Button(host, "NextButton", card, Ui.BottomCenter, new Vector2(0, -170), new Vector2(300, 78), "NEXT LEVEL", Palette.ButtonGreen, manager.NextLevels);
        Ui.Button(host, "RestartButton", card, Ui.BottomCenter, new Vector2(-140, -70), new Vector2(120, 70), "", Palette.ButtonBlue, manager.RestartCurrentLevelButton, PictureNames.Restart);
        Ui.Button(host, "BackButton", card, Ui.BottomCenter, new Vector2(0, -70), new Vector2(120, 70), "", Palette.ButtonDark, manager.BackButton, PictureNames.Back);
        Ui.Button(host, "RateButton", card, Ui.BottomCenter, new Vector2(140, -70), new Vector2(120, 70), "", Palette.ButtonGold, manager.RateGame, PictureNames.Star);
        return root;
    }

    private static SceneObject DiedPanel(GameHost host, GamePlayManger manager)
    {
        var (root, card) = Card(host, "PlayerDiedPanel", "YOU FELL", Palette.Heal, 380);
        Ui.Label(host, "PlayerDiedCaption", card, Ui.TopCenter, new Vector2(0, 112), new Vector2(500, 30), "Time left", 24);
        manager.ShowScoreAtEndDiedHorsesText = Ui.Label(host, "PlayerDiedTime", card, Ui.TopCenter, new Vector2(0, 156), new Vector2(300, 56), "00:00", 48, bold: true);
        Ui.Button(host, "RestartButton", card, Ui.BottomCenter, new Vector2(-95, -80), new Vector2(170, 78), "RETRY", Palette.ButtonGreen, manager.RestartCurrentLevelButton);
        Ui.Button(host, "BackButton", card, Ui.BottomCenter, new Vector2(95, -80), new Vector2(170, 78), "MENU", Palette.ButtonDark, manager.BackButton);
        return root;
    }

    private static SceneObject PausePanel(GameHost host, GamePlayManger manager)
    {
        var (root, card) = Card(host, "PausePanel", "PAUSED", Palette.TextLight, 400);
        Ui.Label(host, "PauseCaption", card, Ui.TopCenter, new Vector2(0, 112), new Vector2(500, 30), "Time left", 24);
        manager.timeTextPause = Ui.Label(host, "TimeTextPause", card, Ui.TopCenter, new Vector2(0, 156), new Vector2(300, 56), "00:00", 48, bold: true);
        Ui.Button(host, "ResumeButton", card, Ui.BottomCenter, new Vector2(0, -160), new Vector2(300, 78), "RESUME", Palette.ButtonGreen, manager.ResumeGame);
        Ui.Button(host, "RestartButton", card, Ui.BottomCenter, new Vector2(-80, -60), new Vector2(140, 66), "", Palette.ButtonBlue, manager.RestartCurrentLevelButton, PictureNames.Restart);
        Ui.Button(host, "BackButton", card, Ui.BottomCenter, new Vector2(80, -60), new Vector2(140, 66), "", Palette.ButtonDark, manager.BackButton, PictureNames.Back);
        return root;
    }
}

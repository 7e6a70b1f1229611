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
/// What every level scene has: sky, camera, the gameplay manager, and the bar along the top
/// edge (the level and its countdown, the goal, the coins earned, the score where balls score,
/// help and pause), the strip along the bottom edge kept free for a banner, the three panels
/// (completed and died, each saying what the level earned, with room for an ad card beside
/// them; paused), the settings and the controls help.
/// </summary>
internal static partial class LevelFrame
{
    /// <summary>
    /// Settings and help can be opened from the pause panel, so their draw orders rise above it:
    /// 50, 60, 70.
    /// </summary>
    public const int PanelLayer = 50;
    public const int SettingsLayer = 60;
    public const int HelpLayer = 70;

    /// <summary>Where the goal card sits, under the health card at the top left.</summary>
    public static readonly Vector2 GoalAt = new(186, 106);

    /// <summary>Where the score card sits, under the coin card at the top right, in the levels that keep a score.</summary>
    public static readonly Vector2 ScoreAt = new(-287, 106);

    /// <summary>
    /// Builds the level's frame. <paramref name="scored"/> levels (the runner courses, whose red
    /// balls score) show the level score on a card of its own; elsewhere it stays hidden at 0.
    /// </summary>
    public static GamePlayManger Build(SceneBuilder b, int level, float seconds, bool scored = false)
    {
        var host = b.Host;
        Scenery.Look(b);
        var camera = b.Create(ObjectNames.MainCamera, null, new Vector3(0, 8, -12));
        camera.Transform.LookAt(Vector3.Zero);
        camera.AddComponent(new Camera { FieldOfView = 55 });

        var hud = b.Create("HUD");
        hud.AddComponent<SettingsApplier>();
        var manager = hud.AddComponent(new GamePlayManger { timeRemaining = seconds });
        var coins = hud.AddComponent(new LevelCoins { CoinsKey = ShopScene.CoinsKey });
        Bar(host, hud, manager, coins, level, scored);
        Ui.BannerSpace(host, hud);

        var help = HelpScreen.Build(host, hud, HelpLayer, showFirstTimeIn: level == 0 ? 0 : -1);
        var settings = SettingsScreen.Build(host, hud, SettingsLayer);
        HelpScreen.OpenButton(host, hud, Ui.TopRight, new Vector2(-142, 44), new Vector2(64, 64), help);

        manager.levelFinishedPanel = FinishedPanel(host, manager, coins, level == LevelNames.Last);
        manager.playerDiedPanel = DiedPanel(host, manager, coins);
        manager.pausePanel = PausePanel(host, manager, help, settings);
        return manager;
    }

    private static void Bar(GameHost host, SceneObject hud, GamePlayManger manager, LevelCoins coins, int level, bool scored)
    {
        var timeCard = Ui.Panel(host, "TimeCard", hud, Ui.TopCenter, new Vector2(0, 50), new Vector2(200, 84), Palette.PanelDim);
        Ui.Label(host, "LevelName", timeCard.Owner, Ui.TopCenter, new Vector2(0, 16), new Vector2(190, 24), $"LEVEL {level}", 19, Palette.TextGold, bold: true);
        manager.timeText = Ui.Label(host, "TimeText", timeCard.Owner, Ui.Center, new Vector2(0, 12), new Vector2(190, 54), "00:00", 40, bold: true);
        hud.AddComponent(new CountdownWarning { Manager = manager, Label = manager.timeText, NormalColor = Palette.TextLight });

        var goal = Ui.Panel(host, "GoalCard", hud, Ui.TopLeft, GoalAt, new Vector2(340, 44), Palette.PanelDim);
        var goalText = Ui.Label(host, "GoalText", goal.Owner, Ui.Center, Vector2.Zero, new Vector2(320, 40), "", 22, bold: true);
        goalText.FitWidth = true;
        hud.AddComponent(new ObjectiveDisplay { Label = goalText, Card = goal.Owner });

        // The coins this level has earned (they go into the shop's balance), not the score.
        var coinCard = Ui.Panel(host, "CoinsCard", hud, Ui.TopRight, new Vector2(-287, 44), new Vector2(200, 64), Palette.PanelDim);
        Ui.Image(host, "CoinsIcon", coinCard.Owner, Ui.Center, new Vector2(-66, 0), new Vector2(36, 36), PictureNames.Coin, Palette.Gold);
        var earned = Ui.Label(host, "CoinsText", coinCard.Owner, Ui.Center, new Vector2(24, -8), new Vector2(140, 40), "0", 32, bold: true);
        earned.FitWidth = true;
        Ui.Label(host, "CoinsCaption", coinCard.Owner, Ui.Center, new Vector2(24, 20), new Vector2(140, 20), "coins this level", 15, Palette.TextGold);
        coins.EarnedLabels = [earned];

        var scoreCard = Ui.Panel(host, "ScoreCard", hud, Ui.TopRight, ScoreAt, new Vector2(200, 44), Palette.PanelDim);
        Ui.Image(host, "ScoreIcon", scoreCard.Owner, Ui.Center, new Vector2(-76, 0), new Vector2(24, 24), PictureNames.Circle, Palette.RomanRed);
        Ui.Label(host, "ScoreCaption", scoreCard.Owner, Ui.Center, new Vector2(-22, 0), new Vector2(76, 40), "SCORE", 18, Palette.TextGold, bold: true);
        manager.ScoreHorsesText = Ui.Label(host, "ScoreText", scoreCard.Owner, Ui.Center, new Vector2(52, 0), new Vector2(80, 40), "0", 26, bold: true);
        manager.ScoreHorsesText.FitWidth = true;
        // Only the runner courses' red balls score: elsewhere a card at 0 would only puzzle.
        scoreCard.Owner.SetActive(scored);
        var pause = Ui.Button(host, ObjectNames.PauseButton, hud, Ui.TopRight, new Vector2(-58, 44), new Vector2(76, 64), "", Palette.ButtonDark,
            manager.PauseHorses, picture: PictureNames.Pause);
        manager.pauseBtn = pause;
    }

    /// <summary>
    /// Makes the shared frame of a panel. Callers fill Card and hand Root to the manager, as Root
    /// carries the dimming and is the object that is switched on and off. Child names are built
    /// from the name, and DiedPanel relies on the " Title" suffix. The optional ad room is left out
    /// for the pause panel.
    /// </summary>
    private static (SceneObject Root, SceneObject Card) Card(GameHost host, string name, string title, Color titleColor, float height, bool adRoom = true)
    {
        var dim = Ui.Cover(host, name, null, Palette.PanelDim);
        dim.DrawOrder = PanelLayer;
        var card = Ui.Panel(host, name + " Card", dim.Owner, Ui.Center, Vector2.Zero, new Vector2(560, height), Palette.PanelCard);
        Ui.Panel(host, name + " Edge", card.Owner, Ui.TopCenter, new Vector2(0, 3), new Vector2(560, 6), Palette.PanelEdge);
        Ui.Label(host, name + " Title", card.Owner, Ui.TopCenter, new Vector2(0, 58), new Vector2(520, 70), title, 52, titleColor, bold: true);
        // House-ad cards stand beside an end panel, never over it.
        if (adRoom)
            Ui.CardSpace(host, card.Owner);
        // Hidden before the caller adds its contents, so a panel is never active while half built.
        dim.Owner.SetActive(false);
        return (dim.Owner, card.Owner);
    }

    private static SceneObject FinishedPanel(GameHost host, GamePlayManger manager, LevelCoins coins, bool lastLevel)
    {
        var (root, card) = Card(host, "LevelFinishedPanel", "LEVEL COMPLETE", Palette.TextGold, 500);
        Ui.Label(host, "LevelFinishedCaption", card, Ui.TopCenter, new Vector2(0, 112), new Vector2(500, 30), "Time left", 24);
        manager.ShowScoreAtEndOfLevelText = Ui.Label(host, "LevelFinishedTime", card, Ui.TopCenter, new Vector2(0, 156), new Vector2(300, 56), "00:00", 48, bold: true);
        EarnedRow(host, card, "LevelFinished", "coins earned", coins);
        Ui.Button(host, "NextButton", card, Ui.BottomCenter, new Vector2(0, -170), new Vector2(300, 78), "NEXT LEVEL", Palette.ButtonGreen, manager.NextLevels);
        Ui.Button(host, "RestartButton", card, Ui.BottomCenter, new Vector2(-140, -70), new Vector2(120, 70), "", Palette.ButtonBlue, manager.RestartCurrentLevelButton, PictureNames.Restart);
        Ui.Button(host, "BackButton", card, Ui.BottomCenter, new Vector2(0, -70), new Vector2(120, 70), "", Palette.ButtonDark, manager.BackButton, PictureNames.Back);
        Ui.Button(host, "RateButton", card, Ui.BottomCenter, new Vector2(140, -70), new Vector2(120, 70), "", Palette.ButtonGold, manager.RateGame, PictureNames.Star);
        if (lastLevel)
            CampaignScreen(host, root, manager);
        return root;
    }

    private static SceneObject DiedPanel(GameHost host, GamePlayManger manager, LevelCoins coins)
    {
        var (root, card) = Card(host, "PlayerDiedPanel", DiedCaption.Fell, Palette.Heal, 450);
        var title = card.Transform.Find("PlayerDiedPanel Title")!.Owner.GetComponent<Text>();
        manager.Owner.AddComponent(new DiedCaption { Manager = manager, Title = title });
        Ui.Label(host, "PlayerDiedCaption", card, Ui.TopCenter, new Vector2(0, 112), new Vector2(500, 30), "Time left", 24);
        manager.ShowScoreAtEndDiedHorsesText = Ui.Label(host, "PlayerDiedTime", card, Ui.TopCenter, new Vector2(0, 156), new Vector2(300, 56), "00:00", 48, bold: true);
        // Coins taken before a fall stay in the balance: the panel says so.
        EarnedRow(host, card, "PlayerDied", "coins kept", coins);
        Ui.Button(host, "RestartButton", card, Ui.BottomCenter, new Vector2(-95, -80), new Vector2(170, 78), "RETRY", Palette.ButtonGreen, manager.RestartCurrentLevelButton);
        Ui.Button(host, "BackButton", card, Ui.BottomCenter, new Vector2(95, -80), new Vector2(170, 78), "MENU", Palette.ButtonDark, manager.BackButton);
        return root;
    }

    /// <summary>An end panel's line of what the level earned: the coin, "+30 coins earned", and the balance they went into.</summary>
    private static void EarnedRow(GameHost host, SceneObject card, string name, string caption, LevelCoins coins)
    {
        Ui.Image(host, name + "CoinsIcon", card, Ui.TopCenter, new Vector2(-150, 226), new Vector2(40, 40), PictureNames.Coin, Palette.Gold);
        var gain = Ui.Label(host, name + "Coins", card, Ui.TopCenter, new Vector2(-70, 226), new Vector2(110, 48), "+0", 38, Palette.TextGold, bold: true);
        gain.FitWidth = true;
        Ui.Label(host, name + "CoinsCaption", card, Ui.TopCenter, new Vector2(70, 226), new Vector2(170, 40), caption, 24, align: TextAlign.Left);
        Ui.Label(host, name + "BalanceCaption", card, Ui.TopCenter, new Vector2(-36, 264), new Vector2(300, 30), "coins to spend in the SHOP:", 19, align: TextAlign.Right);
        var balance = Ui.Label(host, name + "Balance", card, Ui.TopCenter, new Vector2(172, 264), new Vector2(90, 30), "0", 21, bold: true, align: TextAlign.Left);
        coins.GainLabels = [.. coins.GainLabels, gain];
        coins.BalanceLabels = [.. coins.BalanceLabels, balance];
    }

    private static SceneObject PausePanel(GameHost host, GamePlayManger manager, ControlsHelp help, SettingsPanel settings)
    {
        var (root, card) = Card(host, "PausePanel", "PAUSED", Palette.TextLight, 400, adRoom: false);
        Ui.Label(host, "PauseCaption", card, Ui.TopCenter, new Vector2(0, 112), new Vector2(500, 30), "Time left", 24);
        manager.timeTextPause = Ui.Label(host, "TimeTextPause", card, Ui.TopCenter, new Vector2(0, 156), new Vector2(300, 56), "00:00", 48, bold: true);
        Ui.Button(host, "ResumeButton", card, Ui.BottomCenter, new Vector2(0, -160), new Vector2(300, 78), "RESUME", Palette.ButtonGreen, manager.ResumeGame);
        // The bottom row fits four buttons of unequal width with gaps of 14: -256 to -156, -142 to
        // -42, -28 to 72 and 86 to 256, even about the card's centre.
        Ui.Button(host, "RestartButton", card, Ui.BottomCenter, new Vector2(-206, -60), new Vector2(100, 66), "", Palette.ButtonBlue, manager.RestartCurrentLevelButton, PictureNames.Restart);
        Ui.Button(host, "BackButton", card, Ui.BottomCenter, new Vector2(-92, -60), new Vector2(100, 66), "", Palette.ButtonDark, manager.BackButton, PictureNames.Back);
        HelpScreen.OpenButton(host, card, Ui.BottomCenter, new Vector2(22, -60), new Vector2(100, 66), help);
        Ui.Button(host, ControlNames.SettingsButton, card, Ui.BottomCenter, new Vector2(171, -60), new Vector2(170, 66), "SETTINGS", Palette.ButtonGold,
            settings.Open, fontSize: 24);
        return root;
    }
}

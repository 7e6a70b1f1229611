/*
 * Assembles the main menu in two layers: a 3D backdrop with a horse turning on a stand, and a
 * "Menu" object that carries the controls and their components. Buttons call methods of components
 * added to that object, so each component is created before the button that uses it. Build sets up
 * the backdrop, title, score and PLAY itself, then passes the menu object to helpers for the shop,
 * the services, and settings with help. The overlays are layered by draw order.
 */
using System.Numerics;
using HorseSiege.Content.Kit;
using HorseSiege.Content.Models;
using HorseSiege.Game.FrontEnd;
using HorseSiege.Game.Shared;
using HorseSiege.Platform.Graphics;
using HorseSiege.Platform.Maths;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Scenes;

/// <summary>
/// The main menu, "HorseCharacter": the title, the best score, PLAY with SETTINGS and SHOP on
/// either side, QUIT, the controls help ("?") and the social corner.
/// </summary>
internal static class MainMenuScene
{
    public static void Build(SceneBuilder b)
    {
        Survivors.Build(b);
        var host = b.Host;
        // These bounds match the 60-unit ground made below, which reaches 30 units each way from
        // the origin; change them together.
        b.Scene.GroundMin = new Vector3(-30, 0, -30);
        b.Scene.GroundMax = new Vector3(30, 0, 30);
        Scenery.Look(b);
        Scenery.Ground(b, 60);

        var camera = b.Create(ObjectNames.MainCamera, null, new Vector3(0, 3.2f, -7.5f));
        camera.Transform.LookAt(new Vector3(0, 1.6f, 0));
        camera.AddComponent(new Camera { FieldOfView = 50 });

        var stand = b.Create("Stand", null, new Vector3(0, 0, 0));
        Shapes.Rod(host, stand, "StandBase", Palette.StoneDark, new Vector3(0, 0.15f, 0), 4.2f, 0.3f);
        Shapes.Rod(host, stand, "StandTop", Palette.Stone, new Vector3(0, 0.34f, 0), 3.8f, 0.1f);
        // The horse hangs from its own child of the stand, so the turntable turns the horse and
        // leaves the stand still. The top disc is centred at 0.34 and 0.1 high, ending at 0.39, so
        // a height of 0.4 puts the display just clear of it.
        var display = host.CreateObject("Display", stand);
        display.Transform.LocalPosition = new Vector3(0, 0.4f, 0);
        display.Transform.LocalRotation = Rotations.AngleAxis(-60, Rotations.Up);
        HorseModel.Build(host, display);
        // At 20 degrees a second a full turn takes 18 seconds, starting from the -60 degrees set
        // above.
        display.AddComponent(new Turntable { DegreesPerSecond = 20 });
        Scenery.Trees(b, new[] { new Vector3(-7, 0, 6), new Vector3(8, 0, 9), new Vector3(-11, 0, 14), new Vector3(12, 0, 3) });

        var menu = b.Create("Menu");
        menu.AddComponent<SettingsApplier>();
        Ui.Label(host, "Title", menu, Ui.TopCenter, new Vector2(0, 80), new Vector2(900, 100), "HORSE SIEGE", 84, Palette.TextGold, bold: true);
        Ui.Label(host, "Subtitle", menu, Ui.TopCenter, new Vector2(0, 150), new Vector2(900, 40),
            "Ride, fight, and break the Roman wall", 28, Palette.TextLight);
        var best = Ui.Panel(host, "BestScoreCard", menu, Ui.TopLeft, new Vector2(150, 250), new Vector2(220, 110), Palette.PanelCard);
        Ui.Label(host, "BestScoreCaption", best.Owner, Ui.TopCenter, new Vector2(0, 28), new Vector2(200, 30), "BEST SCORE", 22, Palette.TextGold);
        // The "0" is only the starting text; StartGame is given the label so that it can write to
        // it.
        var score = Ui.Label(host, "HightScoreText", best.Owner, Ui.Center, new Vector2(0, 16), new Vector2(200, 56), "0", 48, bold: true);
        var startGame = menu.AddComponent(new StartGame { HightScoreText = score });
        Ui.Button(host, "PlayButton", menu, Ui.BottomCenter, new Vector2(0, -110), new Vector2(340, 96), "PLAY", Palette.ButtonGreen,
            startGame.PlayButton, fontSize: 44);
        // SHOP sits at +300 and SETTINGS at -300, both 200 wide, around a PLAY button 340 wide:
        // 300 - 100 - 170 leaves a gap of 30 on either side.
        ShopButton(host, menu);
        MenuServices.Build(b, menu);
        SettingsAndHelp(host, menu);
        Ui.BannerSpace(host, menu);
    }

    /// <summary>SETTINGS beside PLAY, the "?" beside SOCIAL, QUIT in the corner, and the two overlays they open.</summary>
    private static void SettingsAndHelp(GameHost host, SceneObject menu)
    {
        // Both overlays come before the buttons, which need them as click targets. The settings
        // take 60 and their key page two more, 62, so help at 70 stays above both; keep that gap
        // when changing the numbers.
        var settings = SettingsScreen.Build(host, menu, drawOrder: 60);
        var help = HelpScreen.Build(host, menu, drawOrder: 70);
        Ui.Button(host, ControlNames.SettingsButton, menu, Ui.BottomCenter, new Vector2(-300, -110), new Vector2(200, 80), "SETTINGS", Palette.ButtonBlue,
            settings.Open, fontSize: 30);
        HelpScreen.OpenButton(host, menu, Ui.TopRight, new Vector2(-240, 62), new Vector2(64, 64), help);
        var quit = menu.AddComponent<QuitGame>();
        Ui.Button(host, ControlNames.QuitButton, menu, Ui.BottomLeft, new Vector2(100, -110), new Vector2(150, 64), "QUIT", Palette.ButtonDark,
            quit.Quit, fontSize: 28);
    }

    /// <summary>The way to the stables, beside PLAY.</summary>
    private static void ShopButton(GameHost host, SceneObject menu)
    {
        // openScene needs a scene name while a click passes none, so the lambda below supplies it.
        var opener = menu.AddComponent<OpenScene>();
        Ui.Button(host, "ShopButton", menu, Ui.BottomCenter, new Vector2(300, -110), new Vector2(200, 80), "SHOP", Palette.ButtonGold,
            () => opener.openScene(ShopScene.Name), fontSize: 34);
    }
}

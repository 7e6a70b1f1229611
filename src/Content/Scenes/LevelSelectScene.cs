/*
 * Builds the level select in one pass: scenery and camera, the board, a loop over the levels, then
 * the soon panel. Build only creates and wires objects; what happens on a press is left to the
 * components it adds. MangerLevels takes the clicks on levels, SOON and back, and receives the
 * arrays of buttons, locks and labels once the loop has filled them. KeptLevelLock holds the same
 * three controls for level 10, and LockedLevelNudge answers presses on the catchers beneath the
 * buttons. One knock clip, made on first use, is shared by the audio source and the nudges.
 */
using System.Numerics;
using HorseSiege.Content.Kit;
using HorseSiege.Content.Levels.Places;
using HorseSiege.Content.Pictures;
using HorseSiege.Content.Sounds;
using HorseSiege.Game.FrontEnd;
using HorseSiege.Game.Shared;
using HorseSiege.Platform.Audio;
using HorseSiege.Platform.Graphics;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Scenes;

/// <summary>
/// "LevelGame", the level select: eleven level buttons, each in its place's colour and named
/// after it (locks and labels for 1 to 9 follow the save; level 0 is always open; level 10,
/// which the save has no entry for, opens once Level9 is won, kept in the preferences), the
/// soon panel and the way back.
/// A press on a locked level shakes its button with a knock.
/// </summary>
internal static class LevelSelectScene
{
    /// <summary>
    /// Levels 1 to 9, which MangerLevels handles through arrays indexed by level - 1. Levels 0 and
    /// 10 stay outside: raising this to 10 would send level 10 into the arrays and leave it without
    /// its KeptLevelLock.
    /// </summary>
    public const int Slots = 9;

    /// <summary>
    /// Lazy runs MakeLocked on the first read of Value and keeps the clip, so the sound is
    /// synthesised once however often the scene is built.
    /// </summary>
    private static readonly Lazy<AudioClip> _locked = new(MakeLocked);

    public static void Build(SceneBuilder b)
    {
        var host = b.Host;
        Scenery.Look(b);
        Scenery.Ground(b, 60);
        Scenery.Trees(b, new[] { new Vector3(-9, 0, 12), new Vector3(-4, 0, 16), new Vector3(6, 0, 14), new Vector3(11, 0, 10) });
        var camera = b.Create(ObjectNames.MainCamera, null, new Vector3(0, 3, -8));
        camera.Transform.LookAt(new Vector3(0, 2.5f, 10));
        camera.AddComponent(new Camera { FieldOfView = 60 });

        var screen = b.Create("LevelSelect");
        screen.AddComponent<SettingsApplier>();
        var levels = screen.AddComponent<MangerLevels>();
        var knock = screen.AddComponent(new AudioSource { Clip = _locked.Value, Volume = 0.8f });
        var board = Ui.Panel(host, "Board", screen, Ui.Center, new Vector2(0, 30), new Vector2(980, 520), Palette.PanelCard);
        Ui.Panel(host, "Board Edge", board.Owner, Ui.TopCenter, new Vector2(0, 3), new Vector2(980, 6), Palette.PanelEdge);
        Ui.Label(host, "LevelSelectTitle", screen, Ui.TopCenter, new Vector2(0, 62), new Vector2(800, 70), "CHOOSE A LEVEL", 56, Palette.TextGold, bold: true);

        // Index 0 is level 1 and index 8 is level 9; the three arrays must stay in step, as one
        // index stands for one level in each.
        var buttons = new Button[Slots];
        var locks = new Image[Slots];
        var labels = new Text[Slots];
        for (int level = 0; level <= 10; level++)
        {
            // Four columns, filled left to right and then downwards, since y grows down. Level 6
            // gives column 2, row 1, so (110, 20); level 10 gives column 2, row 2, so (110, 170).
            // The twelfth cell, (330, 170), is left for SOON.
            int column = level % 4, row = level / 4;
            var at = new Vector2(-330 + column * 220, -130 + row * 150);
            // Under the level button: a locked one lets presses through to it.
            var catcher = level >= 1
                ? Ui.Place(host, $"Level{level} Locked", board.Owner, Ui.Center, at, new Vector2(180, 120), new Button { Color = Color.Clear })
                : null;
            var button = Ui.Place(host, LevelNames.Of(level), board.Owner, Ui.Center, at, new Vector2(180, 120),
                new Button { Color = LevelPlace.Of(level).Badge });
            // One handler serves all the levels and no level number is captured here; what differs
            // from button to button is the object's name, taken from LevelNames.
            button.Clicked.Add(levels.LoadLevelsFromSence);
            var label = Ui.Label(host, $"Level{level} Number", button.Owner, Ui.Center, new Vector2(0, -6), new Vector2(170, 70),
                level.ToString(System.Globalization.CultureInfo.InvariantCulture), 56, bold: true);
            Ui.Label(host, $"Level{level} Caption", button.Owner, Ui.BottomCenter, new Vector2(0, -16), new Vector2(170, 26),
                level == 10 ? "FINAL SIEGE" : LevelPlace.Of(level).Name.ToUpperInvariant(), 20, Palette.TextGold);
            // Level 0 has no lock image, catcher or array entry. Leaving here also guarantees that
            // catcher is not null below, as it is made for levels from 1 up.
            if (level == 0)
                continue;
            var lockImage = Ui.Image(host, $"Level{level} Lock", button.Owner, Ui.Center, new Vector2(0, -6), new Vector2(64, 64), PictureNames.Lock, Palette.TextLight);
            // The press lands on the catcher but the nudge targets the visible button, because the
            // catcher itself is clear and shaking it would show nothing.
            var nudge = catcher!.Owner.AddComponent(new LockedLevelNudge { Target = button, Source = knock, Sound = _locked.Value });
            catcher.Clicked.Add(nudge.Nudge);
            if (level <= Slots)
            {
                buttons[level - 1] = button;
                labels[level - 1] = label;
                locks[level - 1] = lockImage;
            }
            else
            {
                screen.AddComponent(new KeptLevelLock { Level = level, Button = button, LockImage = lockImage, Label = label });
            }
        }
        // Handed over after the loop, when levels 1 to 9 have filled all nine entries.
        levels.LevelsButtons = buttons;
        levels.LevelsImageLock = locks;
        levels.LevelsText = labels;

        Ui.Button(host, "SoonButton", board.Owner, Ui.Center, new Vector2(330, 170), new Vector2(180, 120), "SOON", Palette.ButtonGold, levels.Soon, fontSize: 34);
        Ui.Button(host, "BackButton", screen, Ui.TopLeft, new Vector2(90, 62), new Vector2(120, 70), "", Palette.ButtonDark, levels.PlayButton, PictureNames.Back);

        var soon = Ui.Cover(host, "PanelSoon", screen, Palette.PanelDim);
        soon.DrawOrder = 40;
        var card = Ui.Panel(host, "PanelSoon Card", soon.Owner, Ui.Center, Vector2.Zero, new Vector2(620, 300), Palette.PanelCard);
        Ui.Label(host, "PanelSoon Title", card.Owner, Ui.TopCenter, new Vector2(0, 60), new Vector2(580, 60), "MORE LEVELS SOON", 44, Palette.TextGold, bold: true);
        Ui.Label(host, "PanelSoon Text", card.Owner, Ui.Center, new Vector2(0, 0), new Vector2(580, 40), "New sieges are on their way.", 26);
        Ui.Button(host, "QuitSoonButton", card.Owner, Ui.BottomCenter, new Vector2(0, -60), new Vector2(220, 70), "OK", Palette.ButtonGreen, levels.QuitSoon);
        Ui.CardSpace(host, card.Owner);
        // Hidden only once its card is complete; levels then gets the root object, so showing or
        // hiding that one object covers the dimming and the card together.
        soon.Owner.SetActive(false);
        levels.PanelSoon = soon.Owner;
        Ui.BannerSpace(host, screen);
    }

    // A dull double knock, low and short: "not yet".
    private static AudioClip MakeLocked()
    {
        // Room for 0.3 seconds of samples. The later thump starts at 0.12, so a much shorter
        // buffer would cut into it.
        var buffer = new float[(int)(0.3f * Synth.Rate)];
        Synth.Thump(buffer, 0, 0.09f, 0.7f, 0.2f, 7);
        Synth.Thump(buffer, 0.12f, 0.09f, 0.55f, 0.2f, 8);
        Synth.Pluck(buffer, 0, 0.25f, Synth.Midi(45), 0.25f);
        // Softened last, so that the filter covers both thumps and the pluck already mixed into
        // the buffer.
        Synth.Soften(buffer);
        return new AudioClip("locked", buffer, Synth.Rate);
    }
}

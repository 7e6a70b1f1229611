/*
 * Builds three separate objects in one call and wires their components by direct reference, so
 * each widget or audio source is made before the component that works with it.
 */
using System.Numerics;
using HorseSiege.Content.Kit;
using HorseSiege.Content.Sounds;
using HorseSiege.Game.FrontEnd;
using HorseSiege.Game.State;
using HorseSiege.Platform.Audio;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Scenes;

/// <summary>
/// The three objects of the first scene that live for the whole run: the game state, the
/// loading overlay and the music. They come first so they start before anything reads them.
/// </summary>
internal static class Survivors
{
    public static void Build(SceneBuilder b)
    {
        var host = b.Host;
        b.Create("GameState").AddComponent<MangerGame>();

        var overlay = b.Create("LoadingScreen");
        var background = Ui.Cover(host, "LoadingBG", overlay, Palette.PanelCard.WithAlpha(1f));
        background.DrawOrder = 1000;
        Ui.Label(host, "LoadingTitle", background.Owner, Ui.Center, new Vector2(0, -90), new Vector2(800, 90),
            "HORSE SIEGE", 72, Palette.TextGold, bold: true);
        // Runs from 0 to 1, so progress is fed as a fraction: 0.5 fills half of the 560 width.
        var bar = Ui.Place(host, "LoadingBar", background.Owner, Ui.Center, new Vector2(0, 70), new Vector2(560, 26),
            new Slider { MinValue = 0, MaxValue = 1, Fill = Palette.TextGold, Background = Palette.PanelDim });
        bar.Owner.AddComponent(new LoadingProgress { Bar = bar });
        var text = Ui.Label(host, "LoadingText", overlay, Ui.Center, new Vector2(0, 20), new Vector2(600, 60), "Loading…", 40);
        // The text is a sibling of the cover, not its child, so it takes 1001 against the cover's
        // 1000 to draw on top.
        text.DrawOrder = 1001;
        // Title and bar hang under the cover and go inactive with it; the text hangs from the
        // overlay, so it is handed over separately.
        overlay.AddComponent(new LoadingScreen { ImageBG = background.Owner, Text = text.Owner });

        var music = b.Create("Music");
        music.AddComponent(new AudioSource { Clip = SoundBank.Music, Loop = true, Volume = 0.55f, PlayOnCreate = true, Group = AudioGroup.Music });
        // Shares the object with the looping track but sets neither Loop nor PlayOnCreate, so it
        // does not start along with it.
        music.AddComponent(new AudioSource { Clip = SoundBank.GameOver, Volume = 0.8f, Group = AudioGroup.Music });
        music.AddComponent<MusicController>();
    }
}

/*
 * Lays out the settings card from numbered rows and connects each control to a SettingsPanel
 * component, which does the actual work. Build creates that component first, because the rows take
 * its methods as handlers, then stores the sliders and texts the rows return in it, so that it can
 * update what they show. VolumeRow and SwitchRow share Caption for the left side and RowY for the
 * height. The key page is built alongside, and the finished panel is returned hidden for the
 * caller to open.
 */
using System.Numerics;
using HorseSiege.Content.Kit;
using HorseSiege.Game.FrontEnd;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Scenes;

/// <summary>
/// The settings panel, "SettingsPanel": a card over a dimmed screen with a row per setting
/// (two volume sliders, five switches, the way to the page of keys and buttons) and DONE
/// ("SettingsCloseButton", Esc). Hidden until a "SettingsButton" opens it.
/// </summary>
internal static class SettingsScreen
{
    /// <summary>
    /// Distance from the card's top edge to the middle of row 0, which leaves room for the title
    /// above.
    /// </summary>
    private const float FirstRow = 128;
    private const float RowStep = 56;
    private static readonly Vector2 _switch = new(210, 50);

    /// <summary>
    /// The caller picks a draw order above its own controls and must leave drawOrder + 2 free for
    /// the key page.
    /// </summary>
    public static SettingsPanel Build(GameHost host, SceneObject parent, int drawOrder)
    {
        var dim = Ui.Cover(host, "SettingsPanel", parent, Palette.PanelDim);
        dim.DrawOrder = drawOrder;
        var card = Ui.Panel(host, "SettingsCard", dim.Owner, Ui.Center, Vector2.Zero, new Vector2(660, 640), Palette.PanelCard).Owner;
        Ui.Panel(host, "SettingsCard Edge", card, Ui.TopCenter, new Vector2(0, 3), new Vector2(660, 6), Palette.PanelEdge);
        Ui.Label(host, "SettingsTitle", card, Ui.TopCenter, new Vector2(0, 58), new Vector2(600, 64), "SETTINGS", 48, Palette.TextGold, bold: true);

        // The component goes on the parent, not on the dimmed cover it controls, so it stays
        // outside the object that is switched off below.
        var panel = parent.AddComponent(new SettingsPanel { Panel = dim.Owner });
        (panel.MusicSlider, panel.MusicValue) = VolumeRow(host, card, 0, "Music", "MusicSlider", panel.MusicChanged);
        (panel.EffectsSlider, panel.EffectsValue) = VolumeRow(host, card, 1, "Effects", "EffectsSlider", panel.EffectsChanged);
        // SwitchRow returns the text on the button, which the panel needs to show the setting's
        // current state.
        panel.MuteText = SwitchRow(host, card, 2, "Mute all sound", "MuteButton", panel.ToggleMute);
        panel.FullscreenText = SwitchRow(host, card, 3, "Fullscreen  (F11)", "FullscreenButton", panel.ToggleFullscreen);
        panel.FrameCapText = SwitchRow(host, card, 4, "Frame-rate cap", "FrameCapButton", panel.CycleFrameCap);
        panel.VsyncText = SwitchRow(host, card, 5, "Wait for the display (vsync)", "VSyncButton", panel.ToggleVSync);
        panel.ControlsText = SwitchRow(host, card, 6, "On-screen controls", "OnScreenControlsButton", panel.ToggleOnScreenControls);
        // Built under the parent rather than inside this card, and two steps higher, so that it
        // draws over the settings it is opened from.
        var keys = KeyBindingsScreen.Build(host, parent, drawOrder + 2);
        // This row opens a page and has no state to show, so its text is set once here and not
        // kept in the panel.
        SwitchRow(host, card, 7, "Keys and gamepad buttons", ControlNames.KeyBindingsButton, keys.Open).Value = "CHANGE";
        Ui.Button(host, ControlNames.SettingsCloseButton, card, Ui.BottomCenter, new Vector2(0, -52), new Vector2(240, 70), "DONE",
            Palette.ButtonGreen, panel.Close);
        dim.Owner.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Row 0 is at 128 and row 7 at 128 + 7 * 56 = 520. A switch there ends at 545, and DONE begins
    /// at 553 on the 640-high card, so one more row would need a taller card.
    /// </summary>
    private static float RowY(int row) => FirstRow + row * RowStep;

    private static void Caption(GameHost host, SceneObject card, int row, string name, string text) =>
        Ui.Label(host, name + " Caption", card, Ui.TopLeft, new Vector2(200, RowY(row)), new Vector2(340, 44), text, 24, align: TextAlign.Left);

    /// <summary>
    /// The slider runs from 0 to 1 with a key step of 0.1, so ten steps cross it. The value text
    /// starts empty and is returned for the panel to fill.
    /// </summary>
    private static (Slider, Text) VolumeRow(GameHost host, SceneObject card, int row, string caption, string name, Action<float> changed)
    {
        Caption(host, card, row, name, caption);
        var slider = Ui.Place(host, name, card, Ui.TopRight, new Vector2(-230, RowY(row)), new Vector2(250, 20), new Slider
        {
            MinValue = 0, MaxValue = 1, Interactable = true, KeyStep = 0.1f, Fill = Palette.TextGold, Background = Palette.PanelDim,
        });
        slider.Changed.Add(changed);
        var value = Ui.Label(host, name + " Value", card, Ui.TopRight, new Vector2(-55, RowY(row)), new Vector2(80, 40), "", 24, bold: true);
        return (slider, value);
    }

    /// <summary>
    /// The button's own text is left empty; a separate label of the same size lies on it, so the
    /// caller gets a Text to change without touching the button.
    /// </summary>
    private static Text SwitchRow(GameHost host, SceneObject card, int row, string caption, string name, Action click)
    {
        Caption(host, card, row, name, caption);
        var button = Ui.Button(host, name, card, Ui.TopRight, new Vector2(-140, RowY(row)), _switch, "", Palette.ButtonBlue, click);
        return Ui.Label(host, name + " Value", button.Owner, Ui.Center, Vector2.Zero, _switch, "", 24, bold: true);
    }
}

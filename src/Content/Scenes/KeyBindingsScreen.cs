/*
 * Builds the rebinding page and hands its live parts to a KeyBindingsPanel, whose methods the
 * buttons call. Build lays out the card and creates the panel with empty arrays, then Row fills
 * one slot per action, placed by the action's numeric value. Prompt goes under the same cover as
 * the card, so hiding the page hides it too. Buttons and value labels are created blank, and both
 * the page and the prompt start hidden.
 */
using System.Numerics;
using HorseSiege.Content.Kit;
using HorseSiege.Game.Controls;
using HorseSiege.Game.FrontEnd;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Scenes;

/// <summary>
/// The settings' page of keys and buttons, "KeyBindingsPanel": two columns of actions, each
/// with its key and its gamepad button to press and rebind, a message line, RESET and DONE
/// ("KeyBindingsCloseButton", Esc). A prompt over everything waits for the new key.
/// </summary>
internal static class KeyBindingsScreen
{
    private const float CardWidth = 1060, CardHeight = 620;
    /// <summary>
    /// Seven rows put the last centre at 158 + 6 × 50 = 458, clear of the message line at 620 - 100
    /// = 520.
    /// </summary>
    private const float FirstRow = 158, RowStep = 50;
    /// <summary>
    /// Two columns of seven hold fourteen actions. Columns gives the right half to any column but
    /// 0, so a fifteenth action would land on top of the eighth.
    /// </summary>
    private const int RowsPerColumn = 7;
    /// <summary>
    /// Each size serves both the button and the value label laid over it, so the two stay matched.
    /// </summary>
    private static readonly Vector2 _keySize = new(140, 42), _padSize = new(100, 42);

    public static KeyBindingsPanel Build(GameHost host, SceneObject parent, int drawOrder)
    {
        var dim = Ui.Cover(host, "KeyBindingsPanel", parent, Palette.PanelDim);
        dim.DrawOrder = drawOrder;
        var card = Ui.Panel(host, "KeyBindingsCard", dim.Owner, Ui.Center, Vector2.Zero, new Vector2(CardWidth, CardHeight), Palette.PanelCard.WithAlpha(1)).Owner;
        Ui.Panel(host, "KeyBindingsCard Edge", card, Ui.TopCenter, new Vector2(0, 3), new Vector2(CardWidth, 6), Palette.PanelEdge);
        Ui.Label(host, "KeyBindingsTitle", card, Ui.TopCenter, new Vector2(0, 48), new Vector2(800, 56), "KEYS AND BUTTONS", 42, Palette.TextGold, bold: true);
        Ui.Label(host, "KeyBindingsKept", card, Ui.TopCenter, new Vector2(0, 90), new Vector2(CardWidth - 60, 26),
            "Esc, F1, F11, F12, the arrow keys, and the gamepad's sticks, START, BACK and d-pad keep their jobs.", 18, Palette.TextLight);

        // The component sits on the parent rather than on the cover, so switching the cover off
        // does not switch the panel off with it.
        var page = parent.AddComponent(new KeyBindingsPanel { Panel = dim.Owner });
        // Row indexes these arrays by the action's numeric value, not by its place in
        // ControlActions.All, so the values must be distinct and lie between 0 and count - 1. The
        // arrays must also exist before the first Row call.
        int count = ControlActions.All.Length;
        page.KeyButtons = new Button?[count];
        page.KeyTexts = new Text?[count];
        page.PadButtons = new Button?[count];
        page.PadTexts = new Text?[count];
        Headers(host, card);
        foreach (var info in ControlActions.All)
            Row(host, card, page, info);

        page.Message = Ui.Label(host, "KeyBindingsMessage", card, Ui.BottomCenter, new Vector2(0, -100), new Vector2(CardWidth - 60, 30), "", 21, Palette.TextGold, bold: true);
        Ui.Button(host, ControlNames.KeyBindingsResetButton, card, Ui.BottomCenter, new Vector2(-160, -46), new Vector2(280, 60), "RESET TO DEFAULTS",
            Palette.ButtonBlue, page.ResetDefaults, fontSize: 22);
        Ui.Button(host, ControlNames.KeyBindingsCloseButton, card, Ui.BottomCenter, new Vector2(160, -46), new Vector2(240, 60), "DONE",
            Palette.ButtonGreen, page.Close);
        Prompt(host, dim.Owner, page);
        dim.Owner.SetActive(false);
        return page;
    }

    // Column centres of one half of the card: the action, its key, its button.
    private static (float Action, float Key, float Pad) Columns(int column) =>
        column == 0 ? (-390, -190, -55) : (135, 335, 465);

    private static void Headers(GameHost host, SceneObject card)
    {
        // The limit of 2 matches the two halves that Columns knows.
        for (int column = 0; column < 2; column++)
        {
            var (action, key, pad) = Columns(column);
            Ui.Label(host, $"KeyBindingsHeader {column} Action", card, Ui.TopCenter, new Vector2(action, 124), new Vector2(220, 26), "ACTION", 17, Palette.TextGold, bold: true, align: TextAlign.Left);
            Ui.Label(host, $"KeyBindingsHeader {column} Key", card, Ui.TopCenter, new Vector2(key, 124), new Vector2(140, 26), "KEY", 17, Palette.TextGold, bold: true);
            Ui.Label(host, $"KeyBindingsHeader {column} Pad", card, Ui.TopCenter, new Vector2(pad, 124), new Vector2(110, 26), "GAMEPAD", 17, Palette.TextGold, bold: true);
        }
    }

    private static void Row(GameHost host, SceneObject card, KeyBindingsPanel page, ActionInfo info)
    {
        // Division and remainder turn the number into a place: action 9 gives column 1 and row 2,
        // so y is 158 + 2 × 50 = 258.
        int index = (int)info.Action;
        int column = index / RowsPerColumn;
        float y = FirstRow + (index % RowsPerColumn) * RowStep;
        var (actionX, keyX, padX) = Columns(column);
        string name = info.Action.ToString();
        Ui.Label(host, $"Bind {name} Caption", card, Ui.TopCenter, new Vector2(actionX, y), new Vector2(220, 40), info.Caption, 21, align: TextAlign.Left);
        // The handlers run on a later press, so each captures its own row's action and passes it
        // to Listen with the device of its button.
        var action = info.Action;
        var key = Ui.Button(host, $"BindKey {name}", card, Ui.TopCenter, new Vector2(keyX, y), _keySize, "", Palette.ButtonDark,
            () => page.Listen(action, BindingDevice.Keyboard));
        var pad = Ui.Button(host, $"BindPad {name}", card, Ui.TopCenter, new Vector2(padX, y), _padSize, "", Palette.ButtonDark,
            () => page.Listen(action, BindingDevice.Gamepad));
        page.KeyButtons[index] = key;
        page.PadButtons[index] = pad;
        // The value is a label of its own inside the button, whose caption stays empty; the panel
        // keeps the label, so the text can change without rebuilding the button.
        page.KeyTexts[index] = Ui.Label(host, $"BindKey {name} Value", key.Owner, Ui.Center, Vector2.Zero, _keySize, "", 20, bold: true);
        page.PadTexts[index] = Ui.Label(host, $"BindPad {name} Value", pad.Owner, Ui.Center, Vector2.Zero, _padSize, "", 20, bold: true);
    }

    // Over the whole screen, so the press goes nowhere else; a click anywhere leaves the key as it was.
    private static void Prompt(GameHost host, SceneObject dim, KeyBindingsPanel page)
    {
        var cover = Ui.Cover(host, "KeyBindingsPrompt", dim, Palette.PanelDim);
        cover.DrawOrder = 5;
        var card = Ui.Panel(host, "KeyBindingsPrompt Card", cover.Owner, Ui.Center, Vector2.Zero, new Vector2(620, 200), Palette.PanelCard.WithAlpha(1)).Owner;
        Ui.Panel(host, "KeyBindingsPrompt Edge", card, Ui.TopCenter, new Vector2(0, 3), new Vector2(620, 6), Palette.PanelEdge);
        // Nothing here words or shows the prompt: the panel is given the label and the cover so
        // that it can do both.
        page.PromptText = Ui.Label(host, "KeyBindingsPromptText", card, Ui.Center, new Vector2(0, 4), new Vector2(580, 120), "", 28, bold: true);
        page.Prompt = cover.Owner;
        cover.Owner.SetActive(false);
    }
}

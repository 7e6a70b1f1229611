using System.Numerics;
using HorseSiege.Content.Kit;
using HorseSiege.Game.Controls;
using HorseSiege.Game.FrontEnd;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Scenes;

/// <summary>
/// The controls help, "HelpOverlay": a card over a dimmed screen with a tab and a page per mode
/// (on horseback, at the catapult, on a runner course); each page lists the actions with their
/// keys as key caps (the ones chosen in the settings), the mouse or touch control, and the
/// gamepad button. "GOT IT"
/// ("HelpCloseButton", F1, Esc) closes it. Hidden until a "HelpButton" opens it.
/// </summary>
internal static partial class HelpScreen
{
    private const float CardWidth = 1060;
    // Short enough that GOT IT stays above the banner strip.
    private const float CardHeight = 640;
    private const float FirstRow = 218;
    private const float RowStep = 40;

    // Column centres across the card, and the width each has.
    private const float ActionX = -395, KeysX = -120, PointerX = 165, PadX = 405;

    public static ControlsHelp Build(GameHost host, SceneObject parent, int drawOrder, int showFirstTimeIn = -1)
    {
        var dim = Ui.Cover(host, "HelpOverlay", parent, Palette.PanelDim.WithAlpha(0.75f));
        dim.DrawOrder = drawOrder;
        var card = Ui.Panel(host, "HelpCard", dim.Owner, Ui.Center, Vector2.Zero, new Vector2(CardWidth, CardHeight), Palette.PanelCard).Owner;
        Ui.Panel(host, "HelpCard Edge", card, Ui.TopCenter, new Vector2(0, 3), new Vector2(CardWidth, 6), Palette.PanelEdge);
        Ui.Label(host, "HelpTitle", card, Ui.TopCenter, new Vector2(0, 48), new Vector2(600, 56), "CONTROLS", 44, Palette.TextGold, bold: true);

        var help = parent.AddComponent(new ControlsHelp { Overlay = dim.Owner, ShowFirstTimeIn = showFirstTimeIn });
        help.ActiveTab = Palette.ButtonGold;
        help.IdleTab = Palette.ButtonDark;
        help.HorseTab = Tab(host, card, "HelpHorseTab", -260, "ON HORSEBACK", help.ShowHorse);
        help.CatapultTab = Tab(host, card, "HelpCatapultTab", 0, "AT THE CATAPULT", help.ShowCatapult);
        help.RunnerTab = Tab(host, card, "HelpRunnerTab", 260, "ON THE COURSE", help.ShowRunner);
        Header(host, card);
        help.HorsePage = Page(host, card, "HelpHorsePage", _horseRows);
        help.CatapultPage = Page(host, card, "HelpCatapultPage", _catapultRows);
        help.RunnerPage = Page(host, card, "HelpRunnerPage", _runnerRows);
        Ui.Label(host, "HelpFooter", card, Ui.BottomCenter, new Vector2(0, -98), new Vector2(CardWidth - 60, 30),
            "Fullscreen: F11 or Alt+Enter  ·  Screenshot: F12  ·  Settings: on the menu and the pause panel", 19, Palette.TextGold);
        Ui.Button(host, ControlNames.HelpCloseButton, card, Ui.BottomCenter, new Vector2(0, -48), new Vector2(260, 60), "GOT IT  ·  F1",
            Palette.ButtonGreen, help.Close, fontSize: 26);
        dim.Owner.SetActive(false);
        return help;
    }

    /// <summary>The "?" that opens the help (F1).</summary>
    public static Button OpenButton(GameHost host, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, ControlsHelp help) =>
        Ui.Button(host, ControlNames.HelpButton, parent, anchor, position, size, "?", Palette.ButtonBlue, help.Open, fontSize: 36);

    /// <summary>
    /// Tabs are 240 wide and their centres 260 apart, leaving gaps of 20. They start in the idle
    /// colour.
    /// </summary>
    private static Button Tab(GameHost host, SceneObject card, string name, float x, string caption, Action show) =>
        Ui.Button(host, name, card, Ui.TopCenter, new Vector2(x, 112), new Vector2(240, 46), caption, Palette.ButtonDark, show, fontSize: 20);

    /// <summary>
    /// The header belongs to the card rather than to a page, so one copy serves all three pages.
    /// </summary>
    private static void Header(GameHost host, SceneObject card)
    {
        // The widths keep the columns apart: -510 to -280, -270 to 30, 35 to 295 and 305 to 505,
        // inside the card's half width of 530. Page repeats 230 and 260 for its labels, so change
        // them together.
        foreach (var (x, width, text) in new[] { (ActionX, 230f, "ACTION"), (KeysX, 300f, "KEYBOARD"), (PointerX, 260f, "MOUSE / TOUCH"), (PadX, 200f, "GAMEPAD") })
            Ui.Label(host, "HelpHeader " + text, card, Ui.TopCenter, new Vector2(x, 168), new Vector2(width, 30), text, 19, Palette.TextGold, bold: true);
        Ui.Panel(host, "HelpHeader Rule", card, Ui.TopCenter, new Vector2(0, 188), new Vector2(CardWidth - 60, 2), Palette.PanelEdge.WithAlpha(0.6f));
    }

    private static SceneObject Page(GameHost host, SceneObject card, string name, IReadOnlyList<HelpRow> rows)
    {
        var page = Ui.Group(host, name, card);
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            float y = FirstRow + i * RowStep;
            string id = $"{name} {i}";
            Ui.Label(host, id + " Action", page, Ui.TopCenter, new Vector2(ActionX, y), new Vector2(230, 40), row.Action, 22, align: TextAlign.Left);
            Ui.Label(host, id + " Pointer", page, Ui.TopCenter, new Vector2(PointerX, y), new Vector2(260, 40), row.Pointer, 19);
        }
        // The key caps follow the keys and buttons chosen in the settings, drawn again when they change.
        var caps = Ui.Group(host, name + " Caps", page);
        page.AddComponent(new BindingsView
        {
            Container = caps,
            Rebuild = (parent, bindings) =>
            {
                for (int i = 0; i < rows.Count; i++)
                {
                    float y = FirstRow + i * RowStep;
                    string id = $"{name} {i}";
                    Caps(host, parent, id + " Keys", KeysX, y, rows[i].Keys(bindings));
                    Caps(host, parent, id + " Pad", PadX, y, rows[i].Pad(bindings));
                }
            },
        });
        page.SetActive(false);
        return page;
    }

    /// <summary>Key caps in a row centred on <paramref name="x"/>; a word in lower case between them is a note, not a key.</summary>
    private static void Caps(GameHost host, SceneObject page, string name, float x, float y, IReadOnlyList<string> keys)
    {
        const float gap = 6;
        // Starting at -gap cancels the gap added after the last key. For "let go" alone the total
        // is -6 + 64 + 6 = 64, so left is x - 32 and the note is centred on x. An empty list draws
        // nothing.
        float total = -gap;
        foreach (var key in keys)
            total += Width(key) + gap;
        float left = x - total / 2;
        for (int i = 0; i < keys.Count; i++)
        {
            var key = keys[i];
            float w = Width(key);
            var at = new Vector2(left + w / 2, y);
            if (IsNote(key))
                Ui.Label(host, $"{name} {i}", page, Ui.TopCenter, at, new Vector2(w, 34), key, 18, Palette.TextLight);
            else
                Ui.KeyCap(host, $"{name} {i}", page, Ui.TopCenter, at, key);
            left += w + gap;
        }
    }

    /// <summary>
    /// Only the first character counts: "let go of F" is a note, while a string starting with a
    /// capital, digit or symbol becomes a cap.
    /// </summary>
    private static bool IsNote(string key) => key.Length > 0 && char.IsLower(key[0]);

    /// <summary>
    /// A note's width is estimated from its length: "or" gives 24, "arrows" 64. Caps measures with
    /// this in both passes, so the total and the placing agree.
    /// </summary>
    private static float Width(string key) => IsNote(key) ? 10 * key.Length + 4 : Ui.KeyCapWidth(key);
}

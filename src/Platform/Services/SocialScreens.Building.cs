/*
 * Builds the scene objects behind the login dialog and the notice strip, and keeps references to
 * the ones that change later. AskName and Notify call Build before they touch those references, so
 * nothing is created until a screen is first needed. Both screens hang under one root and start
 * hidden; AskName and Notify switch them on, Close and Tick switch them off. The dialog's controls
 * lead back to Confirm and Close, which deliver the player's answer.
 */
using System.Numerics;
using HorseSiege.Platform.Graphics;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Platform.Services;

public sealed partial class SocialScreens
{
    private const int DialogLayer = 1050;
    private const int NoticeLayer = 1060;

    // The menus' colours: dark wooden cards, gold titles, light letters.
    private static readonly Color _dim = new(0.02f, 0.03f, 0.06f, 0.62f);
    private static readonly Color _card = Color.FromHex("#2A2118").WithAlpha(0.96f);
    private static readonly Color _edge = Color.FromHex("#E2B53E");
    private static readonly Color _fieldBack = Color.FromHex("#14100B");
    private static readonly Color _green = Color.FromHex("#3E9B4F");
    private static readonly Color _dark = Color.FromHex("#3B3B46").WithAlpha(0.85f);
    private static readonly Color _light = Color.FromHex("#FFF6E0");
    private static readonly Color _gold = Color.FromHex("#FFD166");

    private SceneObject? _root;
    private SceneObject? _dialog;
    private TextField? _field;
    private SceneObject? _notice;
    private Text? _noticeText;

    private void Build()
    {
        // A dead root counts as none: both screens are then built anew and the fields below
        // replaced, so callers don't write to destroyed objects.
        if (_root is { IsDead: false })
            return;
        _root = _host.CreateObject("Social Screens");
        // If a scene load destroyed an open dialog, _answer would stay set and AskName would go on
        // returning false.
        _host.KeepAcrossLoads(_root);
        BuildDialog(_root);
        BuildNotice(_root);
    }

    private void BuildDialog(SceneObject root)
    {
        _dialog = _host.CreateObject("SocialLoginDialog", root);
        _dialog.AddComponent(new Panel { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, Color = _dim, DrawOrder = DialogLayer });
        var card = Box(_dialog, "SocialLoginCard", Vector2.Zero, new Vector2(580, 330), new Panel { Color = _card });
        // Offsets run from the card's centre with y growing downwards: the card is 330 high, so
        // its top is at -165, and this 6-high strip centred on -162 covers -165 to -159.
        Box(card, "SocialLoginEdge", new Vector2(0, -162), new Vector2(580, 6), new Panel { Color = _edge });
        Label(card, "SocialLoginTitle", new Vector2(0, -110), "LOG IN", 44, _gold, bold: true);
        Label(card, "SocialLoginCaption", new Vector2(0, -52), "Your name, as friends will see it", 22, _light);

        var field = Box(card, "SocialNameField", new Vector2(0, 8), new Vector2(440, 60), new Panel { Color = _fieldBack });
        var shown = Element(field, "SocialNameText", Vector2.Zero, new Vector2(410, 56),
            new Text { FontSize = 30, Color = _light, Alignment = TextAlign.Left });
        // Starts unfocused because the dialog is still hidden; AskName gives it the focus and
        // Close takes it away.
        _field = field.AddComponent(new TextField { Label = shown, MaxLength = NameLength, Focused = false });
        // Submitting the field takes the same path as the OK button, so a blank name leaves the
        // dialog open here too.
        _field.Submitted += _ => Confirm();

        Button(card, "SocialLoginOkButton", new Vector2(-110, 105), "LOG IN", _green, Confirm);
        // A null name is what tells the waiting caller that the player cancelled.
        Button(card, "SocialLoginCancelButton", new Vector2(110, 105), "CANCEL", _dark, () => Close(null));
        _dialog.SetActive(false);
    }

    private void BuildNotice(SceneObject root)
    {
        _notice = _host.CreateObject("SocialNotice", root);
        // Anchored to the middle of the top edge and let through by the pointer, so the strip
        // doesn't take clicks meant for what lies under it.
        _notice.AddComponent(new Panel
        {
            AnchorMin = new Vector2(0.5f, 0), AnchorMax = new Vector2(0.5f, 0), AnchoredPosition = new Vector2(0, 212),
            Size = new Vector2(640, 56), Color = _card, BlocksPointer = false, DrawOrder = NoticeLayer,
        });
        _noticeText = Element(_notice, "SocialNoticeText", Vector2.Zero, new Vector2(620, 50), new Text { FontSize = 24, Color = _gold });
        _notice.SetActive(false);
    }

    private T Element<T>(SceneObject parent, string name, Vector2 at, Vector2 size, T element) where T : UiElement =>
        Element(_host.CreateObject(name, parent), at, size, element);

    private static T Element<T>(SceneObject obj, Vector2 at, Vector2 size, T element) where T : UiElement
    {
        element.AnchoredPosition = at;
        element.Size = size;
        return obj.AddComponent(element);
    }

    /// <summary>
    /// Returns the owning object rather than the panel, so that further elements can be placed
    /// inside the box.
    /// </summary>
    private SceneObject Box(SceneObject parent, string name, Vector2 at, Vector2 size, Panel panel) =>
        Element<Panel>(parent, name, at, size, panel).Owner;

    /// <summary>
    /// The height follows the font: size 44 gives a box 66 high.
    /// </summary>
    private void Label(SceneObject parent, string name, Vector2 at, string text, float size, Color color, bool bold = false) =>
        Element(parent, name, at, new Vector2(540, size * 1.5f), new Text { Value = text, FontSize = size, Color = color, Bold = bold });

    private void Button(SceneObject parent, string name, Vector2 at, string caption, Color color, Action click)
    {
        var button = Element(parent, name, at, new Vector2(190, 64), new Button { Color = color });
        button.Clicked.Add(click);
        Element(button.Owner, name + " Label", Vector2.Zero, new Vector2(190, 64), new Text { Value = caption, FontSize = 28, Color = _light, Bold = true });
    }
}

using System.Numerics;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Autoplay;

/// <summary>
/// What a player sees of a card or panel laid over a running level (an advertisement, a help
/// card, a settings panel): whether one is up, whether a control can be pressed through it, and
/// the button that closes it, when it has one a player could press now.
/// </summary>
internal static class Overlays
{
    // Words a close control says, for overlays whose close button is named otherwise.
    private static readonly string[] _closeWords = ["X", "CLOSE", "OK", "GOT IT", "CONTINUE"];

    /// <summary>
    /// An overlay is up: something takes the pointer in the middle of the screen, where the
    /// level's own controls never are, or the game stands frozen.
    /// </summary>
    public static bool Up(GameHost host) => host.Interface.HitTest(host.Interface.CanvasSize / 2) is not null || host.Time.Scale == 0;

    /// <summary>
    /// Whether a press at the control's centre would reach it (nothing covers it there). A
    /// control the settings conceal is worked by its key or stick as long as nothing shown covers it.
    /// </summary>
    public static bool Reachable(GameHost host, SceneObject control)
    {
        var element = control.IsDead ? null : control.GetComponent<UiElement>();
        if (element is not { IsVisible: true })
            return false;
        var hit = host.Interface.HitTest(element.ScreenRect.Center);
        return hit == element || (element.IsConcealed && hit is null);
    }

    /// <summary>The topmost button a player would take for the overlay's close control, if one can be pressed now.</summary>
    public static Button? CloseButton(GameHost host)
    {
        var list = host.Interface.DrawList;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (list[i] is Button { IsVisible: true, Interactable: true } button && SaysClose(button)
                && host.Interface.HitTest(button.ScreenRect.Center) == button)
                return button;
        }
        return null;
    }

    private static bool SaysClose(Button button)
    {
        if (button.Owner.Name.Contains("Close", StringComparison.OrdinalIgnoreCase) || Says(button.Owner.GetComponent<Text>()))
            return true;
        var children = button.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            if (Says(children[i].Owner.GetComponent<Text>()))
                return true;
        return false;
    }

    private static bool Says(Text? label)
    {
        if (label is null)
            return false;
        var text = label.Value.Trim();
        foreach (var word in _closeWords)
            if (string.Equals(text, word, StringComparison.OrdinalIgnoreCase))
                return true;
        return false;
    }
}

using System.Numerics;

namespace HorseSiege.Platform.Interface;

public sealed partial class InterfaceSystem
{
    private readonly List<UiElement> _focusables = new();
    private UiElement? _focused;
    private string? _upKey, _downKey, _leftKey, _rightKey, _submitKey;

    /// <summary>
    /// The control the navigation keys act on (a button or an interactable slider), or null.
    /// It is set by the first navigation key and dropped when the pointer is pressed or the
    /// control can no longer be reached.
    /// </summary>
    public UiElement? Focused => _focused is not null && IsReachable(_focused) ? _focused : null;

    /// <summary>
    /// Names the keys (a gamepad's d-pad and its A button, fed in under these names) that move
    /// the focus between the controls a press could reach, step a focused slider, and press a
    /// focused button.
    /// </summary>
    public void SetNavigationKeys(string up, string down, string left, string right, string submit)
    {
        ArgumentException.ThrowIfNullOrEmpty(up);
        ArgumentException.ThrowIfNullOrEmpty(down);
        ArgumentException.ThrowIfNullOrEmpty(left);
        ArgumentException.ThrowIfNullOrEmpty(right);
        ArgumentException.ThrowIfNullOrEmpty(submit);
        (_upKey, _downKey, _leftKey, _rightKey, _submitKey) = (up, down, left, right, submit);
    }

    /// <summary>Moves the focus one step toward <paramref name="direction"/> (y down); from no focus, to the first control.</summary>
    public void MoveFocus(Vector2 direction)
    {
        var from = Focused;
        if (from is Slider slider && direction.Y == 0 && direction.X != 0)
        {
            if (slider.SetByPlayer(slider.Stepped(direction.X > 0 ? 1 : -1)))
                ReportChange(slider);
            return;
        }
        var next = from is null ? FirstFocusable() : Nearest(from, direction);
        if (next is not null)
            SetFocus(next);
    }

    /// <summary>
    /// Puts the focus on <paramref name="element"/> (a button or an interactable slider) if a
    /// press could reach it now, as a screen does that hands the player back to the control
    /// they came from. True when it did.
    /// </summary>
    public bool Focus(UiElement element)
    {
        ArgumentNullException.ThrowIfNull(element);
        if (element is not (Button or Slider { Interactable: true }) || !IsReachable(element))
            return false;
        SetFocus(element);
        return true;
    }

    /// <summary>Presses the focused button as a pointer press and release at its centre would.</summary>
    public void SubmitFocus()
    {
        if (Focused is Button button)
            PressAndRelease(button);
    }

    private void ProcessNavigation(bool pointerPressed)
    {
        if (pointerPressed || (_focused is not null && !IsReachable(_focused)))
            SetFocus(null);
        if (_upKey is null)
            return;
        var input = Host.Input;
        if (input.GetKeyDown(_upKey)) MoveFocus(new Vector2(0, -1));
        if (input.GetKeyDown(_downKey!)) MoveFocus(new Vector2(0, 1));
        if (input.GetKeyDown(_leftKey!)) MoveFocus(new Vector2(-1, 0));
        if (input.GetKeyDown(_rightKey!)) MoveFocus(new Vector2(1, 0));
        if (input.GetKeyDown(_submitKey!)) SubmitFocus();
    }

    private void SetFocus(UiElement? element)
    {
        if (ReferenceEquals(element, _focused))
            return;
        Mark(_focused, false);
        _focused = element;
        Mark(element, true);
    }

    private static void Mark(UiElement? element, bool on)
    {
        if (element is Button b) b.IsFocused = on;
        else if (element is Slider s) s.IsFocused = on;
    }

    private void CollectFocusables()
    {
        _focusables.Clear();
        var list = DrawList;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is Button or Slider && !list[i].ConcealedInList && IsReachable(list[i]))
                _focusables.Add(list[i]);
    }

    /// <summary>The control a first navigation key picks: the top-left one of the uppermost layer.</summary>
    private UiElement? FirstFocusable()
    {
        CollectFocusables();
        UiElement? best = null;
        foreach (var e in _focusables)
        {
            if (best is null || e.SortLayer > best.SortLayer)
            {
                best = e;
                continue;
            }
            if (e.SortLayer < best.SortLayer)
                continue;
            Vector2 a = e.ScreenRect.Center, b = best.ScreenRect.Center;
            if (a.Y < b.Y - 1 || (MathF.Abs(a.Y - b.Y) <= 1 && a.X < b.X))
                best = e;
        }
        return best;
    }

    /// <summary>The closest control ahead in the direction, sideways distance counting double.</summary>
    private UiElement? Nearest(UiElement from, Vector2 direction)
    {
        CollectFocusables();
        var origin = from.ScreenRect.Center;
        var across = new Vector2(-direction.Y, direction.X);
        UiElement? best = null;
        float bestScore = float.MaxValue;
        foreach (var e in _focusables)
        {
            if (ReferenceEquals(e, from) || e.SortLayer < from.SortLayer)
                continue;
            var offset = e.ScreenRect.Center - origin;
            float ahead = Vector2.Dot(offset, direction);
            if (ahead <= 1)
                continue;
            float score = ahead + 2 * MathF.Abs(Vector2.Dot(offset, across));
            if (score < bestScore)
            {
                bestScore = score;
                best = e;
            }
        }
        return best;
    }
}

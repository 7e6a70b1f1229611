namespace HorseSiege.Platform.Interface;

public sealed partial class InterfaceSystem
{
    // Keys in the order first bound, each with the controls it presses in order of preference.
    private readonly List<(string Key, List<(string Control, bool Held)> Controls)> _shortcuts = new();
    // Buttons a held shortcut key holds down, by key, until the key comes up.
    private readonly List<(string Key, Button Button)> _heldByKey = new();

    /// <summary>
    /// Makes a key (by input name: a keyboard key, or a gamepad button fed in under that name)
    /// a shortcut of the button named <paramref name="controlName"/>. A key may serve several
    /// controls; a press goes to the first of them, in the order bound, that a pointer press at
    /// its centre would reach (a concealed control counts, as long as nothing shown covers it).
    /// A <paramref name="held"/> shortcut holds the button down while the key is down and lets
    /// go when it comes up (load-and-throw, rear up); otherwise the key down is a whole click.
    /// </summary>
    public void AddShortcut(string key, string controlName, bool held = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        ArgumentException.ThrowIfNullOrEmpty(controlName);
        int index = ShortcutIndex(key);
        if (index < 0)
        {
            _shortcuts.Add((key, new List<(string, bool)> { (controlName, held) }));
            return;
        }
        var controls = _shortcuts[index].Controls;
        for (int i = 0; i < controls.Count; i++)
            if (controls[i].Control == controlName)
                return;
        controls.Add((controlName, held));
    }

    // Key names compare as the input compares them: without regard to case.
    private int ShortcutIndex(string key)
    {
        for (int i = 0; i < _shortcuts.Count; i++)
            if (string.Equals(_shortcuts[i].Key, key, StringComparison.OrdinalIgnoreCase))
                return i;
        return -1;
    }

    /// <summary>
    /// Presses, as a pointer press and release at its centre would, the first control of the key
    /// that such a press would reach now: a visible, interactable button that no panel or other
    /// control covers there. Returns the button pressed, or null when none could be.
    /// </summary>
    public Button? PressShortcut(string key)
    {
        if (Bound(key) is not { } found)
            return null;
        PressAndRelease(found.Button);
        return found.Button;
    }

    /// <summary>The button a press of <paramref name="key"/> would reach now, or null (see <see cref="PressShortcut"/>).</summary>
    public Button? ShortcutTarget(string key) => Bound(key)?.Button;

    /// <summary>
    /// The first key, in the order bound, that is a shortcut of the control named
    /// <paramref name="controlName"/>; null when no key is.
    /// </summary>
    public string? ShortcutKeyOf(string controlName)
    {
        for (int i = 0; i < _shortcuts.Count; i++)
        {
            var controls = _shortcuts[i].Controls;
            for (int j = 0; j < controls.Count; j++)
                if (controls[j].Control == controlName)
                    return _shortcuts[i].Key;
        }
        return null;
    }

    private (Button Button, bool Held)? Bound(string key)
    {
        int index = ShortcutIndex(key);
        if (index < 0)
            return null;
        var controls = _shortcuts[index].Controls;
        for (int i = 0; i < controls.Count; i++)
            if (ReachableButton(controls[i].Control) is { } button)
                return (button, controls[i].Held);
        return null;
    }

    private void ProcessShortcuts()
    {
        if (_shortcuts.Count == 0)
            return;
        var input = Host.Input;
        for (int i = _heldByKey.Count - 1; i >= 0; i--)
            if (!input.GetKey(_heldByKey[i].Key))
                LetGo(i);
        for (int i = 0; i < _shortcuts.Count; i++)
        {
            var key = _shortcuts[i].Key;
            if (!input.GetKeyDown(key) || Bound(key) is not { } found)
                continue;
            if (found.Held)
                HoldDown(key, found.Button);
            else
                PressAndRelease(found.Button);
        }
    }

    private Button? ReachableButton(string name)
    {
        var list = DrawList;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (list[i] is Button button && button.Owner.Name == name && IsReachable(button))
                return button;
        }
        return null;
    }

    // As the pointer does it: the release clicks only if the press left the button reachable.
    private void PressAndRelease(Button button)
    {
        _selected = button.Owner;
        Deliver(button.Owner, down: true);
        bool click = IsReachable(button);
        Deliver(button.Owner, down: false);
        if (click)
            Click(button);
    }

    private void HoldDown(string key, Button button)
    {
        for (int i = 0; i < _heldByKey.Count; i++)
            if (ReferenceEquals(_heldByKey[i].Button, button))
                return;
        _heldByKey.Add((key, button));
        button.IsPressed = true;
        _selected = button.Owner;
        Deliver(button.Owner, down: true);
    }

    // As a pointer release: the button hears it even if it was hidden meanwhile, and clicks if still reachable.
    private void LetGo(int index)
    {
        var button = _heldByKey[index].Button;
        _heldByKey.RemoveAt(index);
        button.IsPressed = false;
        bool click = IsReachable(button);
        Deliver(button.Owner, down: false);
        if (click)
            Click(button);
    }
}

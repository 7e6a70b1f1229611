namespace HorseSiege.Platform.Interface;

public sealed partial class InterfaceSystem
{
    // Keys in the order first bound, each with the controls it presses in order of preference.
    private readonly List<(string Key, List<string> Controls)> _shortcuts = new();

    /// <summary>
    /// Makes a key (by input name: a keyboard key, or a gamepad button fed in under that name)
    /// a shortcut of the button named <paramref name="controlName"/>. A key may serve several
    /// controls; a press goes to the first of them, in the order bound, that a pointer press at
    /// its centre would reach.
    /// </summary>
    public void AddShortcut(string key, string controlName)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        ArgumentException.ThrowIfNullOrEmpty(controlName);
        int index = ShortcutIndex(key);
        if (index < 0)
            _shortcuts.Add((key, new List<string> { controlName }));
        else if (!_shortcuts[index].Controls.Contains(controlName))
            _shortcuts[index].Controls.Add(controlName);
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
        int index = ShortcutIndex(key);
        if (index < 0)
            return null;
        var controls = _shortcuts[index].Controls;
        for (int i = 0; i < controls.Count; i++)
        {
            if (ReachableButton(controls[i]) is { } button)
            {
                PressAndRelease(button);
                return button;
            }
        }
        return null;
    }

    private void ProcessShortcuts()
    {
        if (_shortcuts.Count == 0)
            return;
        var input = Host.Input;
        for (int i = 0; i < _shortcuts.Count; i++)
            if (input.GetKeyDown(_shortcuts[i].Key))
                PressShortcut(_shortcuts[i].Key);
    }

    private Button? ReachableButton(string name)
    {
        var list = DrawList;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (list[i] is Button button && button.Owner.Name == name && HitTest(button.ScreenRect.Center) == button)
                return button;
        }
        return null;
    }

    // As the pointer does it: the release clicks only if the press left the button reachable.
    private void PressAndRelease(Button button)
    {
        _selected = button.Owner;
        Deliver(button.Owner, down: true);
        bool click = HitTest(button.ScreenRect.Center) == button;
        Deliver(button.Owner, down: false);
        if (click)
            Click(button);
    }
}

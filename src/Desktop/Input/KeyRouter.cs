using HorseSiege.Game.Controls;
using HorseSiege.Platform.Input;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Desktop.Input;

/// <summary>
/// Turns the keys and gamepad buttons a player presses, by device name, into the input names
/// the game reads, through the bindings chosen in the settings (<see cref="ControlBindings"/>):
/// a key bound to the attack presses "i", whichever key it is. Some buttons keep fixed jobs
/// (A also presses the focused control, START stands for Esc, BACK for F1, the d-pad moves the
/// focus), the arrow keys always ride and the right mouse button always shoots. While the
/// settings wait for a key to bind, every press is reported under its raw name only. A release
/// lets go of exactly what its press pressed, even if the bindings changed in between.
/// </summary>
internal sealed class KeyRouter
{
    private static readonly (string Pad, string Name)[] _fixedPad =
    [
        ("a", ControlShortcuts.PadA),
        ("start", "escape"),
        ("back", "f1"),
        ("dpad up", ControlShortcuts.PadUp),
        ("dpad down", ControlShortcuts.PadDown),
        ("dpad left", ControlShortcuts.PadLeft),
        ("dpad right", ControlShortcuts.PadRight),
    ];

    private static readonly (ControlAction Action, string Arrow)[] _arrows =
    [
        (ControlAction.RideForward, "up"), (ControlAction.RideBack, "down"), (ControlAction.RideLeft, "left"), (ControlAction.RideRight, "right"),
    ];

    private readonly GameHost _host;
    private readonly Dictionary<string, IReadOnlyList<string>> _keysPressed = new(StringComparer.Ordinal);
    private readonly Dictionary<string, IReadOnlyList<string>> _padsPressed = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string[]> _padFeeds = new(StringComparer.Ordinal);
    private int _padFeedsVersion = -1;

    public KeyRouter(GameHost host) => _host = host;

    private ControlBindings Bindings => ControlBindings.Of(_host);

    public void KeyDown(string name)
    {
        var bindings = Bindings;
        Press(_keysPressed, name, bindings.IsListening ? Raw(DeviceNames.RawKey(name)) : bindings.KeyFeeds(name));
    }

    public void KeyUp(string name) => Release(_keysPressed, name);

    public void PadDown(string name)
    {
        var bindings = Bindings;
        Press(_padsPressed, name, bindings.IsListening ? Raw(DeviceNames.RawPad(name)) : PadFeeds(bindings, name));
    }

    public void PadUp(string name) => Release(_padsPressed, name);

    /// <summary>The right mouse button: the bow, always.</summary>
    public void MouseRightDown() => Press(_keysPressed, "mouse right", [ControlActions.Logical(ControlAction.Shoot)]);

    public void MouseRightUp() => Release(_keysPressed, "mouse right");

    /// <summary>
    /// The riding axes from the keys and buttons held now (asked by device name), each −1, 0 or 1:
    /// the ride actions' keys and buttons, and the arrow keys.
    /// </summary>
    public (float Horizontal, float Vertical) Movement(Func<string, bool> keyHeld, Func<string, bool> padHeld)
    {
        var bindings = Bindings;
        float Held(ControlAction action, string arrow) =>
            keyHeld(arrow) || Down(keyHeld, bindings.Key(action)) || Down(padHeld, bindings.Pad(action)) ? 1f : 0f;
        float h = Held(ControlAction.RideRight, _arrows[3].Arrow) - Held(ControlAction.RideLeft, _arrows[2].Arrow);
        float v = Held(ControlAction.RideForward, _arrows[0].Arrow) - Held(ControlAction.RideBack, _arrows[1].Arrow);
        return (h, v);
    }

    private static bool Down(Func<string, bool> held, string name) => name != DeviceNames.None && held(name);

    private void Press(Dictionary<string, IReadOnlyList<string>> pressed, string device, IReadOnlyList<string> names)
    {
        // A press the device reports twice (no release between) presses nothing more.
        if (pressed.ContainsKey(device))
            return;
        pressed[device] = names;
        var input = _host.Input;
        for (int i = 0; i < names.Count; i++)
            input.PressKey(names[i]);
    }

    private void Release(Dictionary<string, IReadOnlyList<string>> pressed, string device)
    {
        if (!pressed.Remove(device, out var names))
            return;
        InputState input = _host.Input;
        for (int i = 0; i < names.Count; i++)
            input.ReleaseKey(names[i]);
    }

    private static IReadOnlyList<string> Raw(string? raw) => raw is null ? [] : [raw];

    // The fixed jobs first, then the action bound; made again only when the bindings change.
    private string[] PadFeeds(ControlBindings bindings, string name)
    {
        if (_padFeedsVersion != bindings.Version)
        {
            _padFeedsVersion = bindings.Version;
            _padFeeds.Clear();
        }
        if (_padFeeds.TryGetValue(name, out var feeds))
            return feeds;
        var list = new List<string>();
        foreach (var (pad, fixedName) in _fixedPad)
            if (pad == name)
                list.Add(fixedName);
        list.AddRange(bindings.PadFeeds(name));
        return _padFeeds[name] = list.ToArray();
    }
}

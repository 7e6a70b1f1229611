using HorseSiege.Platform.Diagnostics;
using HorseSiege.Platform.Scenes;
using HorseSiege.Platform.Storage;
using HorseSiege.Platform.Timing;

namespace HorseSiege.Game.Controls;

/// <summary>
/// The key and gamepad button of every action (<see cref="ControlActions"/>), as the player
/// chose them in the settings, kept in the preferences. One table per game, shared by the
/// device layer that maps the chosen keys onto the game's input names and by everything that
/// shows a key (the help, the on-screen controls, the tips). It follows the preferences: read
/// again once a frame when they have changed (an erase, a replay's copy), a value that is not a
/// key, or a key another action holds, falls back to the default with a line in the log.
/// </summary>
public sealed partial class ControlBindings
{
    private static int Count => ControlActions.All.Length;

    private readonly PreferenceStore _prefs;
    private readonly DevLog _log;
    private readonly GameTime? _time;
    private readonly string[] _keys = new string[Count];
    private readonly string[] _pads = new string[Count];
    private long _refreshedFrame = -1;
    private long _listenFrame = long.MinValue;

    /// <summary>A table over <paramref name="prefs"/>; with <paramref name="time"/> it reads them again at most once a frame.</summary>
    public ControlBindings(PreferenceStore prefs, DevLog log, GameTime? time = null)
    {
        _prefs = prefs ?? throw new ArgumentNullException(nameof(prefs));
        _log = log ?? throw new ArgumentNullException(nameof(log));
        _time = time;
        Refresh();
    }

    /// <summary>The game's table, made the first time it is asked for and brought up to date with the preferences once a frame.</summary>
    public static ControlBindings Of(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var bindings = host.Services.Find<ControlBindings>();
        if (bindings is null)
        {
            bindings = new ControlBindings(host.Prefs, host.Log, host.Time);
            host.Services.Set(bindings);
        }
        bindings.RefreshOncePerFrame();
        return bindings;
    }

    /// <summary>Rises whenever a binding may have changed; a view compares it with the one it last showed.</summary>
    public int Version { get; private set; }

    /// <summary>The key name bound to <paramref name="action"/>, or <see cref="DeviceNames.None"/>.</summary>
    public string Key(ControlAction action) => _keys[(int)action];

    /// <summary>The gamepad button name bound to <paramref name="action"/>, or <see cref="DeviceNames.None"/>.</summary>
    public string Pad(ControlAction action) => _pads[(int)action];

    /// <summary>One of the two bindings of <paramref name="action"/>.</summary>
    public string Binding(ControlAction action, BindingDevice device) => device == BindingDevice.Keyboard ? Key(action) : Pad(action);

    /// <summary>The binding as a key cap shows it: "SPACE", "LT", "—".</summary>
    public string Cap(ControlAction action, BindingDevice device = BindingDevice.Keyboard) => DeviceNames.Cap(device, Binding(action, device));

    /// <summary>The action <paramref name="name"/> is bound to on <paramref name="device"/>, if any.</summary>
    public ControlAction? ActionOn(BindingDevice device, string name)
    {
        var names = device == BindingDevice.Keyboard ? _keys : _pads;
        for (int i = 0; i < Count; i++)
            if (names[i] == name && name != DeviceNames.None)
                return (ControlAction)i;
        return null;
    }

    /// <summary>
    /// True while the settings wait for a key or button to bind: the device layer then reports
    /// what is pressed under the raw names of <see cref="DeviceNames"/> and nothing else, so no
    /// key does its usual job meanwhile. It lasts while <see cref="Listen"/> is called every frame.
    /// </summary>
    public bool IsListening => _time is not null && _listenFrame >= _time.Frame;

    /// <summary>Keeps <see cref="IsListening"/> on through the next frame's input.</summary>
    public void Listen() => _listenFrame = _time?.Frame ?? long.MinValue;

    /// <summary>Ends <see cref="IsListening"/> at once.</summary>
    public void StopListening() => _listenFrame = long.MinValue;

    private void RefreshOncePerFrame()
    {
        if (_time is null || _time.Frame == _refreshedFrame)
            return;
        _refreshedFrame = _time.Frame;
        Refresh();
    }
}

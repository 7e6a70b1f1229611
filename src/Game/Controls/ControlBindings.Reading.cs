namespace HorseSiege.Game.Controls;

public sealed partial class ControlBindings
{
    // A value that is not text (an integer someone stored) reads as this, which no key is named.
    private const string NotText = "\u0000not text";

    // The preference values as last read (null: absent), to tell when they change.
    private readonly string?[] _seenKeys = new string?[Count];
    private readonly string?[] _seenPads = new string?[Count];
    private readonly Dictionary<string, string[]> _keyFeeds = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string[]> _padFeeds = new(StringComparer.Ordinal);

    /// <summary>
    /// Reads the bindings from the preferences again if they changed since the last read;
    /// true when they did.
    /// </summary>
    public bool Refresh()
    {
        bool changed = Version == 0;
        for (int i = 0; i < Count; i++)
        {
            var info = ControlActions.All[i];
            changed |= Read(info.KeyPreference, ref _seenKeys[i]);
            changed |= Read(info.PadPreference, ref _seenPads[i]);
        }
        if (!changed)
            return false;
        Resolve(BindingDevice.Keyboard, _seenKeys, _keys);
        Resolve(BindingDevice.Gamepad, _seenPads, _pads);
        Rebuilt();
        return true;
    }

    /// <summary>
    /// The input names a press of the key <paramref name="name"/> stands for: the game's name of
    /// the action bound to it, and the key's own name unless that is some action's input name
    /// (a key moved away from an action no longer does it). Unknown keys stand for themselves.
    /// </summary>
    public IReadOnlyList<string> KeyFeeds(string name) =>
        _keyFeeds.TryGetValue(name, out var feeds) ? feeds : ControlActions.IsLogical(name) ? [] : [name];

    /// <summary>The input names a press of the gamepad button <paramref name="name"/> stands for: the action bound to it, if any.</summary>
    public IReadOnlyList<string> PadFeeds(string name) => _padFeeds.TryGetValue(name, out var feeds) ? feeds : [];

    private bool Read(string key, ref string? seen)
    {
        string? now = _prefs.HasKey(key) ? _prefs.GetString(key, NotText) : null;
        if (string.Equals(now, seen, StringComparison.Ordinal))
            return false;
        seen = now;
        return true;
    }

    // The values the player stored first, in table order, then the defaults for the rest; a
    // value that is no key, or one already taken, gives way with a line in the log.
    private void Resolve(BindingDevice device, string?[] stored, string[] bound)
    {
        var taken = new HashSet<string>(StringComparer.Ordinal);
        var settled = new bool[Count];
        for (int i = 0; i < Count; i++)
        {
            if (stored[i] is not { } value)
                continue;
            var info = ControlActions.All[i];
            var name = Normalised(device, value);
            if (name is null)
                _log.Write($"Preference {info.Preference(device)}: '{Printable(value)}' is not a {What(device)} that can be chosen; {info.Caption} keeps its default.");
            else if (name != DeviceNames.None && !taken.Add(name))
                _log.Write($"Preference {info.Preference(device)}: {DeviceNames.Cap(device, name)} is another action's {What(device)}; {info.Caption} keeps its default.");
            else
            {
                bound[i] = name;
                settled[i] = true;
            }
        }
        for (int i = 0; i < Count; i++)
        {
            if (settled[i])
                continue;
            var info = ControlActions.All[i];
            var name = info.Default(device);
            if (name != DeviceNames.None && !taken.Add(name))
            {
                _log.Write($"{info.Caption} has no {What(device)}: its default, {DeviceNames.Cap(device, name)}, is another action's.");
                name = DeviceNames.None;
            }
            bound[i] = name;
        }
    }

    private void Rebuilt()
    {
        _keyFeeds.Clear();
        foreach (var (name, _) in DeviceNames.Keys)
            _keyFeeds[name] = Feeds(name, ActionOn(BindingDevice.Keyboard, name));
        foreach (var (name, _) in DeviceNames.KeptKeys)
            _keyFeeds[name] = Feeds(name, null);
        _padFeeds.Clear();
        foreach (var (name, _) in DeviceNames.PadButtons)
            _padFeeds[name] = ActionOn(BindingDevice.Gamepad, name) is { } action ? [ControlActions.Logical(action)] : [];
        Version++;
    }

    private static string[] Feeds(string name, ControlAction? action)
    {
        var feeds = new List<string>(2);
        if (!ControlActions.IsLogical(name))
            feeds.Add(name);
        if (action is { } a)
            feeds.Add(ControlActions.Logical(a));
        return feeds.ToArray();
    }

    // As stored, or as a hand-edited file might spell it ("Space ").
    private static string? Normalised(BindingDevice device, string value)
    {
        if (DeviceNames.IsBindable(device, value))
            return value;
        var loose = value.Trim().ToLowerInvariant();
        return DeviceNames.IsBindable(device, loose) ? loose : null;
    }

    private static string What(BindingDevice device) => device == BindingDevice.Keyboard ? "key" : "gamepad button";

    private static string Printable(string value) => value == NotText ? "(not text)" : value.Length > 40 ? value[..40] + "…" : value;
}

namespace HorseSiege.Game.Controls;

public sealed partial class ControlBindings
{
    /// <summary>
    /// Binds <paramref name="name"/> to <paramref name="action"/> and keeps it in the
    /// preferences. A key or button another action holds is swapped: that action takes this
    /// one's old key. When this one has none to give, the binding is refused instead, so no
    /// action loses its key by surprise; so is a key kept for its own job (Esc, F1, the arrows).
    /// </summary>
    public BindResult Bind(ControlAction action, BindingDevice device, string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var info = ControlActions.Of(action);
        string what = What(device);
        if (KeptJob(device, name) is { } job)
            return new(false, $"{job}: choose another {what}.");
        if (!DeviceNames.IsBindable(device, name) || name == DeviceNames.None)
            return new(false, $"That {what} cannot be chosen: choose another.");
        string cap = DeviceNames.Cap(device, name);
        string current = Binding(action, device);
        if (current == name)
            return new(false, $"{info.Caption}: {cap}, as before.");
        if (ActionOn(device, name) is not { } other)
        {
            Store(action, device, name);
            Rebuilt();
            return new(true, $"{info.Caption}: {cap}.");
        }
        var otherInfo = ControlActions.Of(other);
        if (current == DeviceNames.None)
            return new(false, $"{cap} stays with {otherInfo.Caption}: {info.Caption} has no {what} to give it in exchange. Choose a free one.");
        Store(action, device, name);
        Store(other, device, current);
        Rebuilt();
        return new(true, $"{info.Caption}: {cap}. {otherInfo.Caption} takes {DeviceNames.Cap(device, current)} instead.");
    }

    /// <summary>Every key and button back to its default: the preferences forget the player's choices.</summary>
    public void ResetToDefaults()
    {
        foreach (var info in ControlActions.All)
        {
            _prefs.DeleteKey(info.KeyPreference);
            _prefs.DeleteKey(info.PadPreference);
        }
        Refresh();
    }

    /// <summary>True when every key and button is its default.</summary>
    public bool AreDefaults
    {
        get
        {
            for (int i = 0; i < Count; i++)
                if (_keys[i] != ControlActions.All[i].DefaultKey || _pads[i] != ControlActions.All[i].DefaultPad)
                    return false;
            return true;
        }
    }

    /// <summary>Why <paramref name="name"/> keeps its own job ("F1 opens the controls help"), or null for a key free to bind.</summary>
    public static string? KeptJob(BindingDevice device, string name)
    {
        var kept = device == BindingDevice.Keyboard ? DeviceNames.KeptKeys : DeviceNames.KeptPadButtons;
        foreach (var (keptName, job) in kept)
            if (keptName == name)
                return job;
        return null;
    }

    private void Store(ControlAction action, BindingDevice device, string name)
    {
        var info = ControlActions.Of(action);
        int i = (int)action;
        if (device == BindingDevice.Keyboard)
            _keys[i] = _seenKeys[i] = name;
        else
            _pads[i] = _seenPads[i] = name;
        _prefs.SetString(info.Preference(device), name);
    }
}

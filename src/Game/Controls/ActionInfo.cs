namespace HorseSiege.Game.Controls;

/// <summary>
/// One bindable action: what the player reads it as, the input name the game reads it under,
/// its default key and gamepad button (<see cref="DeviceNames.None"/> for none), and the
/// preference keys that hold the player's choice of each.
/// </summary>
public sealed record ActionInfo(
    ControlAction Action,
    string Caption,
    string Logical,
    string DefaultKey,
    string DefaultPad,
    string KeyPreference,
    string PadPreference)
{
    /// <summary>The default of one of the two bindings.</summary>
    public string Default(BindingDevice device) => device == BindingDevice.Keyboard ? DefaultKey : DefaultPad;

    /// <summary>The preference key of one of the two bindings.</summary>
    public string Preference(BindingDevice device) => device == BindingDevice.Keyboard ? KeyPreference : PadPreference;
}

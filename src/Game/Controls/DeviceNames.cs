using System.Collections.Immutable;
using System.Globalization;

namespace HorseSiege.Game.Controls;

/// <summary>
/// The names of the keyboard keys and gamepad buttons a player can bind, as the device layer
/// reports them ("left shift", "kp 5"; "lt", "r3"), how each is shown on a key cap ("SHIFT",
/// "NUM 5"; "LT"), and the keys and buttons kept for their own jobs. While the settings wait
/// for a key to bind, the device layer reports what is pressed under <see cref="RawKey"/> and
/// <see cref="RawPad"/> names instead of the game's input names.
/// </summary>
public static class DeviceNames
{
    /// <summary>The value of a binding that has no key or button.</summary>
    public const string None = "none";

    private const string RawKeyPrefix = "raw key ";
    private const string RawPadPrefix = "raw pad ";

    /// <summary>Keys a player can bind, with their key-cap names.</summary>
    public static readonly ImmutableArray<(string Name, string Cap)> Keys = MakeKeys();

    /// <summary>Gamepad buttons a player can bind, with their key-cap names.</summary>
    public static readonly ImmutableArray<(string Name, string Cap)> PadButtons =
    [
        ("a", "A"), ("b", "B"), ("x", "X"), ("y", "Y"), ("lb", "LB"), ("rb", "RB"), ("lt", "LT"), ("rt", "RT"), ("l3", "L3"), ("r3", "R3"),
    ];

    /// <summary>Keys kept for their own jobs, with the reason a player is told when pressing one to bind it.</summary>
    public static readonly ImmutableArray<(string Name, string Job)> KeptKeys =
    [
        ("escape", "ESC pauses and closes panels"),
        ("f1", "F1 opens the controls help"),
        ("up", "The arrow keys always ride"),
        ("down", "The arrow keys always ride"),
        ("left", "The arrow keys always ride"),
        ("right", "The arrow keys always ride"),
    ];

    /// <summary>Gamepad buttons kept for their own jobs, with the reason.</summary>
    public static readonly ImmutableArray<(string Name, string Job)> KeptPadButtons =
    [
        ("start", "START pauses and closes panels"),
        ("back", "BACK opens the controls help"),
        ("dpad up", "The d-pad moves between buttons"),
        ("dpad down", "The d-pad moves between buttons"),
        ("dpad left", "The d-pad moves between buttons"),
        ("dpad right", "The d-pad moves between buttons"),
    ];

    // The raw names of the bindable keys, then of the kept ones, in the lists' order.
    private static readonly ImmutableArray<string> _rawKeys = RawNames(Keys, KeptKeys, RawKeyPrefix);
    private static readonly ImmutableArray<string> _rawPads = RawNames(PadButtons, KeptPadButtons, RawPadPrefix);

    /// <summary>True for a key a player can bind (<see cref="Keys"/>).</summary>
    public static bool IsKey(string name) => IndexOf(Keys, name) >= 0;

    /// <summary>True for a gamepad button a player can bind (<see cref="PadButtons"/>).</summary>
    public static bool IsPadButton(string name) => IndexOf(PadButtons, name) >= 0;

    /// <summary>True for a name a binding of <paramref name="device"/> may hold: a bindable key or button, or <see cref="None"/>.</summary>
    public static bool IsBindable(BindingDevice device, string name) =>
        name == None || (device == BindingDevice.Keyboard ? IsKey(name) : IsPadButton(name));

    /// <summary>How a key cap shows a binding: "SPACE", "LT", "—" for none; an unknown name in capitals.</summary>
    public static string Cap(BindingDevice device, string name)
    {
        if (name == None)
            return "—";
        var list = device == BindingDevice.Keyboard ? Keys : PadButtons;
        int i = IndexOf(list, name);
        return i >= 0 ? list[i].Cap : name.ToUpperInvariant();
    }

    /// <summary>The name a key is reported under while the settings wait for a key; null for a key the game does not know.</summary>
    public static string? RawKey(string name) => Raw(Keys, KeptKeys, _rawKeys, name);

    /// <summary>The name a gamepad button is reported under while the settings wait for a button; null for one the game does not know.</summary>
    public static string? RawPad(string name) => Raw(PadButtons, KeptPadButtons, _rawPads, name);

    private static int IndexOf(ImmutableArray<(string Name, string Cap)> list, string name)
    {
        for (int i = 0; i < list.Length; i++)
            if (list[i].Name == name)
                return i;
        return -1;
    }

    private static string? Raw(ImmutableArray<(string Name, string Cap)> bindable, ImmutableArray<(string Name, string Job)> kept, ImmutableArray<string> raw, string name)
    {
        int i = IndexOf(bindable, name);
        if (i >= 0)
            return raw[i];
        for (int j = 0; j < kept.Length; j++)
            if (kept[j].Name == name)
                return raw[bindable.Length + j];
        return null;
    }

    private static ImmutableArray<string> RawNames(ImmutableArray<(string Name, string Cap)> bindable, ImmutableArray<(string Name, string Job)> kept, string prefix) =>
        [.. bindable.Select(b => prefix + b.Name), .. kept.Select(k => prefix + k.Name)];

    private static ImmutableArray<(string, string)> MakeKeys()
    {
        var keys = new List<(string, string)>();
        for (char c = 'a'; c <= 'z'; c++)
            keys.Add((c.ToString(), char.ToUpperInvariant(c).ToString()));
        for (int i = 0; i < 10; i++)
        {
            string digit = i.ToString(CultureInfo.InvariantCulture);
            keys.Add((digit, digit));
        }
        keys.AddRange(
        [
            ("space", "SPACE"), ("enter", "ENTER"), ("tab", "TAB"), ("backspace", "BKSP"),
            ("left shift", "SHIFT"), ("right shift", "R SHIFT"), ("left ctrl", "CTRL"), ("right ctrl", "R CTRL"),
            ("left alt", "ALT"), ("right alt", "R ALT"),
            ("comma", ","), ("period", "."), ("slash", "/"), ("semicolon", ";"), ("apostrophe", "'"),
            ("left bracket", "["), ("right bracket", "]"), ("backslash", "\\"), ("minus", "-"), ("equal", "="), ("grave", "`"),
            ("insert", "INS"), ("delete", "DEL"), ("home", "HOME"), ("end", "END"), ("page up", "PG UP"), ("page down", "PG DN"),
        ]);
        for (int i = 2; i <= 10; i++)
        {
            string f = i.ToString(CultureInfo.InvariantCulture);
            keys.Add(("f" + f, "F" + f));
        }
        for (int i = 0; i < 10; i++)
        {
            string digit = i.ToString(CultureInfo.InvariantCulture);
            keys.Add(("kp " + digit, "NUM " + digit));
        }
        return [.. keys];
    }
}

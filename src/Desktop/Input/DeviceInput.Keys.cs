/*
 * Supplies the two tables that tie Raylib's keys and gamepad buttons to the device names used by
 * the rest of the input code. The other half of the class reads both once into static fields,
 * polls them in table order each frame and hands the names to the KeyRouter. It also turns them
 * into dictionaries by name, so a name used twice within one table throws when the class is first
 * used. A key or button missing here is not polled and counts as not held.
 */
using HorseSiege.Game.Controls;
using Raylib_cs;

namespace HorseSiege.Desktop.Input;

internal sealed partial class DeviceInput
{
    /// <summary>
    /// The keyboard's keys the game knows, under the names of <see cref="DeviceNames"/>: the
    /// keys a player can bind and the ones kept for their own jobs. F11 and F12 are the
    /// window's own and are not among them.
    /// </summary>
    public static (KeyboardKey Key, string Name)[] KeyNames()
    {
        var keys = new List<(KeyboardKey, string)>();
        // Relies on the letters having consecutive key codes: i = 2 gives C and "c".
        for (int i = 0; i < 26; i++)
            keys.Add((KeyboardKey.A + i, ((char)('a' + i)).ToString()));
        for (int i = 0; i < 10; i++)
        {
            keys.Add((KeyboardKey.Zero + i, i.ToString(System.Globalization.CultureInfo.InvariantCulture)));
            // The "kp " prefix keeps keypad 7 ("kp 7") apart from the top row's "7"; without it
            // the names would collide.
            keys.Add((KeyboardKey.Kp0 + i, "kp " + i.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        }
        // Starts at 2 because F1 is in the list below; i = 10 gives F1 + 9, which is F10.
        for (int i = 2; i <= 10; i++)
            keys.Add((KeyboardKey.F1 + i - 1, "f" + i.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        // The arrow names must match those KeyRouter asks for when riding, since an unknown name
        // simply reads as not held.
        keys.AddRange(
        [
            (KeyboardKey.Space, "space"), (KeyboardKey.Enter, "enter"), (KeyboardKey.Tab, "tab"), (KeyboardKey.Backspace, "backspace"),
            (KeyboardKey.LeftShift, "left shift"), (KeyboardKey.RightShift, "right shift"),
            (KeyboardKey.LeftControl, "left ctrl"), (KeyboardKey.RightControl, "right ctrl"),
            (KeyboardKey.LeftAlt, "left alt"), (KeyboardKey.RightAlt, "right alt"),
            (KeyboardKey.Comma, "comma"), (KeyboardKey.Period, "period"), (KeyboardKey.Slash, "slash"), (KeyboardKey.Semicolon, "semicolon"),
            (KeyboardKey.Apostrophe, "apostrophe"), (KeyboardKey.LeftBracket, "left bracket"), (KeyboardKey.RightBracket, "right bracket"),
            (KeyboardKey.Backslash, "backslash"), (KeyboardKey.Minus, "minus"), (KeyboardKey.Equal, "equal"), (KeyboardKey.Grave, "grave"),
            (KeyboardKey.Insert, "insert"), (KeyboardKey.Delete, "delete"), (KeyboardKey.Home, "home"), (KeyboardKey.End, "end"),
            (KeyboardKey.PageUp, "page up"), (KeyboardKey.PageDown, "page down"),
            (KeyboardKey.Escape, "escape"), (KeyboardKey.F1, "f1"),
            (KeyboardKey.Up, "up"), (KeyboardKey.Down, "down"), (KeyboardKey.Left, "left"), (KeyboardKey.Right, "right"),
        ]);
        return keys.ToArray();
    }

    /// <summary>The gamepad's buttons under the names of <see cref="DeviceNames"/>.</summary>
    public static (GamepadButton Button, string Name)[] PadNames() =>
    [
        (GamepadButton.RightFaceDown, "a"), (GamepadButton.RightFaceRight, "b"), (GamepadButton.RightFaceLeft, "x"), (GamepadButton.RightFaceUp, "y"),
        (GamepadButton.LeftTrigger1, "lb"), (GamepadButton.RightTrigger1, "rb"), (GamepadButton.LeftTrigger2, "lt"), (GamepadButton.RightTrigger2, "rt"),
        (GamepadButton.LeftThumb, "l3"), (GamepadButton.RightThumb, "r3"),
        (GamepadButton.MiddleRight, "start"), (GamepadButton.MiddleLeft, "back"),
        (GamepadButton.LeftFaceUp, "dpad up"), (GamepadButton.LeftFaceDown, "dpad down"),
        (GamepadButton.LeftFaceLeft, "dpad left"), (GamepadButton.LeftFaceRight, "dpad right"),
    ];
}

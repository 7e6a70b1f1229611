/*
 * Pairs raylib's keyboard keys with the names that Keys presses and releases in the host's input,
 * built once into a static field; a key left out sends no name.
 */
using Raylib_cs;

namespace HorseSiege.Desktop.Input;

internal sealed partial class DeviceInput
{
    /// <summary>The keys the game knows, with the names behaviours ask for.</summary>
    private static (KeyboardKey, string)[] KeyNames()
    {
        var keys = new List<(KeyboardKey, string)>();
        // Letter codes are consecutive, so i = 3 pairs KeyboardKey.D with "d".
        for (int i = 0; i < 26; i++)
            keys.Add((KeyboardKey.A + i, ((char)('a' + i)).ToString()));
        for (int i = 0; i < 10; i++)
            keys.Add((KeyboardKey.Zero + i, i.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        keys.Add((KeyboardKey.Space, "space"));
        keys.Add((KeyboardKey.Enter, "enter"));
        keys.Add((KeyboardKey.Escape, "escape"));
        keys.Add((KeyboardKey.LeftShift, "left shift"));
        keys.Add((KeyboardKey.Up, "up"));
        keys.Add((KeyboardKey.Down, "down"));
        keys.Add((KeyboardKey.Left, "left"));
        keys.Add((KeyboardKey.Right, "right"));
        keys.Add((KeyboardKey.Tab, "tab"));
        keys.Add((KeyboardKey.Backspace, "backspace"));
        // ControlShortcuts binds this exact spelling, like "escape" above, so renaming it here
        // alone would cut the key off from its control.
        keys.Add((KeyboardKey.F1, "f1"));
        return keys.ToArray();
    }
}

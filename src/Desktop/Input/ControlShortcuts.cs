using HorseSiege.Game.FrontEnd;
using HorseSiege.Game.Shared;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Desktop.Input;

/// <summary>
/// The keys that stand for on-screen controls, by the controls' object names and the game's
/// input names (the keys the player chose press these names, <see cref="KeyRouter"/>). Each
/// acts only when a pointer press at its control would reach it (concealed controls count), so
/// a panel over a control also stops its key. Start comes in as "escape" and Back as "f1"; the
/// d-pad and A move and press the focus on any screen.
/// </summary>
internal static class ControlShortcuts
{
    /// <summary>Key names of the gamepad's d-pad and A, for moving the focus between controls.</summary>
    public const string PadUp = "pad up", PadDown = "pad down", PadLeft = "pad left", PadRight = "pad right", PadA = "pad a";

    /// <summary>Key name, control name, and whether the key holds the control down while it is down; in order of preference for a key that serves several.</summary>
    public static readonly (string Key, string Control, bool Held)[] All =
    [
        // Esc closes what is open on top, else pauses, and on the pause panel resumes.
        ("escape", ControlNames.HelpCloseButton, false),
        ("escape", ControlNames.KeyBindingsCloseButton, false),
        ("escape", ControlNames.SettingsCloseButton, false),
        ("escape", ObjectNames.PauseButton, false),
        ("escape", "ResumeButton", false),
        ("f1", ControlNames.HelpButton, false),
        ("f1", ControlNames.HelpCloseButton, false),
        ("r", ControlNames.RearButton, true),
        ("h", ControlNames.ShoutButton, false),
        // Press to load, press again to arm, let go to throw: as the button under a finger.
        ("f", ObjectNames.ButtonFire, true),
    ];

    /// <summary>The first key that stands for the control named <paramref name="control"/>.</summary>
    public static string KeyOf(string control)
    {
        foreach (var (key, name, _) in All)
            if (name == control)
                return key;
        throw new ArgumentException($"No key stands for '{control}'.", nameof(control));
    }

    public static void Install(GameHost host)
    {
        foreach (var (key, control, held) in All)
            host.Interface.AddShortcut(key, control, held);
        host.Interface.SetNavigationKeys(PadUp, PadDown, PadLeft, PadRight, PadA);
    }
}

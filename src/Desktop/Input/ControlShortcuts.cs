using HorseSiege.Platform.Scenes;

namespace HorseSiege.Desktop.Input;

/// <summary>
/// The keys that stand for on-screen controls, by the controls' object names. Each acts only
/// when a pointer press at its control would reach it, so a panel over a control also stops
/// its key. The gamepad's Start button comes in as "escape".
/// </summary>
internal static class ControlShortcuts
{
    /// <summary>Key name and control name, in order of preference for a key that serves several.</summary>
    public static readonly (string Key, string Control)[] All =
    [
        // Esc pauses, and on the pause panel resumes.
        ("escape", "PauseButton"),
        ("escape", "ResumeButton"),
    ];

    public static void Install(GameHost host)
    {
        foreach (var (key, control) in All)
            host.Interface.AddShortcut(key, control);
    }
}

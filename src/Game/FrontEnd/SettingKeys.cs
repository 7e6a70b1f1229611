namespace HorseSiege.Game.FrontEnd;

/// <summary>
/// The preference keys of the player's settings, each a key of its own; the save file's music
/// flag is not among them and keeps its meaning. Fullscreen shares the window's own key, so
/// the switch and the window's memory are one value.
/// </summary>
public static class SettingKeys
{
    /// <summary>Float 0..1.</summary>
    public const string MusicVolume = "musicVolume";

    /// <summary>Float 0..1.</summary>
    public const string EffectsVolume = "effectsVolume";

    /// <summary>Integer 1 when every sound is off.</summary>
    public const string Mute = "mute";

    /// <summary>Integer 1 for fullscreen (the window's memory keeps it under this key too).</summary>
    public const string Fullscreen = "windowFullscreen";

    /// <summary>Integer frames per second the window is held to; 0 for no cap.</summary>
    public const string FrameCap = "frameCap";

    /// <summary>Integer 1 when frames wait for the display's refresh.</summary>
    public const string VSync = "vsync";

    /// <summary>Integer 1 or 0 once the player chose; absent, the game decides from the devices seen.</summary>
    public const string OnScreenControls = "onScreenControls";

    /// <summary>Integer 1 once a player's keyboard or gamepad was seen in any run.</summary>
    public const string KeyboardSeen = "keyboardSeen";

    /// <summary>Integer 1 once the controls help has shown itself.</summary>
    public const string HelpShown = "helpShown";
}

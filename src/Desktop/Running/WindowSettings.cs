using HorseSiege.Game.FrontEnd;
using HorseSiege.Platform.Storage;
using Raylib_cs;

namespace HorseSiege.Desktop.Running;

/// <summary>
/// Puts the window's settings into effect as soon as the preference store holds new values:
/// fullscreen, the frame-rate cap (the command line's --fps until the settings choose one) and
/// vsync. Read every frame; the window is touched only when a value changes.
/// </summary>
internal sealed class WindowSettings
{
    private readonly PreferenceStore _prefs;
    private readonly WindowPlacement _placement;
    private readonly int _commandLineFps;
    private int _fps = -1;
    private bool? _vsync;

    public WindowSettings(PreferenceStore prefs, WindowPlacement placement, int commandLineFps)
    {
        _prefs = prefs;
        _placement = placement;
        _commandLineFps = commandLineFps;
    }

    public void Apply()
    {
        bool fullscreen = PlayerSettings.Fullscreen(_prefs);
        if (fullscreen != _placement.Fullscreen)
            _placement.SetFullscreen(fullscreen);

        int fps = PlayerSettings.FrameCap(_prefs) ?? _commandLineFps;
        if (fps != _fps)
        {
            _fps = fps;
            Raylib.SetTargetFPS(fps);
        }

        bool vsync = PlayerSettings.VSync(_prefs);
        if (vsync != _vsync)
        {
            _vsync = vsync;
            if (vsync)
                Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else
                Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
    }
}

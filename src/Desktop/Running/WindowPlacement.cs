using HorseSiege.Platform.Storage;
using Raylib_cs;

namespace HorseSiege.Desktop.Running;

/// <summary>
/// Keeps the window's size, place and fullscreen between runs, under preference keys of its
/// own: applied once the window is open, written when it closes; fullscreen is written at once
/// too, since the settings panel shows and switches the same key. The windowed size and place
/// are noted before fullscreen is entered, so leaving fullscreen in a later run restores them.
/// </summary>
internal sealed class WindowPlacement
{
    public const string WidthKey = "windowWidth";
    public const string HeightKey = "windowHeight";
    public const string XKey = "windowX";
    public const string YKey = "windowY";
    public const string FullscreenKey = "windowFullscreen";

    private readonly PreferenceStore _prefs;
    private WindowFit.Area _windowed;

    private WindowPlacement(PreferenceStore prefs, WindowFit.Area windowed)
    {
        _prefs = prefs;
        _windowed = windowed;
    }

    private static bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowFullscreen();

    /// <summary>
    /// Sizes and places the open window from what <paramref name="prefs"/> kept, or to fit the
    /// monitor; enters fullscreen when it was left so, unless --fullscreen does that anyway.
    /// </summary>
    public static WindowPlacement Restore(PreferenceStore prefs, bool fullscreenAsked)
    {
        int current = Raylib.GetCurrentMonitor();
        var monitors = new List<WindowFit.Area>();
        for (int i = 0; i < Raylib.GetMonitorCount(); i++)
            monitors.Add(Monitor(i));
        var monitor = current >= 0 && current < monitors.Count ? monitors[current] : new WindowFit.Area(0, 0, 0, 0);
        (int, int)? size = prefs.HasKey(WidthKey) && prefs.HasKey(HeightKey) ? (prefs.GetInt(WidthKey), prefs.GetInt(HeightKey)) : null;
        (int, int)? place = prefs.HasKey(XKey) && prefs.HasKey(YKey) ? (prefs.GetInt(XKey), prefs.GetInt(YKey)) : null;
        var area = WindowFit.Choose(monitor, monitors, size, place);
        Raylib.SetWindowSize(area.Width, area.Height);
        Raylib.SetWindowPosition(area.X, area.Y);
        var placement = new WindowPlacement(prefs, area);
        if (fullscreenAsked || prefs.GetInt(FullscreenKey) == 1)
            placement.SetFullscreen(true);
        return placement;
    }

    /// <summary>Whether fullscreen is on, as this placement last made it.</summary>
    public bool Fullscreen { get; private set; }

    /// <summary>Enters or leaves fullscreen (F11, Alt+Enter), and keeps the choice where the settings show it.</summary>
    public void ToggleFullscreen() => SetFullscreen(!Fullscreen);

    /// <summary>Enters or leaves fullscreen, noting the windowed size and place before entering it.</summary>
    public void SetFullscreen(bool on)
    {
        if (on != IsFullscreen)
        {
            if (!IsFullscreen)
                NoteWindowed();
            Raylib.ToggleBorderlessWindowed();
        }
        Fullscreen = on;
        _prefs.SetInt(FullscreenKey, on ? 1 : 0);
    }

    /// <summary>Keeps the window as it is now, for the next run; call before the window closes.</summary>
    public void Remember(PreferenceStore prefs)
    {
        bool fullscreen = IsFullscreen;
        if (!fullscreen)
            NoteWindowed();
        prefs.SetInt(WidthKey, _windowed.Width);
        prefs.SetInt(HeightKey, _windowed.Height);
        prefs.SetInt(XKey, _windowed.X);
        prefs.SetInt(YKey, _windowed.Y);
        prefs.SetInt(FullscreenKey, fullscreen ? 1 : 0);
    }

    private void NoteWindowed()
    {
        var at = Raylib.GetWindowPosition();
        _windowed = new WindowFit.Area((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    private static WindowFit.Area Monitor(int index)
    {
        var at = Raylib.GetMonitorPosition(index);
        return new WindowFit.Area((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(index), Raylib.GetMonitorHeight(index));
    }
}

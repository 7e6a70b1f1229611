using HorseSiege.Desktop.Running;
using HorseSiege.Platform.Diagnostics;
using HorseSiege.Platform.Storage;

namespace HorseSiege.EndToEnd.Tests.Support;

/// <summary>The window's kept size and place in a data folder's preferences, as a previous run leaves them.</summary>
internal static class WindowPrefs
{
    /// <summary>Makes the next window in <paramref name="dataFolder"/> open at this size and place.</summary>
    public static void Keep(string dataFolder, int width, int height, int x = 0, int y = 0, bool fullscreen = false)
    {
        Directory.CreateDirectory(dataFolder);
        using var log = new DevLog();
        var prefs = new PreferenceStore(dataFolder, log);
        prefs.SetInt(WindowPlacement.WidthKey, width);
        prefs.SetInt(WindowPlacement.HeightKey, height);
        prefs.SetInt(WindowPlacement.XKey, x);
        prefs.SetInt(WindowPlacement.YKey, y);
        prefs.SetInt(WindowPlacement.FullscreenKey, fullscreen ? 1 : 0);
        prefs.Flush();
    }

    public static (int Width, int Height, int X, int Y, int Fullscreen) Read(string dataFolder)
    {
        using var log = new DevLog();
        var prefs = new PreferenceStore(dataFolder, log);
        return (prefs.GetInt(WindowPlacement.WidthKey), prefs.GetInt(WindowPlacement.HeightKey), prefs.GetInt(WindowPlacement.XKey),
            prefs.GetInt(WindowPlacement.YKey), prefs.GetInt(WindowPlacement.FullscreenKey, -1));
    }
}

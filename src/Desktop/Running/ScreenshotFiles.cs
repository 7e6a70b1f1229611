using System.Globalization;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Desktop.Running;

/// <summary>Names for the screenshots F12 takes: "screenshots/screenshot-YYYYMMDD-HHMMSS.png" in the data folder, in UTC.</summary>
internal static class ScreenshotFiles
{
    public const string Folder = "screenshots";

    /// <summary>A name no file has yet, stamped with the host's wall clock (a second counter follows a repeat).</summary>
    public static string Next(GameHost host)
    {
        var folder = host.DataPath(Folder);
        var stamp = host.WallClock.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var path = Path.Combine(folder, $"screenshot-{stamp}.png");
        for (int n = 2; File.Exists(path); n++)
            path = Path.Combine(folder, string.Create(CultureInfo.InvariantCulture, $"screenshot-{stamp}-{n}.png"));
        return path;
    }
}

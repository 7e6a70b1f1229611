using HorseSiege.Platform.Diagnostics;
using Raylib_cs;

namespace HorseSiege.Desktop.Running;

/// <summary>Saves what has been drawn so far this frame as a PNG.</summary>
internal static class Screenshots
{
    /// <summary>Call between drawing and the end of the frame: the back buffer still holds the picture then.</summary>
    public static void Save(string path, DevLog log)
    {
        try
        {
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            bool saved = Raylib.ExportImage(image, full);
            Raylib.UnloadImage(image);
            log.Write(saved ? $"Screenshot saved to '{full}'." : $"Screenshot '{full}' could not be written.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Write($"Screenshot '{path}' could not be written: {e.Message}");
        }
    }
}

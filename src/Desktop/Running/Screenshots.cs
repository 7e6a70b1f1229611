using HorseSiege.Platform.Diagnostics;
using HorseSiege.Platform.Storage;
using Raylib_cs;

namespace HorseSiege.Desktop.Running;

/// <summary>Saves what has been drawn so far this frame as a PNG.</summary>
internal static class Screenshots
{
    /// <summary>
    /// Call between drawing and the end of the frame: the back buffer still holds the picture then.
    /// Returns why the picture could not be written (also logged), or null when it was.
    /// </summary>
    public static string? Save(string path, DevLog log)
    {
        string? problem;
        try
        {
            var full = Path.GetFullPath(path);
            // The picture is written in place: a pipe there would block the frame, a device would swallow it.
            problem = FileFacts.KindOf(full) switch
            {
                FileKind.Special => "it is not a regular file",
                FileKind.Directory => "it is a folder",
                _ => null,
            };
            if (problem is null)
            {
                Directory.CreateDirectory(Path.GetDirectoryName(full)!);
                Rlgl.DrawRenderBatchActive();
                var image = Raylib.LoadImageFromScreen();
                bool saved = Raylib.ExportImage(image, full);
                Raylib.UnloadImage(image);
                problem = saved ? null : "the picture could not be saved there (a PNG needs a name ending in .png and a folder it may write in)";
            }
            if (problem is null)
                log.Write($"Screenshot saved to '{full}'.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = e.Message;
        }
        if (problem is not null)
            log.Write($"Screenshot '{path}' could not be written: {problem}");
        return problem;
    }
}

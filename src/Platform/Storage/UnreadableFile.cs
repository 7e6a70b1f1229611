using System.Globalization;

namespace HorseSiege.Platform.Storage;

/// <summary>
/// Moves a file the game cannot read out of the way, to "&lt;name&gt;.unreadable-&lt;time&gt;",
/// so that a fresh one can be written while the player (or a bug report) keeps the old one.
/// </summary>
public static class UnreadableFile
{
    /// <summary>
    /// Moves whatever is at <paramref name="path"/> (a file, folder, link or pipe) aside, stamped
    /// with <paramref name="utcNow"/>; returns where, or null when it could not be moved.
    /// </summary>
    public static string? SetAside(string path, DateTime utcNow)
    {
        var stamp = utcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        var aside = path + ".unreadable-" + stamp;
        // Never replace an earlier copy set aside in the same second.
        for (int n = 2; FileFacts.KindOf(aside, followLinks: false) != FileKind.Missing; n++)
            aside = path + ".unreadable-" + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        try
        {
            if (FileFacts.KindOf(path, followLinks: false) == FileKind.Directory)
                Directory.Move(path, aside);
            else
                File.Move(path, aside);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}

using System.Globalization;
using System.Text;
using HorseSiege.Platform.Diagnostics;
using HorseSiege.Platform.Timing;
using HorseSiege.Platform.Storage;

namespace HorseSiege.Platform.Services;

/// <summary>How a read of a small file from the data folder went.</summary>
internal enum SmallFileStatus
{
    /// <summary>There is no file (or nothing but a directory) at the path.</summary>
    Missing,

    /// <summary>The text was read.</summary>
    Read,

    /// <summary>Not a regular file, too large, not UTF-8 or not readable: see the problem text.</summary>
    Unreadable,
}

/// <summary>Reads a file's text as a value; false with a reason fit for the log when it is not one.</summary>
internal delegate bool TextParser<T>(string text, out T value, out string problem);

/// <summary>
/// Reads the small files the services keep (consent, profile, friends, tokens, inbox messages)
/// without letting one of them stall or swamp the game: only regular files are opened (after
/// following links), and reads stop at a size cap.
/// </summary>
internal static class SmallFile
{
    private static readonly UTF8Encoding _strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static SmallFileStatus TryReadText(string path, int maxBytes, out string text, out string problem)
    {
        text = "";
        problem = "";
        try
        {
            // The kind is told without opening: opening a pipe would block the frame.
            switch (FileFacts.KindOf(path))
            {
                case FileKind.Missing when FileFacts.KindOf(path, followLinks: false) == FileKind.Link:
                    return Fail("it is a link to nothing readable", out problem);
                case FileKind.Missing or FileKind.Directory:
                    return SmallFileStatus.Missing;
                case not FileKind.Regular:
                    return Fail("it is not a regular file", out problem);
            }
            var info = new FileInfo(path);
            if (info.LinkTarget is not null && info.ResolveLinkTarget(returnFinalTarget: true) is FileInfo target)
                info = target;
            if (info.Length == 0)
                return Fail("it is empty", out problem);
            if (info.Length > maxBytes)
                return Fail($"it is larger than {Size(maxBytes)}", out problem);
            var read = ReadCapped(info.FullName, maxBytes, FileShare.Read);
            if (read is null)
                return Fail($"it is larger than {Size(maxBytes)}", out problem);
            text = read;
            return SmallFileStatus.Read;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            return Fail(e is DecoderFallbackException ? "it is not UTF-8 text" : LogText.Clean(e.Message), out problem);
        }
    }

    /// <summary>
    /// Loads a file that a service keeps for itself. False without a word when there is none;
    /// when it cannot be read or parsed it is set aside and one line is logged, saying
    /// <paramref name="then"/> (what happens instead), so the next write cannot destroy it.
    /// </summary>
    public static bool TryLoad<T>(string path, int maxBytes, TextParser<T> parse, DevLog log, IWallClock clock, string what, string then, out T value)
    {
        value = default!;
        var status = TryReadText(path, maxBytes, out var text, out var problem);
        if (status == SmallFileStatus.Missing)
            return false;
        if (status == SmallFileStatus.Read && parse(text, out value, out problem))
            return true;
        var aside = UnreadableFile.SetAside(path, clock.UtcNow);
        var kept = aside is null ? "it could not be moved aside" : "kept as " + Path.GetFileName(aside);
        log.Write($"{what} {path} is unreadable ({problem}); {kept}; {then}.");
        value = default!;
        return false;
    }

    /// <summary>
    /// Opens a file already known to be regular and reads it as UTF-8 text (without a byte-order
    /// mark); null when it holds more than <paramref name="maxBytes"/>. Throws <see cref="IOException"/>
    /// when it cannot be opened with <paramref name="share"/> (another writer holds it) and
    /// <see cref="DecoderFallbackException"/> when it is not UTF-8.
    /// </summary>
    public static string? ReadCapped(string path, int maxBytes, FileShare share)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, share, bufferSize: 1);
        var bytes = new byte[maxBytes + 1];
        int total = 0, read;
        while (total < bytes.Length && (read = stream.Read(bytes, total, bytes.Length - total)) > 0)
            total += read;
        if (total > maxBytes)
            return null;
        var text = _strictUtf8.GetString(bytes, 0, total);
        return text.Length > 0 && text[0] == '\uFEFF' ? text[1..] : text;
    }

    private static SmallFileStatus Fail(string why, out string problem)
    {
        problem = why;
        return SmallFileStatus.Unreadable;
    }

    public static string Size(int bytes) =>
        bytes >= 1024 * 1024 ? $"{bytes / (1024 * 1024)} MiB" : bytes >= 1024 ? $"{bytes / 1024} KiB" : $"{bytes} bytes";
}

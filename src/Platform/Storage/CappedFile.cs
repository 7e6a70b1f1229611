using System.Text;

namespace HorseSiege.Platform.Storage;

/// <summary>
/// Reads files the game did not necessarily write (saves, preferences, consent, scripts): only
/// regular files, and only up to a size, so a pipe, a device or a huge file put in a file's
/// place can neither block the game nor fill its memory.
/// </summary>
public static class CappedFile
{
    /// <summary>1 MiB: far above any file the game writes.</summary>
    public const int DefaultLimit = 1 << 20;

    /// <summary>
    /// Opens a regular file of at most <paramref name="maxBytes"/> for reading. Throws
    /// <see cref="FileNotFoundException"/> when nothing is there and
    /// <see cref="FileRefusedException"/> for anything else than a regular file or a larger one.
    /// </summary>
    public static FileStream OpenRead(string path, int maxBytes = DefaultLimit)
    {
        switch (FileFacts.KindOf(path))
        {
            case FileKind.Missing: throw new FileNotFoundException($"Could not find file '{path}'.", path);
            case FileKind.Directory: throw new FileRefusedException($"'{path}' is a folder, not a file");
            case FileKind.Regular: break;
            default: throw new FileRefusedException($"'{path}' is not a regular file");
        }
        var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, bufferSize: 1);
        if (stream.Length > maxBytes)
        {
            stream.Dispose();
            throw TooLarge(path, maxBytes);
        }
        return stream;
    }

    /// <summary>The whole file, under the same rules as <see cref="OpenRead"/> (a file that grows past the limit while read is refused too).</summary>
    public static byte[] ReadAllBytes(string path, int maxBytes = DefaultLimit)
    {
        using var stream = OpenRead(path, maxBytes);
        var buffer = new byte[Math.Min(stream.Length, maxBytes) + 1];
        int total = 0, read;
        while ((read = stream.Read(buffer, total, buffer.Length - total)) > 0)
        {
            total += read;
            if (total > maxBytes)
                throw TooLarge(path, maxBytes);
            if (total == buffer.Length)
                Array.Resize(ref buffer, (int)Math.Min((long)buffer.Length * 2, maxBytes + 1L));
        }
        return buffer.AsSpan(0, total).ToArray();
    }

    /// <summary>The whole file as text (UTF-8 unless a byte order mark says otherwise).</summary>
    public static string ReadAllText(string path, int maxBytes = DefaultLimit)
    {
        using var reader = new StreamReader(new MemoryStream(ReadAllBytes(path, maxBytes)), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    private static FileRefusedException TooLarge(string path, int maxBytes) =>
        new($"'{path}' is larger than {(maxBytes % (1 << 20) == 0 ? $"{maxBytes >> 20} MiB" : $"{maxBytes} bytes")}");
}

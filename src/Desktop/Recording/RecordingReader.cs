using System.Globalization;
using HorseSiege.Desktop.Cli;
using HorseSiege.Platform.Storage;

namespace HorseSiege.Desktop.Recording;

/// <summary>
/// Reads a recording back, checking every line: anything it cannot use is a
/// <see cref="RecordingException"/> naming the file and line. A file cut off after its
/// input began (a crash while recording) reads as the whole frames it holds, with no final hash.
/// </summary>
public static partial class RecordingReader
{
    /// <summary>Larger files are refused rather than read into memory (an hour's windowed recording is about 10 MB).</summary>
    public const int MaxBytes = 256 << 20;

    /// <summary>
    /// Reads the recording at <paramref name="path"/>: only a regular file of at most
    /// <see cref="MaxBytes"/>, so a device, a pipe or a growing file fails at once with a message.
    /// </summary>
    public static RecordedRun ReadFile(string path)
    {
        string text;
        try
        {
            text = CappedFile.ReadAllText(path, MaxBytes);
        }
        catch (FileNotFoundException)
        {
            throw new RecordingException($"recording {Echo.Quote(path)} does not exist");
        }
        catch (FileRefusedException e)
        {
            throw new RecordingException($"recording {Echo.Quote(path)} cannot be used: {e.Message}", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new RecordingException($"recording {Echo.Quote(path)} cannot be read: {e.Message}", e);
        }
        return Parse(text, path);
    }

    /// <summary>Reads a recording from its text; <paramref name="source"/> names it in messages.</summary>
    public static RecordedRun Parse(string text, string source)
    {
        ArgumentNullException.ThrowIfNull(text);
        var lines = text.Split('\n');
        // The piece after the last newline is empty, or a line cut off mid-way that is not a
        // whole frame; only a last line that lost its newline is still taken.
        int count = lines[^1].StartsWith(RecordingFormat.EndWord + " ", StringComparison.Ordinal) ? lines.Length : lines.Length - 1;
        var cursor = new Cursor(lines, count, source);
        var header = ReadHeader(ref cursor);
        var frames = new List<RecordedFrame>();
        var axisNames = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        string? hash = null;
        while (cursor.Next(out var line))
        {
            if (line.StartsWith(RecordingFormat.EndWord + " ", StringComparison.Ordinal))
            {
                hash = ReadEnd(ref cursor, line, frames.Count);
                break;
            }
            frames.Add(ReadFrame(ref cursor, line, axisNames));
        }
        while (cursor.Next(out var extra))
            if (extra.Length > 0)
                throw cursor.Fail("nothing may follow the last line");
        return new RecordedRun(header, frames, hash);
    }

    private static RecordingHeader ReadHeader(ref Cursor cursor)
    {
        if (!cursor.Next(out var first) || !first.StartsWith(RecordingFormat.Magic + " ", StringComparison.Ordinal))
            throw new RecordingException($"{Echo.Quote(cursor.Source)} is not a Horse Siege recording");
        var version = first[(RecordingFormat.Magic.Length + 1)..];
        if (!int.TryParse(version, NumberStyles.None, CultureInfo.InvariantCulture, out int number)
            || number < RecordingFormat.OldestReadable || number > RecordingFormat.Version)
            throw new RecordingException($"recording {Echo.Quote(cursor.Source)} is of format version {version}; this game reads versions {RecordingFormat.OldestReadable} to {RecordingFormat.Version}");
        string? game = null, scene = null;
        int? seed = null;
        bool? ads = null;
        var files = new List<(string, byte[])>();
        while (true)
        {
            if (!cursor.Next(out var line))
                throw new RecordingException($"recording {Echo.Quote(cursor.Source)} was cut off before its input began");
            if (line == RecordingFormat.InputWord)
                break;
            var (word, value) = Split(line);
            switch (word)
            {
                case RecordingFormat.GameWord: game = Once(ref cursor, game, Unescape(ref cursor, value), word); break;
                case RecordingFormat.SceneWord: scene = Once(ref cursor, scene, Unescape(ref cursor, value), word); break;
                case RecordingFormat.SeedWord: seed = Once(ref cursor, seed, ReadSeed(ref cursor, value), word); break;
                case RecordingFormat.AdsWord: ads = Once(ref cursor, ads, ReadAds(ref cursor, value), word); break;
                case RecordingFormat.FileWord: files.Add(ReadStartingFile(ref cursor, value, files)); break;
                default: throw cursor.Fail($"unknown header line {Shorten(line)}");
            }
        }
        if (game is null || scene is null || seed is null || ads is null)
            throw new RecordingException($"recording {Echo.Quote(cursor.Source)} lacks its {(game is null ? "game" : scene is null ? "scene" : seed is null ? "seed" : "ads")} line");
        return new RecordingHeader(game, seed.Value, scene, ads.Value, files);
    }

    /// <summary>
    /// Takes 'end 120 HASH' only if 120 frames were read, and returns the hash in lower case, so
    /// the case of its letters in the file makes no difference.
    /// </summary>
    private static string? ReadEnd(ref Cursor cursor, string line, int frames)
    {
        var parts = line.Split(' ');
        if (parts.Length != 3 || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int n))
            throw cursor.Fail("the last line should read 'end FRAMES HASH'");
        if (n != frames)
            throw cursor.Fail($"the last line counts {n} frames but the recording holds {frames}");
        if (parts[2].Length != 64 || !parts[2].All(Uri.IsHexDigit))
            throw cursor.Fail("the final state's hash should be 64 hexadecimal digits");
        return parts[2].ToLowerInvariant();
    }

    private static int ReadSeed(ref Cursor cursor, string value) =>
        int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed)
            ? seed : throw cursor.Fail($"the seed {Shorten(value)} is not a whole number");

    private static bool ReadAds(ref Cursor cursor, string value) => value switch
    {
        RecordingFormat.AdsShown => true,
        RecordingFormat.AdsHidden => false,
        _ => throw cursor.Fail($"ads should be '{RecordingFormat.AdsShown}' or '{RecordingFormat.AdsHidden}', not {Shorten(value)}"),
    };

    private static (string, byte[]) ReadStartingFile(ref Cursor cursor, string value, List<(string Name, byte[])> files)
    {
        var (escaped, data) = Split(value);
        var name = Unescape(ref cursor, escaped);
        // Only the data folder's own files, by their plain names: a recording never writes anywhere else.
        if (!RecordingFormat.StartingFiles.Contains(name))
            throw cursor.Fail($"{Shorten(name)} is not a file a run starts from (those are {string.Join(", ", RecordingFormat.StartingFiles)})");
        if (files.Exists(f => f.Name == name))
            throw cursor.Fail($"the file {Echo.Quote(name)} comes twice");
        try
        {
            return (name, Convert.FromBase64String(data));
        }
        catch (FormatException)
        {
            throw cursor.Fail($"the contents of {Echo.Quote(name)} are not base64");
        }
    }

    /// <summary>
    /// For the seed and ads T is inferred as int? and bool?, so a 0 or false already seen is not
    /// null and a repeat is caught.
    /// </summary>
    private static T Once<T>(ref Cursor cursor, T? seen, T value, string word)
    {
        if (seen is not null)
            throw cursor.Fail($"the '{word}' line comes twice");
        return value;
    }

    /// <summary>
    /// Serves key, axis, game, scene and file names alike, so 'k+' with nothing after it fails
    /// here.
    /// </summary>
    private static string Unescape(ref Cursor cursor, string text)
    {
        var name = RecordingFormat.Unescape(text);
        return name.Length > 0 ? name : throw cursor.Fail("a name is empty");
    }

    /// <summary>
    /// Cuts at the first space only: 'seed 42' gives ("seed", "42"), and a line without a space
    /// gives an empty remainder for the value's own reader to judge.
    /// </summary>
    private static (string Word, string Remainder) Split(string line)
    {
        int space = line.IndexOf(' ');
        return space < 0 ? (line, "") : (line[..space], line[(space + 1)..]);
    }

    private static string Shorten(string text) => Echo.Quote(text, 40);
}

using System.Globalization;
using HorseSiege.Game.State;
using HorseSiege.Platform.Services;
using HorseSiege.Platform.Storage;

namespace HorseSiege.Desktop.Recording;

/// <summary>
/// The words of a recording file. It is text, one line each: a header (the first line names
/// the format and its version), <c>input</c>, then one line per frame, then <c>end N HASH</c>.
/// Names are percent-escaped so that they never hold a space; numbers are written so that
/// they read back to the same bits.
/// </summary>
public static class RecordingFormat
{
    /// <summary>The first line's first word.</summary>
    public const string Magic = "horse-siege-recording";

    /// <summary>The format's version, written in every recording.</summary>
    public const int Version = 2;

    /// <summary>The oldest version a reader takes: version 1 knew no canvas but the 1280×720 one, and reads as such.</summary>
    public const int OldestReadable = 1;

    /// <summary>The longest step a recording may hold, in seconds (a window's frames take at most 0.1 s).</summary>
    public const float MaxStep = 1f;

    /// <summary>Most axis names one recording may hold: the game reads four, a script may add a few.</summary>
    public const int MaxAxes = 64;

    /// <summary>Files of the data folder a run starts from; a recording carries these and no others.</summary>
    public static readonly IReadOnlyList<string> StartingFiles =
        [MangerGame.SaveFileName, PreferenceStore.FileName, HouseAds.ConsentFile];

    internal const string GameWord = "game";
    internal const string SeedWord = "seed";
    internal const string SceneWord = "scene";
    internal const string AdsWord = "ads";
    internal const string FileWord = "file";
    internal const string InputWord = "input";
    internal const string EndWord = "end";
    internal const string AdsShown = "shown";
    internal const string AdsHidden = "hidden";
    internal const string StickOff = "off";
    internal const string KeyboardItem = "kb";

    internal static string Escape(string name) => Uri.EscapeDataString(name);

    internal static string Unescape(string text) => Uri.UnescapeDataString(text);

    /// <summary>Writes <paramref name="value"/> so that it parses back to the same float.</summary>
    internal static void WriteFloat(TextWriter writer, float value)
    {
        Span<char> buffer = stackalloc char[24];
        if (value.TryFormat(buffer, out int written, "R", CultureInfo.InvariantCulture))
            writer.Write(buffer[..written]);
        else
            writer.Write(value.ToString("R", CultureInfo.InvariantCulture));
    }

    internal static bool TryParseFloat(ReadOnlySpan<char> text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);
}

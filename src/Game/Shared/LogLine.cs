using System.Globalization;
using HorseSiege.Platform.Diagnostics;

namespace HorseSiege.Game.Shared;

/// <summary>
/// A log line of a text followed by a number, such as "Current Health Rome is80", formatted on the
/// stack: a line logged on every hit then makes no string.
/// </summary>
internal static class LogLine
{
    /// <summary>Logs <paramref name="text"/> and then <paramref name="number"/> as its <c>ToString</c> in the current culture reads.</summary>
    public static void Write(DevLog log, string text, float number)
    {
        Span<char> line = stackalloc char[160];
        if (line.TryWrite(CultureInfo.CurrentCulture, $"{text}{number}", out int length))
            log.Write(line[..length]);
        else
            log.Write(text + number.ToString(CultureInfo.CurrentCulture));
    }
}

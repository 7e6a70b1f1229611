using System.Globalization;
using HorseSiege.Platform.Diagnostics;

namespace HorseSiege.Game.Shared;

/// <summary>
/// A log line of a text followed by a number, such as "Current Health Rome is80", formatted on the
/// stack: a line logged on every hit then makes no string. (Plain calls rather than an
/// interpolated string: the generic formatting path boxes the number until it is optimised.)
/// </summary>
internal static class LogLine
{
    /// <summary>Logs <paramref name="text"/> and then <paramref name="number"/> as its <c>ToString</c> in the current culture reads.</summary>
    public static void Write(DevLog log, string text, float number)
    {
        Span<char> line = stackalloc char[160];
        if (text.Length < line.Length && number.TryFormat(line[text.Length..], out int digits, default, CultureInfo.CurrentCulture))
        {
            text.AsSpan().CopyTo(line);
            log.Write(line[..(text.Length + digits)]);
            return;
        }
        log.Write(text + number.ToString(CultureInfo.CurrentCulture));
    }
}

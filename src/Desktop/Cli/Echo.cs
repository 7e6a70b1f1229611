using System.Globalization;
using HorseSiege.Platform.Diagnostics;

namespace HorseSiege.Desktop.Cli;

/// <summary>
/// Values from outside (options, file names, a recording's scene) quoted for a message on the
/// console: cut to a readable length with their full size stated, and printable.
/// </summary>
public static class Echo
{
    /// <summary>Most characters of one value shown.</summary>
    public const int MaxShown = 80;

    /// <summary>Most characters of a whole message line, whatever the values in it.</summary>
    public const int MaxLine = 2000;

    /// <summary>'<paramref name="text"/>', or its start and its length when it is longer than <paramref name="shown"/>.</summary>
    public static string Quote(string? text, int shown = MaxShown)
    {
        text ??= "";
        if (text.Length <= shown)
            return "'" + PrintableText.Escape(text) + "'";
        return "'" + PrintableText.Escape(text[..shown]) + "…' ("
            + text.Length.ToString("N0", CultureInfo.InvariantCulture) + " characters)";
    }

    /// <summary>The line, escaped, and cut with its full length stated when it is longer than <see cref="MaxLine"/>.</summary>
    public static string Line(string text)
    {
        var line = PrintableText.Escape(text ?? "");
        return line.Length <= MaxLine
            ? line
            : line[..MaxLine] + "… (" + line.Length.ToString("N0", CultureInfo.InvariantCulture) + " characters in all)";
    }
}

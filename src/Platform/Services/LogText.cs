/*
 * Makes foreign text fit a single log line by walking it once, escaping control characters and
 * cutting off whatever exceeds the cap; null gives an empty string.
 */
using System.Globalization;
using System.Text;

namespace HorseSiege.Platform.Services;

/// <summary>Outside text made fit for one log line: control characters escaped, length capped.</summary>
internal static class LogText
{
    public const int MaxLength = 200;

    public static string Clean(string? text)
    {
        text ??= "";
        var clean = new StringBuilder(Math.Min(text.Length, MaxLength + 1));
        foreach (char c in text)
        {
            // Tested before each append, so 200 plain characters pass whole and a 201st brings the
            // ellipsis; an escape begun at 199 may overshoot to 205.
            if (clean.Length >= MaxLength)
                return clean.Append('…').ToString();
            switch (c)
            {
                case '\n': clean.Append("\\n"); break;
                case '\r': clean.Append("\\r"); break;
                case '\t': clean.Append("\\t"); break;
                default:
                    if (char.IsControl(c))
                        clean.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    else
                        clean.Append(c);
                    break;
            }
        }
        return clean.ToString();
    }
}

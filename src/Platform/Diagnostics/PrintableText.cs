using System.Globalization;
using System.Text;

namespace HorseSiege.Platform.Diagnostics;

/// <summary>
/// Makes text from outside (script lines, scene names, file contents) safe to print: control
/// characters and the marks that reorder text on screen become visible escapes, so they cannot
/// move the cursor, clear or retitle a terminal, or disguise what a line says.
/// </summary>
public static class PrintableText
{
    /// <summary><paramref name="text"/> with every such character as \n, \r, \t or \uXXXX.</summary>
    public static string Escape(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        int first = FirstUnsafe(text);
        if (first < 0)
            return text;
        var b = new StringBuilder(text.Length + 16);
        b.Append(text, 0, first);
        for (int i = first; i < text.Length; i++)
        {
            char c = text[i];
            if (!IsUnsafe(c))
            {
                b.Append(c);
                continue;
            }
            b.Append(c switch
            {
                '\n' => @"\n",
                '\r' => @"\r",
                '\t' => @"\t",
                _ => @"\u" + ((int)c).ToString("X4", CultureInfo.InvariantCulture),
            });
        }
        return b.ToString();
    }

    /// <summary>Whether <paramref name="text"/> prints as it stands, with nothing to escape.</summary>
    public static bool IsPrintable(ReadOnlySpan<char> text) => FirstUnsafe(text) < 0;

    private static int FirstUnsafe(ReadOnlySpan<char> text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            if (IsUnsafe(text[i]))
                return i;
        }
        return -1;
    }

    // C0 and C1 controls and DEL, and the bidirectional marks, embeddings, overrides and isolates.
    private static bool IsUnsafe(char c) =>
        char.IsControl(c) || c is '\u061C' or '\u200E' or '\u200F' or (>= '\u202A' and <= '\u202E') or (>= '\u2066' and <= '\u2069');
}

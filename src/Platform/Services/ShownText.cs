using System.Text;

namespace HorseSiege.Platform.Services;

/// <summary>
/// Text from outside (friends' names, profile names, notices) made fit for a label: control
/// characters and the marks that reorder text are dropped, and it is cut to a length a label
/// can show, ending in "…", so a hostile file can neither garble the screen nor cost a frame
/// to lay out.
/// </summary>
public static class ShownText
{
    /// <summary>The mark a cut text ends with.</summary>
    public const char Cut = '…';

    /// <summary><paramref name="text"/> cleaned and cut to at most <paramref name="maxLength"/> characters.</summary>
    public static string Clean(string? text, int maxLength)
    {
        var shown = new StringBuilder(Math.Min(text?.Length ?? 0, maxLength + 1));
        Append(shown, text, maxLength);
        return Fit(shown, maxLength);
    }

    /// <summary>
    /// Appends the shown characters of <paramref name="text"/>, stopping once <paramref name="into"/>
    /// holds more than <paramref name="maxLength"/> (enough for <see cref="Fit"/> to tell it must be
    /// cut); false when it stopped early.
    /// </summary>
    public static bool Append(StringBuilder into, string? text, int maxLength)
    {
        ArgumentNullException.ThrowIfNull(into);
        foreach (char c in text ?? "")
        {
            if (IsHidden(c))
                continue;
            if (into.Length > maxLength)
                return false;
            into.Append(c);
        }
        return true;
    }

    /// <summary>The builder's text, or when it is longer than <paramref name="maxLength"/>, its start and <see cref="Cut"/> in that length.</summary>
    public static string Fit(StringBuilder text, int maxLength)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (text.Length <= maxLength)
            return text.ToString();
        int keep = Math.Max(0, maxLength - 1);
        // A pair of surrogates is one character on screen: it stays whole or goes.
        if (keep > 0 && char.IsHighSurrogate(text[keep - 1]))
            keep--;
        return text.ToString(0, keep) + Cut;
    }

    // C0 and C1 controls, DEL, and the bidirectional marks, embeddings, overrides and isolates.
    private static bool IsHidden(char c) =>
        char.IsControl(c) || c is '\u061C' or '\u200E' or '\u200F' or (>= '\u202A' and <= '\u202E') or (>= '\u2066' and <= '\u2069');
}

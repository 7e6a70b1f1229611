namespace HorseSiege.Platform.Services;

public sealed partial class HouseAds
{
    private const string BannerLead = "TIP  ·  ";
    private const string CountdownLead = "Closes by itself in ";

    /// <summary>The line buffer, with room for a tip of <paramref name="tipLength"/> and what goes before it; the labels get as much.</summary>
    private char[] LineRoom(int tipLength)
    {
        int room = tipLength + BannerLead.Length;
        if (_line.Length < room)
        {
            _line = new char[room];
            _bannerText?.Reserve(room);
            _cardText?.Reserve(room);
        }
        return _line;
    }

    /// <summary>Breaks a text into lines of at most about <paramref name="width"/> characters, between words.</summary>
    internal static string Wrap(string text, int width)
    {
        var lines = new char[text.Length];
        return new string(lines, 0, Wrap(text, width, lines));
    }

    /// <summary>
    /// <see cref="Wrap(string, int)"/> into <paramref name="lines"/>, which has room for at least
    /// the text's length (wrapping never makes it longer); returns the length written.
    /// </summary>
    internal static int Wrap(ReadOnlySpan<char> text, int width, Span<char> lines)
    {
        if (width < 8 || text.Length <= width)
        {
            text.CopyTo(lines);
            return text.Length;
        }
        int written = 0, lineLength = 0;
        while (!text.IsEmpty)
        {
            int space = text.IndexOf(' ');
            var word = space < 0 ? text : text[..space];
            text = space < 0 ? default : text[(space + 1)..];
            if (word.IsEmpty)
                continue;
            if (lineLength > 0 && lineLength + 1 + word.Length > width)
            {
                lines[written++] = '\n';
                lineLength = 0;
            }
            else if (lineLength > 0)
            {
                lines[written++] = ' ';
                lineLength++;
            }
            word.CopyTo(lines[written..]);
            written += word.Length;
            lineLength += word.Length;
        }
        return written;
    }
}

using System.Text;

namespace HorseSiege.Platform.Services;

/// <summary>The text of a server's reply, in the character set it names (UTF-8 when it names none).</summary>
internal static class ReplyText
{
    /// <summary>False, with a reason fit for the log, when the reply names a character set this game does not know.</summary>
    public static bool TryDecode(byte[] bytes, string? charset, out string text, out string problem)
    {
        text = "";
        problem = "";
        Encoding encoding;
        var name = charset?.Trim().Trim('"');
        try
        {
            encoding = string.IsNullOrEmpty(name) ? Encoding.UTF8 : Encoding.GetEncoding(name);
        }
        catch (ArgumentException)
        {
            problem = $"the reply is in a character set this game does not know ({LogText.Clean(name)})";
            return false;
        }
        // Bytes that are not in the set read as replacement characters, as a browser shows them.
        var preamble = encoding.Preamble;
        int skip = bytes.AsSpan().StartsWith(preamble) ? preamble.Length : 0;
        text = encoding.GetString(bytes, skip, bytes.Length - skip);
        return true;
    }
}

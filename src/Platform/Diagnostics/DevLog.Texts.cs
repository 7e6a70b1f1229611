namespace HorseSiege.Platform.Diagnostics;

public sealed partial class DevLog
{
    // Lines written as characters come back in the same words again and again (a health readout
    // on every hit): each text becomes a string once and is shared by its later lines. Past the
    // limit new texts are still kept, just not shared.
    private const int TextRoom = 256;
    private const int TextLimit = 4096;
    private readonly HashSet<string> _texts = new(TextRoom, StringComparer.Ordinal);

    private string TextOf(ReadOnlySpan<char> chars)
    {
        var known = _texts.GetAlternateLookup<ReadOnlySpan<char>>();
        if (known.TryGetValue(chars, out var text))
            return text;
        text = new string(chars);
        if (_texts.Count < TextLimit)
            _texts.Add(text);
        return text;
    }
}

namespace HorseSiege.Game.State;

public static partial class DataGameCodec
{
    /// <summary>Reads the rest of a stream (at most <see cref="MaxStreamBytes"/>) and decodes it; null when unreadable.</summary>
    public static DataGame? Read(Stream stream) => ReadChecked(stream).Record;

    /// <summary>Reads the rest of a stream and decodes it, saying why when there is no record.</summary>
    internal static DataGameReadResult ReadChecked(Stream stream)
    {
        ArgumentNullException.ThrowIfNull(stream);
        using var copy = new MemoryStream();
        var chunk = new byte[4096];
        int read;
        while ((read = stream.Read(chunk)) > 0)
        {
            if (copy.Length + read > MaxStreamBytes)
                return DataGameReadResult.Refused($"larger than {MaxStreamBytes} bytes");
            copy.Write(chunk, 0, read);
        }
        try
        {
            var record = DataGameDecoder.Decode(copy.GetBuffer().AsSpan(0, (int)copy.Length), out int stray);
            return new DataGameReadResult(record, stray, null);
        }
        catch (NrbfFormatException e)
        {
            return DataGameReadResult.Refused(e.Message);
        }
    }
}

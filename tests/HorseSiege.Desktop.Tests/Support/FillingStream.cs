namespace HorseSiege.Desktop.Tests.Support;

/// <summary>A stream on a disk that fills up: writes fail once <paramref name="room"/> bytes are taken.</summary>
internal sealed class FillingStream(int room) : MemoryStream
{
    public override void Write(byte[] buffer, int offset, int count)
    {
        Check(count);
        base.Write(buffer, offset, count);
    }

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        Check(buffer.Length);
        base.Write(buffer);
    }

    private void Check(int count)
    {
        if (Length + count > room)
            throw new IOException("No space left on device");
    }
}

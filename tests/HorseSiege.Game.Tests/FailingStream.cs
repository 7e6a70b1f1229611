/*
 * Lets a test break a save partway through, with the first bytes already in the inner stream. The
 * budget covers all writes together, not each one. There is no Dispose override, so whoever
 * created the inner stream must close it.
 */
namespace HorseSiege.Game.Tests;

/// <summary>Passes writes through until a byte budget is spent, then fails like a full disk.</summary>
internal sealed class FailingStream : Stream
{
    private readonly Stream _inner;
    private int _budget;

    public FailingStream(Stream inner, int budget)
    {
        _inner = inner;
        _budget = budget;
    }

    public override bool CanRead => false;
    public override bool CanSeek => false;
    public override bool CanWrite => true;
    public override long Length => _inner.Length;
    public override long Position { get => _inner.Position; set => throw new NotSupportedException(); }

    public override void Write(byte[] buffer, int offset, int count)
    {
        // With a budget of 10, a write of 8 passes and a following write of 5 stores 2 bytes and
        // then throws. After that, any write of at least one byte fails, while an empty one still
        // succeeds.
        int allowed = Math.Min(count, _budget);
        _inner.Write(buffer, offset, allowed);
        _budget -= allowed;
        if (allowed < count)
            throw new IOException("No space left on device");
    }

    public override void Flush() => _inner.Flush();
    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
}

namespace HorseSiege.Desktop.Recording;

/// <summary>A recording that cannot be read or used; the message names the file and, where it helps, the line.</summary>
public sealed class RecordingException : Exception
{
    public RecordingException(string message)
        : base(message)
    {
    }

    public RecordingException(string message, Exception inner)
        : base(message, inner)
    {
    }
}

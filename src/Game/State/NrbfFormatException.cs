namespace HorseSiege.Game.State;

/// <summary>A save stream that is not a readable save record; never leaves the codec.</summary>
internal sealed class NrbfFormatException : Exception
{
    public NrbfFormatException(string message) : base(message) { }
}

namespace HorseSiege.Platform.Timing;

/// <summary>Yielded by a timed sequence: resume after this many seconds of game time.</summary>
public sealed class WaitGameSeconds
{
    public WaitGameSeconds(float seconds) => Seconds = seconds;
    public float Seconds { get; }
}

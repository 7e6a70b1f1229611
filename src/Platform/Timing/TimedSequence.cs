using System.Collections;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Platform.Timing;

/// <summary>
/// A running timed sequence: an iterator that yields null (next frame),
/// <see cref="WaitGameSeconds"/> or <see cref="WaitRealSeconds"/>.
/// </summary>
public sealed class TimedSequence
{
    internal TimedSequence(Component owner, IEnumerator routine)
    {
        Owner = owner;
        Routine = routine;
    }

    public Component Owner { get; }
    internal IEnumerator Routine { get; }
    internal double ResumeGameAt { get; set; } = double.NegativeInfinity;
    internal double ResumeRealAt { get; set; } = double.NegativeInfinity;
    internal long ResumeFrame { get; set; }

    public bool Finished { get; internal set; }

    public void Stop() => Finished = true;
}

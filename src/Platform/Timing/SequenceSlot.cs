using System.Collections;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Platform.Timing;

/// <summary>
/// The state of one running timed sequence. Slots are reused once their sequence ends, so
/// starting one allocates nothing in a steady game; <see cref="Generation"/> tells a handle to
/// a finished sequence from one to the slot's next sequence.
/// </summary>
internal sealed class SequenceSlot
{
    public Component Owner = null!;

    /// <summary>An iterator sequence, or null for a one-step sequence.</summary>
    public IEnumerator? Routine;

    /// <summary>A one-step sequence: what it waits for, then what it does.</summary>
    public object? Wait;
    public Action? Step;
    public bool Waited;

    /// <summary>A one-step sequence: how many runs of it share this slot (see <see cref="SequenceRunner.Repeat"/>).</summary>
    public int Runs;

    public double ResumeGameAt;
    public double ResumeRealAt;
    public long ResumeFrame;
    public bool Finished;
    public int Generation;

    public void Begin(Component owner, IEnumerator? routine, object? wait, Action? step)
    {
        Owner = owner;
        Routine = routine;
        Wait = wait;
        Step = step;
        Waited = false;
        Runs = 1;
        Finished = false;
        ResumeGameAt = ResumeRealAt = double.NegativeInfinity;
        ResumeFrame = 0;
    }

    /// <summary>Forgets the sequence, so the slot keeps nothing of it alive, and outdates its handles.</summary>
    public void Clear()
    {
        Owner = null!;
        Routine = null;
        Wait = null;
        Step = null;
        Finished = true;
        Generation++;
    }
}

using HorseSiege.Platform.Scenes;

namespace HorseSiege.Platform.Timing;

/// <summary>
/// A handle to a timed sequence: an iterator that yields null (next frame),
/// <see cref="WaitGameSeconds"/> or <see cref="WaitRealSeconds"/>, or a single wait and step.
/// The handle stays valid after the sequence ends: it reports it finished, and stopping it
/// then does nothing.
/// </summary>
public readonly struct TimedSequence
{
    private readonly SequenceSlot? _slot;
    private readonly int _generation;

    internal TimedSequence(SequenceSlot slot)
    {
        _slot = slot;
        _generation = slot.Generation;
        Owner = slot.Owner;
    }

    /// <summary>The component that started the sequence; the sequence ends with its object.</summary>
    public Component? Owner { get; }

    public bool Finished => _slot is null || _slot.Generation != _generation || _slot.Finished;

    public void Stop()
    {
        if (!Finished)
            _slot!.Finished = true;
    }
}

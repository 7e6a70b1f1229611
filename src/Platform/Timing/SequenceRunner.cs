using System.Collections;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Platform.Timing;

/// <summary>Resumes the timed sequences of one host, once per frame, in the order they started.</summary>
public sealed partial class SequenceRunner
{
    private readonly GameTime _time;
    private readonly List<SequenceSlot> _running = new();
    private readonly List<SequenceSlot> _started = new();
    private readonly Stack<SequenceSlot> _free = new();

    internal SequenceRunner(GameTime time) => _time = time;

    public int Count => _running.Count + _started.Count;

    /// <summary>Makes room for <paramref name="sequences"/> running at once, so starting them later allocates nothing.</summary>
    public void Reserve(int sequences)
    {
        _running.EnsureCapacity(sequences);
        _started.EnsureCapacity(sequences);
        _free.EnsureCapacity(sequences);
        for (int i = Count + _free.Count; i < sequences; i++)
            _free.Push(new SequenceSlot { Finished = true });
    }

    /// <summary>
    /// Starts a sequence: it runs at once up to its first yield, like any call, and is resumed
    /// by later frames.
    /// </summary>
    public TimedSequence Start(Component owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        return Begin(owner, routine, null, null);
    }

    /// <summary>
    /// Starts a sequence of one wait and one step, the same as an iterator that yields
    /// <paramref name="wait"/> (null, <see cref="WaitGameSeconds"/> or <see cref="WaitRealSeconds"/>)
    /// and then calls <paramref name="step"/>. With a cached step and wait it allocates nothing.
    /// </summary>
    public TimedSequence Start(Component owner, object? wait, Action step)
    {
        ArgumentNullException.ThrowIfNull(step);
        return Begin(owner, null, wait, step);
    }

    internal void ResumeAll()
    {
        _running.AddRange(_started);
        _started.Clear();
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var s = _running[i];
            if (s.Finished || s.Owner.IsRemoved)
            {
                s.Finished = true;
                continue;
            }
            if (_time.Frame < s.ResumeFrame || _time.GameSeconds < s.ResumeGameAt || _time.RealSeconds < s.ResumeRealAt)
                continue;
            if (!Advance(s))
                s.Finished = true;
        }
        // Sequences started during the pass stay in _started; the finished ones go back to the pool.
        int kept = 0;
        for (int i = 0; i < _running.Count; i++)
        {
            var s = _running[i];
            if (s.Finished)
                Recycle(s);
            else
                _running[kept++] = s;
        }
        _running.RemoveRange(kept, _running.Count - kept);
    }

    internal void EndFor(SceneObject obj)
    {
        foreach (var s in _running)
            if (s.Owner.Owner == obj) s.Finished = true;
        foreach (var s in _started)
            if (s.Owner.Owner == obj) s.Finished = true;
    }

    private TimedSequence Begin(Component owner, IEnumerator? routine, object? wait, Action? step)
    {
        ArgumentNullException.ThrowIfNull(owner);
        var slot = _free.Count > 0 ? _free.Pop() : new SequenceSlot();
        slot.Begin(owner, routine, wait, step);
        var handle = new TimedSequence(slot);
        if (Advance(slot))
            _started.Add(slot);
        else
            Recycle(slot);
        return handle;
    }

    private void Recycle(SequenceSlot slot)
    {
        slot.Clear();
        _free.Push(slot);
    }

    private bool Advance(SequenceSlot s)
    {
        object? current;
        if (s.Routine is not null)
        {
            if (!s.Routine.MoveNext() || s.Finished)
                return false;
            current = s.Routine.Current;
        }
        else if (!s.Waited)
        {
            s.Waited = true;
            current = s.Wait;
        }
        else
        {
            // Repeats run one after the other, as separate runs started back to back would.
            for (int run = 0; run < s.Runs && !s.Finished && !s.Owner.IsRemoved; run++)
                s.Step!();
            return false;
        }
        s.ResumeGameAt = double.NegativeInfinity;
        s.ResumeRealAt = double.NegativeInfinity;
        s.ResumeFrame = _time.Frame + 1;
        switch (current)
        {
            case WaitGameSeconds w:
                s.ResumeGameAt = _time.GameSeconds + w.Seconds - 1e-9;
                break;
            case WaitRealSeconds w:
                s.ResumeRealAt = _time.RealSeconds + w.Seconds - 1e-9;
                break;
            case IEnumerator nested:
                throw new NotSupportedException($"Nested sequences are not supported ({nested.GetType().Name}).");
        }
        return true;
    }
}

using System.Collections;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Platform.Timing;

/// <summary>Resumes the timed sequences of one host, once per frame, in the order they started.</summary>
public sealed class SequenceRunner
{
    private readonly GameTime _time;
    private readonly List<TimedSequence> _running = new();
    private readonly List<TimedSequence> _started = new();

    internal SequenceRunner(GameTime time) => _time = time;

    public int Count => _running.Count + _started.Count;

    /// <summary>
    /// Starts a sequence: it runs at once up to its first yield, like any call, and is resumed
    /// by later frames.
    /// </summary>
    public TimedSequence Start(Component owner, IEnumerator routine)
    {
        var sequence = new TimedSequence(owner, routine);
        if (Advance(sequence))
            _started.Add(sequence);
        return sequence;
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
        _running.RemoveAll(s => s.Finished);
    }

    internal void EndFor(SceneObject obj)
    {
        foreach (var s in _running)
            if (s.Owner.Owner == obj) s.Finished = true;
        foreach (var s in _started)
            if (s.Owner.Owner == obj) s.Finished = true;
    }

    private bool Advance(TimedSequence s)
    {
        if (!s.Routine.MoveNext() || s.Finished)
            return false;
        s.ResumeGameAt = double.NegativeInfinity;
        s.ResumeRealAt = double.NegativeInfinity;
        s.ResumeFrame = _time.Frame + 1;
        switch (s.Routine.Current)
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

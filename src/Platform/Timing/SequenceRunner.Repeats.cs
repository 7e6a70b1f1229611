using HorseSiege.Platform.Scenes;

namespace HorseSiege.Platform.Timing;

public sealed partial class SequenceRunner
{
    /// <summary>
    /// Starts one more run of a one-step sequence that is started over and over (an objective
    /// watcher starts one every frame while its counter is at the quota), without a handle.
    /// Started again while game time stands still (a pause, an end panel) right after its last
    /// run, it joins that run as a repeat instead of taking a slot of its own: the runs would
    /// all end in the same frame, one after the other, and now do so from one slot, so that a
    /// watcher kept at its quota behind a paused game does not fill memory frame after frame.
    /// </summary>
    public void Repeat(Component owner, WaitGameSeconds wait, Action step)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(wait);
        ArgumentNullException.ThrowIfNull(step);
        if (LastStarted() is { } last && last.Owner == owner && last.Step == step && last.Wait == wait && last.Routine is null && last.Waited
            && !last.Finished && last.ResumeGameAt == _time.GameSeconds + wait.Seconds - 1e-9 && last.ResumeGameAt > _time.GameSeconds)
        {
            last.Runs++;
            return;
        }
        Begin(owner, null, wait, step);
    }

    // The sequence started most recently that is still waiting: the next start would come right after it.
    private SequenceSlot? LastStarted() =>
        _started.Count > 0 ? _started[^1] : _running.Count > 0 ? _running[^1] : null;
}

using System.Collections;
using System.Numerics;
using HorseSiege.Platform.Diagnostics;
using HorseSiege.Platform.Input;
using HorseSiege.Platform.Maths;
using HorseSiege.Platform.Storage;
using HorseSiege.Platform.Timing;

namespace HorseSiege.Platform.Scenes;

/// <summary>
/// Base of the game's behaviour components: the lifecycle hooks of <see cref="Component"/>
/// plus short ways to reach the host's facilities.
/// </summary>
public abstract class Behaviour : Component
{
    protected GameTime Time => Host.Time;
    protected InputState Input => Host.Input;
    protected DevLog Log => Host.Log;
    protected RandomSource Random => Host.Random;
    protected PreferenceStore Prefs => Host.Prefs;
    protected SceneSystem Scenes => Host.Scenes;

    /// <summary>The active scene object with this name, or null.</summary>
    protected SceneObject? Find(string name) => Host.Find(name);

    /// <summary>The first active scene object with this tag, or null.</summary>
    protected SceneObject? FindWithTag(string tag) => Host.FindWithTag(tag);

    protected SceneObject Instantiate(ObjectTemplate template, Vector3 position, Quaternion rotation) =>
        Host.Instantiate(template, position, rotation);

    /// <summary>Removes the object at the end of this frame, or after <paramref name="delay"/> seconds of game time.</summary>
    protected void Destroy(SceneObject target, float delay = 0) => Host.Destroy(target, delay);

    /// <summary>Starts a timed sequence owned by this behaviour; it ends with the behaviour's object.</summary>
    protected TimedSequence StartSequence(IEnumerator routine) => Host.Sequences.Start(this, routine);

    /// <summary>
    /// Starts a timed sequence of one wait and one step, owned by this behaviour: the same as an
    /// iterator that yields <paramref name="wait"/> and then calls <paramref name="step"/>, but with a
    /// cached step (and wait) it allocates nothing, for sequences that start on every hit or frame.
    /// </summary>
    protected TimedSequence StartSequence(object? wait, Action step) => Host.Sequences.Start(this, wait, step);

    /// <summary>
    /// Starts one more run of a one-step sequence that the behaviour starts over and over (see
    /// <see cref="SequenceRunner.Repeat"/>): no handle, and nothing allocated while game time stands still.
    /// </summary>
    protected void RepeatSequence(WaitGameSeconds wait, Action step) => Host.Sequences.Repeat(this, wait, step);

    protected void StopSequence(TimedSequence sequence) => sequence.Stop();

    /// <summary>Keeps the object (it must be a root) alive across scene loads.</summary>
    protected void KeepAcrossLoads(SceneObject target) => Host.KeepAcrossLoads(target);
}

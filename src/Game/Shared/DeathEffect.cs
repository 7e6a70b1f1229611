using HorseSiege.Platform.Audio;
using HorseSiege.Platform.Scenes;
using HorseSiege.Platform.Timing;

namespace HorseSiege.Game.Shared;

/// <summary>
/// The end of something that dies or breaks (a soldier, a wall): its sound once, and a removal
/// sequence that waits, leaves its effect at its effect point and removes its object. A dying
/// object starts one on every frame of contact, so the sequence is a one-step one with the
/// caller's cached removal: it allocates nothing.
/// </summary>
internal static class DeathEffect
{
    /// <summary>
    /// Starts the removal sequence on <paramref name="dying"/> (<paramref name="delay"/>, then
    /// <paramref name="removal"/>), then plays <paramref name="clip"/> once over whatever is playing.
    /// </summary>
    public static void Begin(Component dying, WaitGameSeconds delay, Action removal, AudioSource? source, AudioClip? clip)
    {
        dying.Host.Sequences.Start(dying, delay, removal);
        if (clip is not null)
            source?.PlayOneShot(clip);
    }

    /// <summary>
    /// The removal after the wait: creates <paramref name="effect"/> at <paramref name="point"/>
    /// (when both are set) and removes the object; removing it ends its other waiting removals.
    /// </summary>
    public static void Remove(Component dying, ObjectTemplate? effect, Transform? point)
    {
        if (effect is not null && point is not null)
            dying.Host.Instantiate(effect, point.Position, point.Rotation);
        dying.Host.Destroy(dying.Owner);
    }
}

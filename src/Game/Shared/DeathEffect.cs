using System.Collections;
using HorseSiege.Platform.Audio;
using HorseSiege.Platform.Scenes;
using HorseSiege.Platform.Timing;

namespace HorseSiege.Game.Shared;

/// <summary>
/// The end of something that dies or breaks (a soldier, a wall): its sound once, and a removal
/// sequence that waits, leaves its effect at its effect point and removes its object.
/// </summary>
internal static class DeathEffect
{
    /// <summary>Starts <paramref name="removal"/> on <paramref name="dying"/>, then plays <paramref name="clip"/> once over whatever is playing.</summary>
    public static void Begin(Component dying, IEnumerator removal, AudioSource? source, AudioClip? clip)
    {
        dying.Host.Sequences.Start(dying, removal);
        if (clip is not null)
            source?.PlayOneShot(clip);
    }

    /// <summary>
    /// Waits <paramref name="delay"/>, creates <paramref name="effect"/> at <paramref name="point"/>
    /// (when both are set) and removes the object; removing it ends its other waiting removals.
    /// </summary>
    public static IEnumerator Removal(Component dying, WaitGameSeconds delay, ObjectTemplate? effect, Transform? point)
    {
        yield return delay;
        if (effect is not null && point is not null)
            dying.Host.Instantiate(effect, point.Position, point.Rotation);
        dying.Host.Destroy(dying.Owner);
    }
}

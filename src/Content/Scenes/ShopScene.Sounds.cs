/*
 * Synthesises the shop's three interface sounds in code; each is made when its Lazy value is first
 * read, then shared by both shops' audio sources.
 */
using HorseSiege.Content.Sounds;
using HorseSiege.Platform.Audio;

namespace HorseSiege.Content.Scenes;

internal static partial class ShopScene
{
    private static readonly Lazy<AudioClip> _click = new(() => Notes("shop-click", 0.12f, (0, 84, 0.5f)));
    private static readonly Lazy<AudioClip> _window = new(() => Notes("shop-window", 0.35f, (0, 72, 0.35f), (0.08f, 79, 0.3f)));
    private static readonly Lazy<AudioClip> _popUp = new(() => Notes("shop-pop-up", 0.45f, (0, 76, 0.3f), (0.07f, 80, 0.3f), (0.14f, 83, 0.35f)));

    /// <summary>Short plucked notes: (start seconds, note, volume) each.</summary>
    private static AudioClip Notes(string name, float seconds, params (float At, int Note, float Volume)[] notes)
    {
        var buffer = new float[(int)(seconds * Synth.Rate)];
        // Each note rings until the clip ends: one starting at 0.14 in a 0.45-second clip gets
        // 0.31 seconds.
        foreach (var (at, note, volume) in notes)
            Synth.Pluck(buffer, at, seconds - at, Synth.Midi(note), volume);
        Synth.Soften(buffer);
        return new AudioClip(name, buffer, Synth.Rate);
    }
}

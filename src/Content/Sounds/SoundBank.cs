/*
 * Renders the game's clips from code: each recipe allocates a silent buffer, lets the Synth calls
 * add their tones and noise into it, bends the sum into range with Soften and wraps it as an
 * AudioClip. A Lazy field holds each result, so the recipe runs at the first read of its property
 * or in MakeAll, whichever comes first. Noise seeds are fixed, so a recipe gives the same sound in
 * each run.
 */
using HorseSiege.Platform.Audio;

namespace HorseSiege.Content.Sounds;

/// <summary>
/// Every sound of the game, synthesised once per run and shared (clips never change after
/// they are made).
/// </summary>
internal static class SoundBank
{
    /// <summary>
    /// Lazy's default mode lets one thread run the recipe while others asking for the same clip
    /// wait for it. An exception from the recipe is kept and thrown again at later reads.
    /// </summary>
    private static readonly Lazy<AudioClip> _music = new(MakeMusic);
    private static readonly Lazy<AudioClip> _gameOver = new(MakeGameOver);
    private static readonly Lazy<AudioClip> _hit = new(() => Impact("hit", 0.18f, 0.9f, 0.55f, 11));
    private static readonly Lazy<AudioClip> _death = new(MakeDeath);
    private static readonly Lazy<AudioClip> _explosion = new(() => Impact("explosion", 1.4f, 1.0f, 0.08f, 23));
    private static readonly Lazy<AudioClip> _step = new(() => Impact("footstep", 0.09f, 0.5f, 0.3f, 5));
    private static readonly Lazy<AudioClip> _throw = new(MakeThrow);
    private static readonly Lazy<AudioClip> _shout = new(MakeShout);

    public static AudioClip Music => _music.Value;
    public static AudioClip GameOver => _gameOver.Value;
    public static AudioClip Hit => _hit.Value;
    public static AudioClip Death => _death.Value;
    public static AudioClip Explosion => _explosion.Value;
    public static AudioClip Footstep => _step.Value;
    public static AudioClip Throw => _throw.Value;
    public static AudioClip Shout => _shout.Value;

    /// <summary>Makes every clip now rather than at its first use; any thread may call it.</summary>
    public static void MakeAll()
    {
        // A new clip must be added to this list too; left out, it would be synthesised at its
        // first use, in the middle of play.
        foreach (var clip in new[] { _music, _gameOver, _hit, _death, _explosion, _step, _throw, _shout })
            _ = clip.Value;
    }

    // A 16-bar loop in D minor: a plucked melody over a walking bass and a light drum.
    private static AudioClip MakeMusic()
    {
        const float beat = 0.36f;
        int[] chords = { 50, 46, 53, 48 };           // Dm, Bb, F, C roots
        int[] melody = { 74, 72, 69, 72, 74, 77, 76, 74, 70, 69, 67, 69, 72, 74, 72, 69 };
        // 64 beats of 0.36 s make 23.04 s, about 508,000 samples.
        float seconds = beat * 4 * 16;
        var buffer = new float[(int)(seconds * Synth.Rate)];
        for (int bar = 0; bar < 16; bar++)
        {
            int root = chords[bar % 4];
            float t0 = bar * 4 * beat;
            for (int b = 0; b < 4; b++)
            {
                // The bass takes the root an octave down on beats 0 and 2 and the fifth above that
                // on 1 and 3: for root 50, notes 38 and 45. The note on beat 3 rings 1.6 beats,
                // past the bar line, and in the last bar Pluck cuts it at the buffer's end.
                Synth.Pluck(buffer, t0 + b * beat, beat * 1.6f, Synth.Midi(root - 12 + (b % 2 == 0 ? 0 : 7)), 0.32f);
                Synth.Drop(buffer, t0 + b * beat, 0.16f, 120, 45, b % 2 == 0 ? 0.35f : 0.15f);
                // Off-beat noise halfway between beats; the seed runs from 0 to 63, so no two hits
                // share the same noise.
                Synth.Thump(buffer, t0 + b * beat + beat / 2, 0.06f, 0.06f, 0.6f, bar * 4 + b);
            }
            Synth.Pluck(buffer, t0, beat * 3.5f, Synth.Midi(root + 12), 0.12f);
            // The third of the chord: minor (15) over the first root of each four, major (16) over
            // the others. Root 50 gives 65 and root 46 gives 62. Reordering the chords means
            // changing this test.
            Synth.Pluck(buffer, t0, beat * 3.5f, Synth.Midi(root + 15 + (bar % 4 == 0 ? 0 : 1)), 0.1f);
            Synth.Pluck(buffer, t0, beat * 3.5f, Synth.Midi(root + 19), 0.1f);
            // One melody entry for each bar, so the array must hold at least as many notes as
            // there are bars; the two plucks after the first step down from it.
            int note = melody[bar];
            Synth.Pluck(buffer, t0, beat * 1.8f, Synth.Midi(note), 0.26f);
            Synth.Pluck(buffer, t0 + beat * 2, beat * 1.2f, Synth.Midi(note - (bar % 2 == 0 ? 2 : 3)), 0.2f);
            Synth.Pluck(buffer, t0 + beat * 3, beat * 0.9f, Synth.Midi(note - 5), 0.16f);
        }
        // Must come last: the layers are summed and can pass 1 together, and anything added after
        // the curve would escape it.
        Synth.Soften(buffer);
        return new AudioClip("music", buffer, Synth.Rate);
    }

    private static AudioClip MakeGameOver()
    {
        var buffer = new float[(int)(2.4f * Synth.Rate)];
        int[] notes = { 67, 66, 65, 62 };
        // Notes start 0.42 s apart, so the last begins at 1.26 s, together with the low thud
        // below. Its 1.2 s would end at 2.46 s, and Pluck trims it to the 2.4 s buffer.
        for (int i = 0; i < notes.Length; i++)
            Synth.Pluck(buffer, i * 0.42f, i == notes.Length - 1 ? 1.2f : 0.5f, Synth.Midi(notes[i]), 0.45f);
        Synth.Drop(buffer, 1.26f, 0.6f, 90, 40, 0.4f);
        Synth.Soften(buffer);
        return new AudioClip("game-over", buffer, Synth.Rate);
    }

    private static AudioClip MakeDeath()
    {
        var buffer = new float[(int)(0.7f * Synth.Rate)];
        Synth.Drop(buffer, 0, 0.5f, 260, 60, 0.6f);
        Synth.Thump(buffer, 0, 0.5f, 0.35f, 0.15f, 3);
        Synth.Soften(buffer);
        return new AudioClip("soldier-down", buffer, Synth.Rate);
    }

    private static AudioClip MakeThrow()
    {
        var buffer = new float[(int)(0.5f * Synth.Rate)];
        Synth.Thump(buffer, 0, 0.45f, 0.5f, 0.25f, 41);
        Synth.Drop(buffer, 0.02f, 0.3f, 180, 70, 0.3f);
        Synth.Soften(buffer);
        return new AudioClip("throw", buffer, Synth.Rate);
    }

    // A horn call: two rising notes.
    private static AudioClip MakeShout()
    {
        var buffer = new float[(int)(0.9f * Synth.Rate)];
        Synth.Pluck(buffer, 0, 0.35f, Synth.Midi(62), 0.5f);
        // Seven semitones above the first note, and begun 0.1 s before that one ends, so the two
        // run together.
        Synth.Pluck(buffer, 0.25f, 0.6f, Synth.Midi(69), 0.55f);
        Synth.Soften(buffer);
        return new AudioClip("shout", buffer, Synth.Rate);
    }

    /// <summary>
    /// Noise over a falling thud, for hits, blasts and steps. Brightness is the share of the way
    /// the filter moves toward each new noise value: 0.55 keeps the hit crisp, 0.08 leaves the
    /// explosion a dull rumble. The thud lasts 70% of the time at 60% of the volume, so a 0.18 s
    /// hit has 0.126 s of it.
    /// </summary>
    private static AudioClip Impact(string name, float seconds, float volume, float brightness, int seed)
    {
        var buffer = new float[(int)(seconds * Synth.Rate)];
        Synth.Thump(buffer, 0, seconds, volume, brightness, seed);
        Synth.Drop(buffer, 0, seconds * 0.7f, 160, 50, volume * 0.6f);
        Synth.Soften(buffer);
        return new AudioClip(name, buffer, Synth.Rate);
    }
}

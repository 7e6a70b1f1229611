namespace HorseSiege.Platform.Audio;

/// <summary>
/// A clip played once over a source's main clip. <paramref name="Serial"/> is unique within the
/// host, so a device backend can tell a new voice from one it already plays.
/// </summary>
/// <param name="Clip">The clip being played.</param>
/// <param name="Volume">Volume 0..1 of this voice, before the source's volume.</param>
/// <param name="Position">Seconds played so far.</param>
/// <param name="Serial">Number of the voice, rising with each one-shot started.</param>
public readonly record struct OneShotVoice(AudioClip Clip, float Volume, float Position, long Serial);

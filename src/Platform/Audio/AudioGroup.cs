namespace HorseSiege.Platform.Audio;

/// <summary>The volume control an audio source answers to.</summary>
public enum AudioGroup
{
    /// <summary>Sound effects: strikes, steps, the catapult, the interface.</summary>
    Effects,

    /// <summary>Background music and the game-over tune.</summary>
    Music,
}

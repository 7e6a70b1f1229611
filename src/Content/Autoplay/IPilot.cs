using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Autoplay;

/// <summary>Plays the game: feeds the host's input at the start of every frame while autoplay is on.</summary>
public interface IPilot
{
    /// <summary>Called before the frame's input is latched; write to <c>host.Input</c> here.</summary>
    void Feed(GameHost host);

    /// <summary>Lets go of everything the pilot holds (keys, pointer, axes): autoplay was turned off.</summary>
    void Release(GameHost host)
    {
    }
}

using HorseSiege.Platform.Scenes;

namespace HorseSiege.Desktop.Autoplay;

/// <summary>A pilot that does nothing, until the game's own pilot takes its place.</summary>
public sealed class NullPilot : IPilot
{
    public void Feed(GameHost host) { }
}

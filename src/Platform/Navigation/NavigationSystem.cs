using HorseSiege.Platform.Scenes;

namespace HorseSiege.Platform.Navigation;

/// <summary>Placeholder until navigation lands.</summary>
public sealed class NavigationSystem
{
    internal NavigationSystem(GameHost host) => Host = host;
    internal GameHost Host { get; }
    internal void Advance(float dt) { }
}

using HorseSiege.Platform.Scenes;

namespace HorseSiege.Platform.Interface;

/// <summary>Placeholder until the interface model lands.</summary>
public sealed class InterfaceSystem
{
    internal InterfaceSystem(GameHost host) => Host = host;
    internal GameHost Host { get; }
    internal void ProcessInput() { }
}

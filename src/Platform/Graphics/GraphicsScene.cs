using HorseSiege.Platform.Scenes;

namespace HorseSiege.Platform.Graphics;

/// <summary>Placeholder until the drawable model lands.</summary>
public sealed class GraphicsScene
{
    internal GraphicsScene(GameHost host) => Host = host;
    internal GameHost Host { get; }
}

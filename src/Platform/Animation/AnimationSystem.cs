using HorseSiege.Platform.Scenes;

namespace HorseSiege.Platform.Animation;

/// <summary>Placeholder until animation lands.</summary>
public sealed class AnimationSystem
{
    internal AnimationSystem(GameHost host) => Host = host;
    internal GameHost Host { get; }
    internal void Advance(float dt) { }
}

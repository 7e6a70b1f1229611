using HorseSiege.Platform.Scenes;

namespace HorseSiege.Platform.Physics;

/// <summary>Placeholder until the physics layer lands.</summary>
public sealed class PhysicsWorld
{
    internal PhysicsWorld(GameHost host) => Host = host;
    internal GameHost Host { get; }
    internal void Step(float dt) { }
}

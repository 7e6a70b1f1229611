using HorseSiege.Platform.Scenes;

namespace HorseSiege.Platform.Physics;

/// <summary>Placeholder until the physics layer lands.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
}

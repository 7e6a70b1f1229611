namespace HorseSiege.Platform.Tests.Behavior.Physics;

/// <summary>How an object takes part in physics.</summary>
public enum Motion
{
    Static,
    Kinematic,
    Dynamic,
}

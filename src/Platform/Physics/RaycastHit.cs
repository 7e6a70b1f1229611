using System.Numerics;

namespace HorseSiege.Platform.Physics;

/// <summary>Where a ray met a collider.</summary>
public struct RaycastHit
{
    /// <summary>The solid collider that was hit.</summary>
    public Collider Collider { get; init; }

    /// <summary>World point of the hit.</summary>
    public Vector3 Point { get; init; }

    /// <summary>Surface normal at the hit; zero when the ray started inside the collider.</summary>
    public Vector3 Normal { get; init; }

    /// <summary>Distance from the ray's origin to the hit.</summary>
    public float Distance { get; init; }
}

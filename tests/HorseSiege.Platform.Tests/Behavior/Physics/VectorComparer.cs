/*
 * Compares vectors by the distance between them, a gap of exactly the tolerance still counting as
 * equal.
 */
using System.Numerics;

namespace HorseSiege.Platform.Tests.Behavior.Physics;

/// <summary>Vectors equal to within a distance.</summary>
internal sealed class VectorComparer(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

    /// <summary>
    /// One hash for every vector, so two that Equals accepts never differ in hash.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}

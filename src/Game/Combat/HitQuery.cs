using System.Numerics;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Combat;

/// <summary>The sphere query every hit probe makes, into a buffer the probe keeps.</summary>
internal static class HitQuery
{
    /// <summary>Colliders a probe's lists hold from the start: a blow seldom finds more, so the first hit grows nothing.</summary>
    public const int Room = 4;

    /// <summary>Every solid collider on the mask touching the sphere, in the platform's order.</summary>
    public static int Solids(GameHost host, Vector3 centre, float radius, int layerMask, List<Collider> found, List<Collider> solids)
    {
        solids.Clear();
        host.Physics.OverlapSphere(centre, radius, layerMask, found);
        foreach (var c in found)
            if (!c.IsTrigger)
                solids.Add(c);
        return solids.Count;
    }
}

using System.Numerics;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Combat;

/// <summary>The sphere query every hit probe makes, into a buffer the probe keeps.</summary>
internal static class HitQuery
{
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

    /// <summary>
    /// A rider-side strike: every solid collider in the sphere gets a hit effect at the hit point
    /// and, when its own object carries a <typeparamref name="T"/>, the damage. Returns that
    /// component of the last collider struck (null when it had none), or <paramref name="kept"/>
    /// when nothing was struck.
    /// </summary>
    public static T? Strike<T>(Behaviour probe, Transform hitPoint, float radius, int layerMask, ObjectTemplate? effect, float damage,
        List<Collider> found, List<Collider> solids, T? kept, ref bool collided, Action<T, float> hit) where T : class
    {
        int n = Solids(probe.Host, hitPoint.Position, radius, layerMask, found, solids);
        for (int i = 0; i < n; i++)
        {
            kept = solids[i].Owner.GetComponent<T>();
            collided = true;
            if (effect is not null)
                probe.Host.Instantiate(effect, hitPoint.Position, hitPoint.Rotation);
            if (kept is not null)
                hit(kept, damage);
        }
        return kept;
    }
}

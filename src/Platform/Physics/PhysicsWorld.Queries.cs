using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace HorseSiege.Platform.Physics;

public sealed partial class PhysicsWorld
{
    // Smallest sphere handed to Jitter: a radius of 0 asks what contains the point.
    private const float PointRadius = 1e-5f;

    private readonly DynamicTree.RayCastFilterPre _rayFilter;
    private int _rayMask;
    private bool _warnedQuery;

    /// <summary>
    /// Fills <paramref name="results"/> with every collider on the layers of <paramref name="layerMask"/>
    /// that touches or lies inside the sphere, triggers included, in the order the colliders were
    /// created; returns how many there are. Colliders are found where their objects are now, also
    /// when code moved them since the last physics step.
    /// </summary>
    public int OverlapSphere(Vector3 centre, float radius, int layerMask, List<Collider> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        if (_world is null)
            return 0;
        if (!(radius >= 0) || !float.IsFinite(radius) || !IsFinite(centre))
        {
            WarnQuery($"OverlapSphere needs a finite centre and a radius of 0 or more (got {centre}, {radius}); nothing found.");
            return 0;
        }
        SyncMoved();
        var sphere = new SupportPrimitives.Sphere(MathF.Max(radius, PointRadius));
        var reach = new Vector3(radius + PointRadius);
        var box = new JBoundingBox(centre - reach, centre + reach);
        _candidates.Clear();
        var sink = new ProxySink(_candidates);
        _world.DynamicTree.Query(ref sink, in box);
        JVector position = centre;
        foreach (var proxy in _candidates)
        {
            if (ColliderShapes.ColliderOf(proxy) is not { } collider || !OnMask(collider, layerMask) || !collider.IsActiveAndEnabled)
                continue;
            var body = BodyOf(collider);
            JQuaternion orientation = body.Orientation;
            JVector bodyPosition = body.Position;
            if (NarrowPhase.Overlap(sphere, collider.Shape!, JQuaternion.Identity, orientation, position, bodyPosition))
                results.Add(collider);
        }
        SortByCreation(results);
        return results.Count;
    }

    /// <summary>
    /// The nearest solid collider on the masked layers that the ray meets within
    /// <paramref name="maxDistance"/>, where the colliders' objects are now; triggers are passed through.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit)
    {
        hit = default;
        if (_world is null || !(maxDistance > 0))
            return false;
        float length = direction.Length();
        if (!(length > 1e-9f) || !float.IsFinite(length) || !IsFinite(origin))
        {
            WarnQuery($"Raycast needs a finite origin and a direction that is not zero (got {origin}, {direction}); no hit.");
            return false;
        }
        var dir = direction / length;
        SyncMoved();
        _rayMask = layerMask;
        bool found = float.IsPositiveInfinity(maxDistance)
            ? _world.DynamicTree.RayCast(origin, dir, _rayFilter, null, out var proxy, out var normal, out float lambda)
            : _world.DynamicTree.RayCast(origin, dir, maxDistance, _rayFilter, null, out proxy, out normal, out lambda);
        if (!found || ColliderShapes.ColliderOf(proxy!) is not { } collider)
            return false;
        hit = new RaycastHit
        {
            Collider = collider,
            Point = origin + dir * lambda,
            Normal = normal,
            Distance = lambda,
        };
        return true;
    }

    private bool AcceptRayTarget(IDynamicTreeProxy proxy) =>
        ColliderShapes.ColliderOf(proxy) is { TriggerInWorld: false } collider && OnMask(collider, _rayMask) && collider.IsActiveAndEnabled;

    private static bool OnMask(Collider collider, int mask) => (mask & (1 << (collider.Layer & 31))) != 0;

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    // Insertion sort: the lists are short, it is stable and it allocates nothing.
    private static void SortByCreation(List<Collider> list)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var item = list[i];
            int j = i - 1;
            while (j >= 0 && list[j].CreationIndex > item.CreationIndex)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }

    // Bad query arguments usually repeat every frame; the first one is enough in the log.
    private void WarnQuery(string message)
    {
        if (_warnedQuery)
            return;
        _warnedQuery = true;
        Host.Log.Write(message + " (further bad queries are not logged)");
    }
}

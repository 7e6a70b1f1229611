using Jitter2.Collision;

namespace HorseSiege.Platform.Physics;

/// <summary>Skips solid pairs whose layers were told not to collide.</summary>
internal sealed class LayerFilter(uint[] matrix) : IBroadPhaseFilter
{
    /// <summary>True while some pair of layers does not collide.</summary>
    public bool Active { get; set; }

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not IColliderShape a || proxyB is not IColliderShape b)
            return true;
        int layerA = a.Collider.Layer & 31;
        int layerB = b.Collider.Layer & 31;
        return (matrix[layerA] & (1u << layerB)) != 0;
    }
}

using Jitter2.Collision;
using Jitter2.DataStructures;

namespace HorseSiege.Platform.Physics;

/// <summary>Collects tree query hits into a reused list, so a query allocates nothing.</summary>
internal readonly struct ProxySink(List<IDynamicTreeProxy> target) : ISink<IDynamicTreeProxy>
{
    public void Add(in IDynamicTreeProxy item) => target.Add(item);
}

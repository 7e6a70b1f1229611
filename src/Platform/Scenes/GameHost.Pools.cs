namespace HorseSiege.Platform.Scenes;

public sealed partial class GameHost
{
    private readonly Dictionary<ObjectTemplate, Stack<SceneObject>> _pools = new(ReferenceEqualityComparer.Instance);

    // What every prepared pool holds in all, handed out at once: the room the host's and the
    // facilities' lists keep free for them, so a burst of hits does not grow a list mid-level.
    private PooledParts _pooledParts;

    /// <summary>
    /// Makes instances of a pooled template ready, up to its <see cref="ObjectTemplate.PoolSize"/>,
    /// so that handing them out later allocates nothing. They are built switched off: no hook of
    /// theirs runs until one is handed out.
    /// </summary>
    public void PreparePool(ObjectTemplate template)
    {
        if (template.PoolSize <= 0)
            return;
        var pool = PoolOf(template);
        if (pool.Count >= template.PoolSize)
            return;
        int added = template.PoolSize - pool.Count;
        BeginBatch();
        try
        {
            for (int i = 0; i < added; i++)
            {
                var root = BuildPooled(template);
                // Dead before the batch ends, so its creation hooks never run.
                MarkDead(root);
                PrepareAhead(root);
                pool.Push(root);
            }
        }
        finally
        {
            EndBatch();
        }
        _objects.RemoveAll(static o => o.IsDead);
        _components.RemoveAll(static c => c.Owner.IsDead);
        _pooledParts += PooledParts.Of(pool.Peek()) * added;
        ReserveForPools();
    }

    /// <summary>Keeps room in the lists that handed-out pooled instances join; after every scene build too.</summary>
    private void ReserveForPools()
    {
        var parts = _pooledParts;
        _objects.EnsureCapacity(_objects.Count + parts.Objects);
        _components.EnsureCapacity(_components.Count + parts.Components);
        Graphics.Reserve(parts.Renderers, parts.Shadows, parts.Bursts);
        Audio.Reserve(parts.Sounds);
        Physics.Reserve(parts.Colliders + _switchedOff.Colliders);
        Animation.Reserve(parts.Animations + _switchedOff.Animations);
    }

    /// <summary>Instances of <paramref name="template"/> waiting in its pool (for tools and tests).</summary>
    public int PooledCount(ObjectTemplate template) => _pools.TryGetValue(template, out var pool) ? pool.Count : 0;

    private SceneObject TakeOrBuild(ObjectTemplate template)
    {
        var pool = PoolOf(template);
        if (pool.Count == 0)
            return BuildPooled(template);
        var root = pool.Pop();
        Revive(root);
        return root;
    }

    private SceneObject BuildPooled(ObjectTemplate template)
    {
        var root = template.Build(this);
        root.PoolTemplate = template;
        root.PoolSpoiled = false;
        return root;
    }

    private Stack<SceneObject> PoolOf(ObjectTemplate template)
    {
        if (!_pools.TryGetValue(template, out var pool))
            _pools[template] = pool = new Stack<SceneObject>(template.PoolSize);
        return pool;
    }

    /// <summary>Back into the scene as a new object: its components wait for their hooks like new ones.</summary>
    private void Revive(SceneObject obj)
    {
        obj.IsDead = false;
        obj.PendingDestroy = false;
        obj.Scene = Scenes.Active;
        _objects.Add(obj);
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            c.Created = c.Started = c.EnabledNotified = false;
            c.CreationIndex = _nextCreationIndex++;
            _components.Add(c);
            _pendingCreated.Add(c);
        }
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            Revive(children[i].Owner);
    }

    /// <summary>
    /// Instead of removing a pooled instance: its hooks see it disabled and removed, as with any
    /// destroy, but the object and its parts are kept for the next <see cref="Instantiate"/>.
    /// </summary>
    private bool TryRetire(SceneObject root)
    {
        if (root.PoolTemplate is not { } template || root.PoolSpoiled || root.Transform.Parent is not null || root.KeptAcrossLoads)
            return false;
        SwitchOffForGood(root, unlink: false);
        for (int i = _delayedDestroys.Count - 1; i >= 0; i--)
            if (_delayedDestroys[i].Target.Transform.Root == root.Transform)
                _delayedDestroys.RemoveAt(i);
        PoolOf(template).Push(root);
        return true;
    }

    private static void MarkDead(SceneObject obj)
    {
        obj.IsDead = true;
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            MarkDead(children[i].Owner);
    }

    /// <summary>A part of a pooled instance removed on its own: the instance is no longer what its template makes.</summary>
    private static void SpoilPooledInstance(SceneObject removed)
    {
        var root = removed.Transform.Root.Owner;
        if (root != removed && root.PoolTemplate is not null)
            root.PoolSpoiled = true;
    }
}

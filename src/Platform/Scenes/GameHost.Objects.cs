using System.Numerics;

namespace HorseSiege.Platform.Scenes;

public sealed partial class GameHost
{
    private readonly List<SceneObject> _objects = new();
    private readonly List<Component> _components = new();
    private readonly List<Component> _pendingCreated = new();
    // Room for a burst of removals (a volley of hits and their effects) from the start.
    private readonly List<SceneObject> _destroyQueue = new(64);
    private readonly List<(SceneObject Target, double At)> _delayedDestroys = new(64);
    private int _batchDepth;
    private int _nextCreationIndex;

    /// <summary>Every object that exists (not removed), in creation order.</summary>
    public IReadOnlyList<SceneObject> Objects => _objects;

    /// <summary>Makes an object in the loaded scene (or under <paramref name="parent"/>).</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(this, name, Scenes.Active);
        _objects.Add(obj);
        if (parent is not null)
            obj.Transform.SetParent(parent.Transform, keepWorldPose: false);
        return obj;
    }

    /// <summary>The first active object with this name, or null.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var o in _objects)
            if (!o.IsDead && o.Name == name && o.ActiveInHierarchy)
                return o;
        return null;
    }

    /// <summary>The first active object with this tag, or null.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        foreach (var o in _objects)
            if (!o.IsDead && o.Tag == tag && o.ActiveInHierarchy)
                return o;
        return null;
    }

    /// <summary>Every active object with this tag.</summary>
    public IEnumerable<SceneObject> FindAllWithTag(string tag) =>
        _objects.Where(o => !o.IsDead && o.Tag == tag && o.ActiveInHierarchy);

    /// <summary>Any object with this name, active or not (for tools and tests).</summary>
    public SceneObject? FindIncludingInactive(string name) => _objects.FirstOrDefault(o => !o.IsDead && o.Name == name);

    /// <summary>The first live component of a type on any object (for tools and tests).</summary>
    public T? FindComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.Owner.IsDead)
                return t;
        return null;
    }

    /// <summary>
    /// Makes an instance of a template at a world pose (from the template's pool, when it has
    /// one); its creation hooks run before this returns.
    /// </summary>
    public SceneObject Instantiate(ObjectTemplate template, Vector3 position, Quaternion rotation)
    {
        BeginBatch();
        SceneObject root;
        try
        {
            root = template.PoolSize > 0 ? TakeOrBuild(template) : template.Build(this);
            root.Transform.SetPositionAndRotation(position, rotation);
        }
        finally
        {
            EndBatch();
        }
        return root;
    }

    /// <summary>Removes the object and its children at the end of the frame, or after a delay in game time.</summary>
    public void Destroy(SceneObject target, float delay = 0)
    {
        if (target.IsDead || target.PendingDestroy)
            return;
        if (delay > 0)
        {
            _delayedDestroys.Add((target, Time.GameSeconds + delay));
            return;
        }
        target.PendingDestroy = true;
        _destroyQueue.Add(target);
    }

    /// <summary>Keeps a root object, with its children, alive across scene loads.</summary>
    public void KeepAcrossLoads(SceneObject target)
    {
        var root = target.Transform.Root.Owner;
        MarkKept(root);
    }

    private static void MarkKept(SceneObject obj)
    {
        obj.KeptAcrossLoads = true;
        obj.Scene = null;
        foreach (var child in obj.Transform.Children)
            MarkKept(child.Owner);
    }
}

using System.Numerics;

namespace HorseSiege.Platform.Scenes;

public sealed partial class GameHost
{
    private readonly List<SceneObject> _objects = new();
    private readonly List<Component> _components = new();
    private readonly List<Component> _pendingCreated = new();
    private readonly List<SceneObject> _destroyQueue = new();
    private readonly List<(SceneObject Target, double At)> _delayedDestroys = new();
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

    /// <summary>Makes an instance of a template at a world pose; its creation hooks run before this returns.</summary>
    public SceneObject Instantiate(ObjectTemplate template, Vector3 position, Quaternion rotation)
    {
        BeginBatch();
        SceneObject root;
        try
        {
            root = template.Build(this);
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

    internal void BeginBatch() => _batchDepth++;

    internal void EndBatch()
    {
        if (--_batchDepth == 0)
            FlushCreated();
    }

    internal void OnComponentAdded(Component component)
    {
        component.CreationIndex = _nextCreationIndex++;
        component.Hooks = HookScan.For(component.GetType());
        _components.Add(component);
        _pendingCreated.Add(component);
        if (_batchDepth == 0)
            FlushCreated();
    }

    private void FlushCreated()
    {
        for (int i = 0; i < _pendingCreated.Count; i++)
        {
            var c = _pendingCreated[i];
            if (!c.Owner.IsDead && c.Owner.ActiveInHierarchy)
                Awaken(c);
        }
        _pendingCreated.Clear();
    }

    /// <summary>Creation hook (once), then the enable hook if the component is enabled.</summary>
    private void Awaken(Component c)
    {
        if (!c.Created)
        {
            c.Created = true;
            try { c.OnCreated(); } catch (Exception e) { ReportError(c, nameof(c.OnCreated), e); }
        }
        NotifyEnabledState(c);
    }

    private void NotifyEnabledState(Component c)
    {
        if (!c.Created || c.Owner.IsDead)
            return;
        bool on = c.Enabled && c.Owner.ActiveInHierarchy;
        if (on == c.EnabledNotified)
            return;
        c.EnabledNotified = on;
        try
        {
            if (on) c.OnEnabled();
            else c.OnDisabled();
        }
        catch (Exception e)
        {
            ReportError(c, on ? nameof(c.OnEnabled) : nameof(c.OnDisabled), e);
        }
    }

    internal void OnComponentEnabledChanged(Component c) => NotifyEnabledState(c);

    internal void OnActiveChanged(SceneObject obj) => RefreshSubtree(obj);

    private void RefreshSubtree(SceneObject obj)
    {
        // Components of a subtree that was inactive when it was made are created on first activation.
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Created)
            {
                // Inside a build the creation hooks wait until the whole batch is made.
                if (!obj.ActiveInHierarchy) continue;
                if (_batchDepth > 0) _pendingCreated.Add(c);
                else Awaken(c);
            }
            else
            {
                NotifyEnabledState(c);
            }
        }
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            RefreshSubtree(children[i].Owner);
    }

    internal void BuildScene(SceneDefinition definition, Scene scene)
    {
        BeginBatch();
        try
        {
            definition.Build(new SceneBuilder(this, scene));
        }
        catch (Exception e) when (!Options.RethrowErrors)
        {
            ErrorCount++;
            Log.Write($"Error while building scene '{scene.Name}': {e.GetType().Name}: {e.Message}");
        }
        finally
        {
            EndBatch();
        }
    }

    internal void UnloadSceneObjects()
    {
        foreach (var o in _objects)
            if (!o.KeptAcrossLoads && !o.IsDead && o.Parent is null)
                Destroy(o);
        PerformDestroys();
    }

    private void PerformDelayedDestroys()
    {
        if (_delayedDestroys.Count == 0)
            return;
        for (int i = _delayedDestroys.Count - 1; i >= 0; i--)
        {
            var (target, at) = _delayedDestroys[i];
            if (target.IsDead)
            {
                _delayedDestroys.RemoveAt(i);
            }
            else if (Time.GameSeconds >= at - 1e-9)
            {
                _delayedDestroys.RemoveAt(i);
                Destroy(target);
            }
        }
    }

    private void PerformDestroys()
    {
        // Removal hooks may destroy more objects; keep going until the queue is empty.
        for (int i = 0; i < _destroyQueue.Count; i++)
            Remove(_destroyQueue[i]);
        if (_destroyQueue.Count == 0)
            return;
        _destroyQueue.Clear();
        _objects.RemoveAll(o => o.IsDead);
        _components.RemoveAll(c => c.Owner.IsDead);
    }

    private void Remove(SceneObject obj)
    {
        if (obj.IsDead)
            return;
        var children = obj.Transform.Children;
        for (int i = children.Count - 1; i >= 0; i--)
            Remove(children[i].Owner);

        foreach (var c in obj.Components)
        {
            if (c.EnabledNotified)
            {
                c.EnabledNotified = false;
                try { c.OnDisabled(); } catch (Exception e) { ReportError(c, nameof(c.OnDisabled), e); }
            }
            if (c.Created)
            {
                try { c.OnRemoved(); } catch (Exception e) { ReportError(c, nameof(c.OnRemoved), e); }
            }
        }
        obj.IsDead = true;
        Sequences.EndFor(obj);
        obj.Transform.Parent?.RemoveChildLink(obj.Transform);
    }
}

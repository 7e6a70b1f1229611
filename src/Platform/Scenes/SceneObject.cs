namespace HorseSiege.Platform.Scenes;

/// <summary>
/// A named thing in a scene: a transform, a tag, a physics layer, an active flag and a list
/// of components. Made through <see cref="GameHost.CreateObject"/> or from a template.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private string _tag = "Untagged";

    internal SceneObject(GameHost host, string name, Scene? scene)
    {
        Host = host;
        Name = name;
        Scene = scene;
        Transform = new Transform(this);
    }

    public GameHost Host { get; }

    public string Name { get; set; }

    public string Tag
    {
        get => _tag;
        set => _tag = value ?? "Untagged";
    }

    /// <summary>Physics layer, 0 to 31; colliders of this object are on it.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    /// <summary>The scene the object belongs to; null once it is kept across loads.</summary>
    public Scene? Scene { get; internal set; }

    public IReadOnlyList<Component> Components => _components;

    /// <summary>
    /// True once the object has been removed. A removed object never comes back, except an
    /// instance of a pooled template (<see cref="ObjectTemplate.PoolSize"/>), which may be handed
    /// out again as a new instance.
    /// </summary>
    public bool IsDead { get; internal set; }

    internal bool PendingDestroy { get; set; }
    internal bool KeptAcrossLoads { get; set; }

    /// <summary>On the root of a pooled instance: the template whose pool it goes back to.</summary>
    internal ObjectTemplate? PoolTemplate { get; set; }

    /// <summary>On the root of a pooled instance: a part of it was removed, so it is not reused.</summary>
    internal bool PoolSpoiled { get; set; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every parent active.</summary>
    public bool ActiveInHierarchy => _activeSelf && (Transform.Parent?.Owner.ActiveInHierarchy ?? true);

    public SceneObject? Parent => Transform.Parent?.Owner;

    public IEnumerable<SceneObject> Children => Transform.Children.Select(c => c.Owner);

    /// <summary>Activates or deactivates the object and, with it, its whole sub-tree.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDead)
            return;
        _activeSelf = active;
        Host.OnActiveChanged(this);
    }

    /// <summary>Adds a new component of type <typeparamref name="T"/>.</summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Adds a component that the caller has constructed (and perhaps configured).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        if (component.Owner is not null)
            throw new InvalidOperationException($"{component.GetType().Name} is already attached to '{component.Owner.Name}'.");
        component.Owner = this;
        _components.Add(component);
        Host.OnComponentAdded(component);
        return component;
    }

    /// <summary>The first component of the type (or a subtype) on this object, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t)
                return t;
        return null;
    }

    /// <summary>The n-th component of the type on this object (0 is the first), or null.</summary>
    public T? GetComponent<T>(int nth) where T : class
    {
        foreach (var c in _components)
            if (c is T t && nth-- == 0)
                return t;
        return null;
    }

    public IEnumerable<T> GetComponents<T>() where T : class => _components.OfType<T>();

    /// <summary>Components of the type on this object and all its descendants, depth first.</summary>
    public IEnumerable<T> GetComponentsInChildren<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t)
                yield return t;
        foreach (var child in Transform.Children)
            foreach (var t in child.Owner.GetComponentsInChildren<T>())
                yield return t;
    }

    public T? GetComponentInChildren<T>() where T : class => GetComponentsInChildren<T>().FirstOrDefault();

    /// <summary>Path from the root, names joined with '/'.</summary>
    public string Path => Parent is null ? Name : Parent.Path + "/" + Name;

    internal void OnParentChanged()
    {
        // A child follows its root's scene membership.
        if (Parent is not null)
            Scene = Parent.Scene;
    }

    internal void RemoveComponentLink(Component component) => _components.Remove(component);

    public override string ToString() => Path;
}

using HorseSiege.Platform.Physics;

namespace HorseSiege.Platform.Scenes;

/// <summary>
/// Something attached to a scene object: a behaviour of the game or a platform facility
/// (collider, animator, audio source, text label …). The host calls the hooks below in the
/// frame order; a hook that a class does not override costs nothing but a flag test.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    /// <summary>The scene object this component is attached to.</summary>
    public SceneObject Owner { get; internal set; } = null!;

    /// <summary>The host that runs this component's scene object.</summary>
    public GameHost Host => Owner.Host;

    public Transform Transform => Owner.Transform;

    /// <summary>Whether the component takes part; a disabled one gets no frame hooks.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            // A component configured before it is attached just keeps the flag.
            if (Owner is not null)
                Host.OnComponentEnabledChanged(this);
        }
    }

    /// <summary>True once the scene object has been removed (destroyed or unloaded with its scene).</summary>
    public bool IsRemoved => Owner.IsDead;

    /// <summary>
    /// True while the component's object exists in the running game: not removed, and owned by
    /// the host that is running now (so a stale registration from another game counts as none).
    /// </summary>
    public bool IsLive => !Owner.IsDead && Owner.Host.IsRunningHost;

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && Owner.ActiveInHierarchy && !Owner.IsDead;

    internal HookMask Hooks { get; set; }
    internal int CreationIndex { get; set; }
    internal bool Created { get; set; }
    internal bool Started { get; set; }
    internal bool EnabledNotified { get; set; }

    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();

    /// <summary>
    /// Called once, with the scene (or the pool) that made it, for a component that starts
    /// switched off: makes now what its first switching on would make mid-level (a physics
    /// body, an animation's part lookups), so that bringing it into play allocates nothing.
    /// </summary>
    internal virtual void PrepareAhead()
    {
    }

    // Lifecycle, in the order the host calls them.
    protected internal virtual void OnCreated() { }
    protected internal virtual void OnEnabled() { }
    protected internal virtual void OnStart() { }
    protected internal virtual void OnFrame() { }
    protected internal virtual void OnPhysicsStep() { }
    protected internal virtual void OnLateFrame() { }
    protected internal virtual void OnTriggerBegin(Collider other) { }
    protected internal virtual void OnCollisionBegin(Collider other) { }
    protected internal virtual void OnPointerDown() { }
    protected internal virtual void OnPointerUp() { }
    protected internal virtual void OnDisabled() { }
    protected internal virtual void OnRemoved() { }

    public override string ToString() => $"{GetType().Name} on '{Owner?.Name}'";
}

using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Combat;

/// <summary>
/// A rider-side weapon probe: every frame, every solid collider on its layers in the sphere
/// round its hit point gets the hit effect and, when its own object carries a
/// <typeparamref name="T"/>, the damage. The three probes (against Romans, warriors and walls)
/// keep their own names for the layers, the effect and the target struck last.
/// </summary>
public abstract class RiderWeaponProbe<T> : Behaviour where T : class
{
    public float radius;
    public bool Collided;
    public Transform? HitPoints;
    public float damgeCount;

    private readonly List<Collider> _found = new(HitQuery.Room);
    private readonly List<Collider> _solids = new(HitQuery.Room);
    private bool _warnedNoHitPoint;

    /// <summary>The layers searched.</summary>
    protected abstract int Layers { get; }

    /// <summary>The hit effect made at the hit point for every collider struck.</summary>
    protected abstract ObjectTemplate? Effect { get; }

    /// <summary>The target of the collider struck last (null when its object had none); cleared when the probe is disabled.</summary>
    protected abstract T? Struck { get; set; }

    /// <summary>Deals <paramref name="amount"/> to <paramref name="target"/> through its own damage operation.</summary>
    protected abstract void Damage(T target, float amount);

    protected override void OnFrame()
    {
        if (HitPoints is null)
        {
            ContentWarning.WriteOnce(ref _warnedNoHitPoint, this, "no hit point; the probe strikes nothing.");
            return;
        }
        var effect = Effect;
        var struck = Struck;
        int n = HitQuery.Solids(Host, HitPoints.Position, radius, Layers, _found, _solids);
        for (int i = 0; i < n; i++)
        {
            struck = _solids[i].Owner.GetComponent<T>();
            Collided = true;
            if (effect is not null)
                Host.Instantiate(effect, HitPoints.Position, HitPoints.Rotation);
            if (struck is not null)
                Damage(struck, damgeCount);
        }
        Struck = struck;
    }

    protected override void OnDisabled() => Struck = null;
}

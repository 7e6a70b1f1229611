using System.Numerics;
using System.Runtime.InteropServices;
using HorseSiege.Platform.Animation;
using HorseSiege.Platform.Graphics;
using HorseSiege.Platform.Navigation;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Player;

/// <summary>
/// Keeps the rider in sight: scenery that stands between the camera and the rider is drawn
/// see-through while it is in the way, then comes back. Scenery is every shape that neither
/// belongs to the rider nor lives or flies (an object whose root has a body, a navigation agent
/// or an animation: soldiers, skeletons, balls, arrows, rubble, the catapult). The camera is
/// left where its follow step puts it; only the shapes' alpha changes. Put it on the camera after
/// the follow cameras, so it looks along the line they leave. Each frame it looks only at the
/// shapes near the rider, a list a pass over all the scenery renews every few frames.
/// </summary>
public sealed partial class SceneryFade : Behaviour
{
    /// <summary>The rider whose shapes are never faded.</summary>
    public Transform? Target;

    /// <summary>The part of the rider that turns with his heading; <see cref="Marks"/> are in its axes.</summary>
    public Transform? Facing;

    /// <summary>Points of the rider, in <see cref="Facing"/>'s axes, that must stay in sight.</summary>
    public Vector3[] Marks = [new(0, 1.4f, 0)];

    /// <summary>Alpha of a shape fully faded.</summary>
    public float FadedAlpha = 0.28f;

    /// <summary>Seconds to fade out once a shape is in the way, and to come back once it is not.</summary>
    public float FadeOutSeconds = 0.08f;
    public float FadeInSeconds = 0.35f;

    /// <summary>How near the lines of sight a shape may come, in world units, before it fades: it fades before it covers.</summary>
    public float Margin = 0.5f;

    /// <summary>Shapes looked at per frame for new scenery (shapes switched on later, a course's pieces).</summary>
    public int DiscoverPerFrame = 24;

    private readonly List<Entry> _entries = new();
    private readonly HashSet<MeshRenderer> _known = new(ReferenceEqualityComparer.Instance);
    private Vector3[] _ends = [];
    private int _cursor;
    private bool _warnedNoTarget;

    /// <summary>Shapes faded now, even a little.</summary>
    public int Faded
    {
        get
        {
            int n = 0;
            foreach (var e in _entries)
                n += e.Fade > 0 ? 1 : 0;
            return n;
        }
    }

    protected override void OnStart()
    {
        var renderers = Host.Graphics.Renderers;
        int room = renderers.Count + 256;
        _known.EnsureCapacity(renderers.Count * 2);
        _entries.Capacity = Math.Max(_entries.Capacity, room);
        _near.Capacity = Math.Max(_near.Capacity, room);
        _nearNext.Capacity = Math.Max(_nearNext.Capacity, room);
        for (int i = 0; i < renderers.Count; i++)
            Consider(renderers[i]);
        _ends = new Vector3[Marks.Length];
    }

    protected override void OnLateFrame()
    {
        if (Target is null || Target.Owner.IsDead)
        {
            ContentWarning.WriteOnce(ref _warnedNoTarget, this, "no rider to keep in sight; nothing fades.");
            return;
        }
        var middle = Target.Position;
        Discover();
        ScanSome(middle);
        var eye = Transform.Position;
        var facing = Facing ?? Target;
        float spread = 0;
        for (int i = 0; i < _ends.Length; i++)
        {
            _ends[i] = facing.TransformPoint(Marks[i]);
            spread = MathF.Max(spread, Vector3.Distance(_ends[i], middle));
        }
        float dt = Time.Delta;
        var span = CollectionsMarshal.AsSpan(_entries);
        for (int i = 0; i < _near.Count; i++)
            Update(ref span[_near[i]], eye, middle, spread + Margin, dt);
    }

    /// <summary>Looks at a few of the shapes drawn now, taking in any new scenery among them.</summary>
    private void Discover()
    {
        var renderers = Host.Graphics.Renderers;
        int n = Math.Min(DiscoverPerFrame, renderers.Count);
        for (int k = 0; k < n; k++)
        {
            if (_cursor >= renderers.Count)
                _cursor = 0;
            Consider(renderers[_cursor++]);
        }
    }

    private void Consider(MeshRenderer r)
    {
        if (!_known.Add(r) || r.IsRemoved || r.Color.A < 0.999f || !IsScenery(r))
            return;
        var entry = new Entry { Renderer = r, Base = r.Color };
        entry.Measure();
        _entries.Add(entry);
        // Looked at from this frame on; the next pass over the scenery keeps it if it is near.
        _near.Add(_entries.Count - 1);
    }

    private bool IsScenery(MeshRenderer r)
    {
        var root = r.Transform.Root;
        if (root == Target!.Root || root == Transform.Root)
            return false;
        var o = root.Owner;
        return o.GetComponent<RigidBody>() is null && o.GetComponent<NavAgent>() is null
            && o.GetComponent<Animator>() is null && o.GetComponent<LegacyAnimation>() is null;
    }
}

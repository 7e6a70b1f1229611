using System.Numerics;
using HorseSiege.Platform.Animation;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Combat;

/// <summary>
/// Carries a soldier while his run animation plays, and while his blow plays with the rider
/// still beyond its reach: the steering only turns a chasing soldier toward the rider, the
/// stride is what closes the gap. It goes straight at the rider while the ground between
/// them is open; when a tent or a wall stands in the way, or a push left him inside one, it
/// takes a route round it over the walkable grid.
/// </summary>
public sealed partial class ChaseStride : Behaviour
{
    public float Speed = 2.8f;
    public string RunState = "Base Layer.Run";
    public string AttackState = "Base Layer.Attack";

    /// <summary>
    /// Flat distance to the target at which a soldier in his blow stops closing in: the blow
    /// reaches about 1.45 from his centre and the horse is a unit wide.
    /// </summary>
    public float Reach = 1.9f;

    /// <summary>What the soldier closes in on; the steering's rider when left empty.</summary>
    public Transform? Target;

    public Animator? Anim;
    private int _runHash;
    private int _attackHash;
    private SoldierSteering? _steering;

    protected override void OnCreated()
    {
        Anim ??= GetComponent<Animator>();
        _steering = GetComponent<SoldierSteering>();
        _runHash = Animator.StringToHash(RunState);
        _attackHash = Animator.StringToHash(AttackState);
    }

    protected override void OnFrame()
    {
        if (Anim is null)
            return;
        int state = Anim.GetCurrentState(0).FullPathHash;
        bool running = state == _runHash;
        var goal = Target ?? _steering?.Player;
        if (!running && (state != _attackHash || goal is null))
        {
            LeaveRoute();
            return;
        }
        float step = Speed * Time.Delta;
        if (!(step > 0))
            return;
        if (goal is null)
        {
            StrideForward(step);
            return;
        }

        var at = Transform.Position;
        var to = goal.Position;
        float gap = Flat(to - at).Length();
        // In the blow he closes only to striking distance; running, the steering decides when to stop.
        float wanted = running ? gap : gap - Reach;
        if (!(wanted > 1e-3f))
        {
            LeaveRoute();
            return;
        }
        Close(at, to, MathF.Min(step, wanted));
    }

    /// <summary>With nothing to chase, the run carries him along his own forward axis, never into an obstacle.</summary>
    private void StrideForward(float step)
    {
        var forward = Flat(Transform.Forward);
        if (forward.LengthSquared() < 1e-6f)
            return;
        var next = Transform.Position + Vector3.Normalize(forward) * step;
        if (Host.Navigation.IsWalkable(next))
            Transform.Position = next;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
}

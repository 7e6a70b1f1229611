using HorseSiege.Platform.Animation;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Combat;

/// <summary>
/// Carries a soldier forward while its run animation plays: the steering only turns a chasing
/// soldier toward the rider, the stride is what closes the gap.
/// </summary>
public sealed class ChaseStride : Behaviour
{
    public float speed = 2.8f;
    public string runState = "Base Layer.Run";
    public Animator? anim;
    private int _runHash;

    protected override void OnCreated()
    {
        anim ??= GetComponent<Animator>();
        _runHash = Animator.StringToHash(runState);
    }

    protected override void OnFrame()
    {
        if (anim is null || anim.GetCurrentState(0).FullPathHash != _runHash)
            return;
        var forward = Transform.Forward;
        forward.Y = 0;
        if (forward.LengthSquared() < 1e-6f)
            return;
        var next = Transform.Position + System.Numerics.Vector3.Normalize(forward) * speed * Time.Delta;
        // Never stride into a wall or a tent: the ground's walkable grid says where feet may go.
        if (Host.Navigation.IsWalkable(next))
            Transform.Position = next;
    }
}

using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Player;

/// <summary>The second follow camera: on the catapult during the siege.</summary>
public sealed class SmoothFollow : Behaviour
{
    [ThreadStatic]
    public static SmoothFollow? Instance;

    public Transform? target;
    public float distance = 3;
    public float height = 3;
    public float damping = 5;
    public bool smoothRotation = true;
    public bool followBehind = true;
    public float rotationDamping = 10;

    protected override void OnCreated()
    {
        Singleton.Register(ref Instance, this);
    }

    private bool _warnedNoTarget;

    // After every mover of the frame, so the view does not trail its target by a frame.
    protected override void OnLateFrame()
    {
        if (target is not null)
            FollowStep.Apply(Transform, target, Time.Delta, distance, height, damping, smoothRotation, followBehind, rotationDamping);
        else
            ContentWarning.WriteOnce(ref _warnedNoTarget, this, "no target; the camera stays where it is.");
    }
}

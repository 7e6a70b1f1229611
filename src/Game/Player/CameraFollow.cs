using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Player;

/// <summary>The first follow camera: behind and above the mount while the rider fights.</summary>
public sealed class CameraFollow : Behaviour
{
    public Transform? target;
    public float distance = 3;
    public float height = 3;
    public float damping = 5;
    public bool smoothRotation = true;
    public bool followBehind = true;
    public float rotationDamping = 10;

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

using System.Numerics;
using HorseSiege.Platform.Maths;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Player;

/// <summary>
/// Turns a model toward the way its body travels. The mount's body itself keeps a fixed
/// heading (its rotation is locked), so its motor's push along the body axes is the world push.
/// </summary>
public sealed class FaceMotion : Behaviour
{
    public RigidBody? Body;
    public float TurnRate = 10;
    public float MinSpeed = 0.4f;

    protected override void OnFrame()
    {
        if (Body is null)
            return;
        var v = Body.Velocity;
        v.Y = 0;
        if (v.LengthSquared() < MinSpeed * MinSpeed)
            return;
        var want = Rotations.LookRotation(v, Rotations.Up);
        float t = Math.Clamp(TurnRate * Time.Delta, 0f, 1f);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, want, t);
    }
}

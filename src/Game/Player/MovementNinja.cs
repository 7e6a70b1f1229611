using System.Numerics;
using HorseSiege.Platform.Maths;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Game.Player;

/// <summary>
/// The motor of a physics-driven character: each physics step it steers the body's velocity
/// toward the wanted direction × walking speed and turns the body toward that direction.
/// </summary>
public sealed class MovementNinja : Behaviour
{
    /// <summary>Wanted direction of travel in world space; zero means standing still.</summary>
    public Vector3 movementDirection;
    public RigidBody? myBody;
    public float walkingSpeed = 5;
    public float walkingSnapyness = 50;
    public float turningSmoothing = 0.3f;

    protected override void OnCreated()
    {
        myBody = GetComponent<RigidBody>();
        ContentWarning.WriteIf(myBody is null, this, "no rigid body; the motor moves nothing.");
    }

    protected override void OnPhysicsStep()
    {
        if (myBody is null)
            return;
        var target = movementDirection * walkingSpeed;
        var change = target - myBody.Velocity;
        if (myBody.UseGravity)
            change.Y = 0;
        // The change is applied along the body's own axes, as the motor always has.
        myBody.AddAcceleration(change * walkingSnapyness, Space.Self);

        if (ApproximatelyZero(movementDirection))
        {
            myBody.AngularVelocity = Vector3.Zero;
            return;
        }
        float angle = AngleAroundAxis(Transform.Forward, movementDirection, Rotations.Up);
        myBody.AngularVelocity = Rotations.Up * angle * turningSmoothing;
    }

    /// <summary>Signed angle in degrees from <paramref name="dirA"/> to <paramref name="dirB"/> around <paramref name="axis"/>.</summary>
    public static float AngleAroundAxis(Vector3 dirA, Vector3 dirB, Vector3 axis)
    {
        dirA -= Project(dirA, axis);
        dirB -= Project(dirB, axis);
        float angle = Rotations.Angle(dirA, dirB);
        return Vector3.Dot(axis, Vector3.Cross(dirA, dirB)) < 0 ? -angle : angle;
    }

    private static Vector3 Project(Vector3 v, Vector3 onto)
    {
        float len2 = onto.LengthSquared();
        return len2 < 1e-15f ? Vector3.Zero : onto * (Vector3.Dot(v, onto) / len2);
    }

    // Equal to zero within the tolerance a vector comparison allows (squared distance below 1e-10).
    private static bool ApproximatelyZero(Vector3 v) => v.LengthSquared() < 1e-10f;
}

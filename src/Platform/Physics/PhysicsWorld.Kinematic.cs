using System.Numerics;

namespace HorseSiege.Platform.Physics;

public sealed partial class PhysicsWorld
{
    // Pushes do not move a kinematic body; kept, they would all act once it is let go.
    private static void DropPushes(BodyLink link)
    {
        if (link.Component is not { } rb)
            return;
        rb.PendingAcceleration = default;
        rb.Pushed = false;
    }

    // A kinematic body gets the velocity that takes it to its transform in one step, so that
    // what it meets on the way is pushed instead of overlapped. A query may have put it at its
    // transform already; it then starts again from where the last step left it.
    private static void FollowTransform(BodyLink link, float dt)
    {
        var transform = link.Object.Transform;
        var body = link.Body;
        if (link.StepPose is { } pose)
        {
            body.Position = pose.Position;
            body.Orientation = pose.Orientation;
            link.StepPose = null;
        }
        Vector3 from = body.Position;
        Quaternion turn = Quaternion.Normalize(transform.Rotation * Quaternion.Conjugate(body.Orientation));
        body.Velocity = (transform.Position - from) / dt;
        body.AngularVelocity = AngularVelocityOf(turn, dt);
        link.Version = transform.Version;
        link.KinematicMoving = true;
    }

    private static void StopKinematic(BodyLink link)
    {
        link.Body.Velocity = default;
        link.Body.AngularVelocity = default;
        link.KinematicMoving = false;
    }

    private static Vector3 AngularVelocityOf(Quaternion turn, float dt)
    {
        if (turn.W < 0)
            turn = -turn;
        var axis = new Vector3(turn.X, turn.Y, turn.Z);
        float sinHalf = axis.Length();
        if (sinHalf < 1e-7f)
            return axis * (2f / dt);
        float angle = 2f * MathF.Atan2(sinHalf, turn.W);
        return axis * (angle / (sinHalf * dt));
    }
}

using System.Numerics;
using Jitter2.Dynamics;

namespace HorseSiege.Platform.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// One fixed step: bodies catch up with transforms that game code moved, Jitter steps,
    /// dynamic bodies write their poses back, then the contacts that began are reported.
    /// </summary>
    internal void Step(float dt)
    {
        if (_world is null || !(dt > 0))
            return;
        _world.Gravity = Gravity;
        PrepareBodies(dt);
        ForgetMoved();
        _arbiterBegins.Clear();
        _world.Step(dt, multiThread: false);
        WriteBackBodies();
        GatherCollisions();
        GatherTriggers();
        DispatchContacts();
    }

    private void PrepareBodies(float dt)
    {
        var links = _linkList;
        for (int i = 0; i < links.Count; i++)
        {
            var link = links[i];
            var body = link.Body;
            var transform = link.Object.Transform;
            bool moved = transform.Version != link.Version;
            switch (body.MotionType)
            {
                case MotionType.Dynamic:
                    if (moved)
                        Teleport(link);
                    PrepareDynamic(link, dt);
                    break;
                case MotionType.Kinematic:
                    DropPushes(link);
                    if (moved || link.StepPose is not null)
                        FollowTransform(link, dt);
                    else if (link.KinematicMoving)
                        StopKinematic(link);
                    break;
                default:
                    if (moved)
                        Teleport(link);
                    break;
            }
        }
    }

    // Each pose write makes Jitter update the body's tree entries, so only what changed is written.
    private static void Teleport(BodyLink link)
    {
        var transform = link.Object.Transform;
        var body = link.Body;
        var position = transform.Position;
        var rotation = transform.Rotation;
        if ((Vector3)body.Position != position)
            body.Position = position;
        if ((Quaternion)body.Orientation != rotation)
            body.Orientation = rotation;
        link.Version = transform.Version;
    }

    private static void PrepareDynamic(BodyLink link, float dt)
    {
        var rb = link.Component!;
        var body = link.Body;
        var acceleration = rb.PendingAcceleration;
        rb.Pushed = false;
        if (acceleration != Vector3.Zero)
        {
            rb.PendingAcceleration = default;
            body.Velocity = (Vector3)body.Velocity + acceleration * dt;
        }
        // Also while the body sleeps: a spin set on a sleeping body wakes it at the start of
        // Jitter's step, which would then turn it once at the full speed, past any limit.
        Vector3 spin = body.AngularVelocity;
        float limit = MathF.Max(0, rb.MaxAngularSpeed);
        float speedSquared = spin.LengthSquared();
        if (speedSquared > limit * limit)
            body.AngularVelocity = spin * (limit / MathF.Sqrt(speedSquared));
    }

    private void WriteBackBodies()
    {
        var links = _linkList;
        for (int i = 0; i < links.Count; i++)
        {
            var link = links[i];
            var body = link.Body;
            if (body.MotionType != MotionType.Dynamic)
                continue;
            bool active = body.IsActive;
            if (!active && !link.WasActive)
                continue;
            link.WasActive = active;
            var transform = link.Object.Transform;
            transform.SetPositionAndRotation(body.Position, body.Orientation);
            link.Version = transform.Version;
        }
    }
}

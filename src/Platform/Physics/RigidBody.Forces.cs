using System.Numerics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Platform.Physics;

public sealed partial class RigidBody
{
    /// <summary>
    /// Adds an acceleration, whatever the mass, for the next physics step. In <see cref="Space.Self"/>
    /// x, y and z act along the body's right, up and forward axes as they are now.
    /// </summary>
    public void AddAcceleration(Vector3 acceleration, Space space = Space.World)
    {
        if (!IsUsable(acceleration, nameof(AddAcceleration)))
            return;
        PendingAcceleration += ToWorld(acceleration, space);
        Pushed = true;
    }

    /// <summary>Changes the velocity at once, whatever the mass; <see cref="Space.Self"/> means the body's axes.</summary>
    public void AddVelocityChange(Vector3 change, Space space = Space.World)
    {
        if (!IsUsable(change, nameof(AddVelocityChange)))
            return;
        Velocity += ToWorld(change, space);
    }

    private Vector3 ToWorld(Vector3 v, Space space) =>
        space == Space.Self ? Vector3.Transform(v, Transform.Rotation) : v;

    // A NaN or infinite vector would poison the simulation; it is logged and dropped.
    private bool IsUsable(Vector3 v, string what)
    {
        if (float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z))
            return true;
        if (Owner is not null)
            Host.Log.Write($"RigidBody on '{Owner.Path}': {what} ignored a vector that is not finite ({v}).");
        return false;
    }
}

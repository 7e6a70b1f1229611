using Jitter2.LinearMath;

namespace HorseSiege.Platform.Physics;

internal sealed partial class BodyLink
{
    /// <summary>Waiting in the world's list of bodies whose objects were moved by code.</summary>
    public bool Moved { get; set; }

    /// <summary>Taken out of the world; nothing may move its Jitter body any more.</summary>
    public bool Released { get; set; }

    /// <summary>Neither a collider nor a rigid body of the object is in the world: the body waits, without shapes, for them.</summary>
    public bool Parked { get; set; }

    /// <summary>
    /// Where a kinematic body stood at the last step, kept while a query has moved it ahead to
    /// its transform: the next step starts it from here, so that it sweeps and pushes.
    /// </summary>
    public (JVector Position, JQuaternion Orientation)? StepPose { get; set; }

    /// <summary>Called on every write to the object's transform (or a parent's).</summary>
    public void MarkMoved()
    {
        if (Moved || Released)
            return;
        Moved = true;
        World.NoteMoved(this);
    }
}

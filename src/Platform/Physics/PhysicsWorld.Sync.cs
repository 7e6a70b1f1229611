using Jitter2.Dynamics;

namespace HorseSiege.Platform.Physics;

public sealed partial class PhysicsWorld
{
    // Bodies whose objects were written to since the last step or query; most are in step already.
    private readonly List<BodyLink> _moved = new();

    internal void NoteMoved(BodyLink link) => _moved.Add(link);

    /// <summary>
    /// Brings the bodies of objects that code moved since the last step to where the objects
    /// are now, so that a query sees them there: between steps, and while the game is paused
    /// and no step runs. A kinematic body keeps its pose of the last step for the next one, so
    /// that it still sweeps the way to its transform and pushes what it meets.
    /// </summary>
    private void SyncMoved()
    {
        var moved = _moved;
        for (int i = 0; i < moved.Count; i++)
        {
            var link = moved[i];
            link.Moved = false;
            if (link.Released || link.Object.Transform.Version == link.Version)
                continue;
            if (link.Body.MotionType == MotionType.Kinematic && link.StepPose is null)
                link.StepPose = (link.Body.Position, link.Body.Orientation);
            Teleport(link);
        }
        moved.Clear();
    }

    /// <summary>The step brings every body in line itself; the waiting list starts afresh.</summary>
    private void ForgetMoved()
    {
        var moved = _moved;
        for (int i = 0; i < moved.Count; i++)
            moved[i].Moved = false;
        moved.Clear();
    }

    /// <summary>The object's transform no longer reports to a body that has left the world.</summary>
    private static void Unhook(BodyLink link)
    {
        link.Released = true;
        if (link.Object.Transform.BodyLink == link)
            link.Object.Transform.BodyLink = null;
    }
}

/*
 * Puts the colliders and rigid bodies of scene objects into the Jitter world and takes them out
 * again. Both share one BodyLink per object, found through _links, so whichever enters first
 * creates the Jitter body and the other joins it. That body starts static; AttachBody gives it the
 * component's motion and DetachBody makes it static again. After disposal nothing enters, and
 * removal only clears references.
 */
using HorseSiege.Platform.Scenes;
using Jitter2.Dynamics;

namespace HorseSiege.Platform.Physics;

public sealed partial class PhysicsWorld
{
    internal void AddCollider(Collider collider)
    {
        if (_disposed || collider.InWorld || !collider.EnabledNotified || collider.IsRemoved)
            return;
        // The shape comes first, so a collider that Jitter refuses leaves before a link is looked
        // up or made for it.
        if (ShapeFor(collider) is not { } shape)
            return;
        var link = LinkFor(collider.Owner);
        collider.Shape = shape;
        collider.Link = link;
        // A new number for each stay in the world: a contact queued under the old one is dropped,
        // and a trigger overlap begins again.
        collider.Serial = ++_nextSerial;
        // Rebuild runs after IsTrigger has changed, so removal goes by this copy; otherwise
        // TriggerCount would drop for a collider that entered solid.
        collider.TriggerInWorld = collider.IsTrigger;
        link.Colliders.Add(collider);
        _byShapeId[shape.ShapeId] = collider;
        // Jitter leaves the mass alone here; RefreshMass below sums the shapes in link.Colliders,
        // which must already hold this collider.
        link.Body.AddShape(shape, MassInertiaUpdateMode.Preserve);
        if (collider.TriggerInWorld)
        {
            _triggers.Add(collider);
            link.TriggerCount++;
        }
        link.RefreshMass();
        link.RefreshMaterial();
    }

    internal void RemoveCollider(Collider collider)
    {
        if (collider.Shape is not { } shape || collider.Link is not { } link)
            return;
        if (_disposed)
        {
            collider.Shape = null;
            collider.Link = null;
            return;
        }
        link.Body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
        _byShapeId.Remove(shape.ShapeId);
        if (collider.TriggerInWorld)
        {
            _triggers.Remove(collider);
            link.TriggerCount--;
        }
        link.Colliders.Remove(collider);
        collider.Shape = null;
        collider.Link = null;
        link.RefreshMass();
        link.RefreshMaterial();
        ReleaseIfUnused(link);
    }

    internal void AttachBody(RigidBody body)
    {
        if (_disposed || body.Link is not null || !body.EnabledNotified || body.IsRemoved)
            return;
        var link = LinkFor(body.Owner);
        link.Component = body;
        body.Link = link;
        link.ApplyMotion();
        // ApplyMotion marks a kinematic body as moving in case it carries a velocity; this one was
        // static until now, so the mark is taken back.
        link.KinematicMoving = false;
        if (link.Body.MotionType == MotionType.Dynamic)
        {
            link.Body.Velocity = body.StoredVelocity;
            link.Body.AngularVelocity = body.StoredAngularVelocity;
        }
    }

    internal void DetachBody(RigidBody body)
    {
        if (body.Link is not { } link)
            return;
        if (_disposed)
        {
            body.Link = null;
            return;
        }
        // Read before ApplyMotion, which turns the body static once Component is null.
        body.Remember(link.Body.Velocity, link.Body.AngularVelocity);
        body.PendingAcceleration = default;
        body.Pushed = false;
        link.Component = null;
        body.Link = null;
        link.ApplyMotion();
        ReleaseIfUnused(link);
    }

    /// <summary>The collider's kept shape when it was made for the scale the collider has now, else a new one; null when Jitter refuses it.</summary>
    private Jitter2.Collision.Shapes.RigidBodyShape? ShapeFor(Collider collider)
    {
        var scale = collider.Transform.LossyScale;
        // The scales must match exactly: a shape kept for (1, 1, 1) is replaced by a new one at
        // (2, 1, 1).
        if (collider.KeptShape is { } kept && collider.KeptScale == scale)
            return kept;
        try
        {
            collider.KeptShape = collider.CreateShape(scale);
            collider.KeptScale = scale;
            return collider.KeptShape;
        }
        catch (ArgumentException e)
        {
            collider.KeptShape = null;
            Host.Log.Write($"{collider.GetType().Name} on '{collider.Owner.Path}' left out of physics: {e.Message}");
            return null;
        }
    }

    private BodyLink LinkFor(SceneObject obj)
    {
        if (_links.TryGetValue(obj, out var link))
        {
            if (link.Parked)
                Unpark(link);
            return link;
        }
        link = NewLink(obj);
        obj.Transform.BodyLink = link;
        _linkList.Add(link);
        return link;
    }

    /// <summary>A static Jitter body without shapes where the object stands, and its link, known by the object.</summary>
    private BodyLink NewLink(SceneObject obj)
    {
        var body = World.CreateRigidBody();
        body.MotionType = MotionType.Static;
        body.Position = obj.Transform.Position;
        body.Orientation = obj.Transform.Rotation;
        // The pose was just copied from the transform, so the link starts at the transform's
        // current version.
        var link = new BodyLink(this, obj, body) { Version = obj.Transform.Version };
        body.Tag = link;
        body.BeginCollide += _onBeginCollide;
        _links.Add(obj, link);
        // Each link is in the list of moved bodies at most once.
        _moved.EnsureCapacity(_links.Count);
        _linkList.EnsureCapacity(_links.Count);
        return link;
    }
}

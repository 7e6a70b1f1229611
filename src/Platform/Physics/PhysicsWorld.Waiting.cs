using HorseSiege.Platform.Scenes;

namespace HorseSiege.Platform.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// An object with neither colliders nor a rigid body in the world keeps its Jitter body,
    /// static and without shapes, out of the step: switched on again (a recycled pallet, a
    /// piece, a pooled effect) it takes the same body back instead of a new one. The body goes
    /// when the object does (<see cref="Forget"/>).
    /// </summary>
    private void ReleaseIfUnused(BodyLink link)
    {
        if (link.Colliders.Count > 0 || link.Component is not null)
            return;
        Unhook(link);
        link.Parked = true;
        _linkList.Remove(link);
    }

    private void Unpark(BodyLink link)
    {
        var transform = link.Object.Transform;
        link.Parked = false;
        link.Released = false;
        link.KinematicMoving = false;
        link.WasActive = true;
        link.StepPose = null;
        link.Body.Position = transform.Position;
        link.Body.Orientation = transform.Rotation;
        link.Version = transform.Version;
        transform.BodyLink = link;
        _linkList.Add(link);
    }

    /// <summary>The object is gone for good (destroyed, or unloaded with its scene): its waiting body leaves the world.</summary>
    internal void Forget(SceneObject obj)
    {
        if (_disposed || !_links.TryGetValue(obj, out var link) || !link.Parked)
            return;
        link.Body.BeginCollide -= _onBeginCollide;
        _world?.Remove(link.Body);
        _links.Remove(obj);
    }

    /// <summary>
    /// Makes the Jitter body and shape of a collider or rigid body that is not in the world yet
    /// (on an object built switched off, or waiting in a pool) and keeps them waiting, so that
    /// switching it on mid-level allocates nothing.
    /// </summary>
    internal void Prepare(Collider collider)
    {
        if (!_disposed && !collider.InWorld && ShapeFor(collider) is not null)
            PrepareLink(collider.Owner);
    }

    /// <inheritdoc cref="Prepare(Collider)"/>
    internal void Prepare(RigidBody body)
    {
        if (!_disposed && body.Link is null)
            PrepareLink(body.Owner);
    }

    private void PrepareLink(SceneObject obj)
    {
        if (_links.ContainsKey(obj))
            return;
        var link = NewLink(obj);
        link.Released = true;
        link.Parked = true;
        int colliders = 0;
        foreach (var c in obj.Components)
            if (c is Collider)
                colliders++;
        link.Colliders.EnsureCapacity(colliders);
    }

    /// <summary>Keeps room for <paramref name="colliders"/> more colliders in the world at once, so that switching them on grows no table.</summary>
    internal void Reserve(int colliders)
    {
        _byShapeId.EnsureCapacity(_byShapeId.Count + colliders);
        _triggers.EnsureCapacity(_triggers.Count + colliders);
        ReserveContacts();
    }
}

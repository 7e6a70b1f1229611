using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace HorseSiege.Platform.Physics;

/// <summary>A Jitter shape that knows the collider it stands for.</summary>
internal interface IColliderShape
{
    Collider Collider { get; }
}

internal static class ColliderShapes
{
    /// <summary>The shape itself, or the shape moved by a local offset when there is one.</summary>
    public static RigidBodyShape Offset(Collider collider, RigidBodyShape shape, Vector3 offset) =>
        offset == Vector3.Zero ? shape : new ColliderOffset(collider, shape, offset);

    /// <summary>The collider behind a tree proxy, or null for a proxy that is not ours.</summary>
    public static Collider? ColliderOf(object proxy) => (proxy as IColliderShape)?.Collider;
}

internal sealed class ColliderBox(Collider collider, Vector3 size) : BoxShape(size), IColliderShape
{
    public Collider Collider { get; } = collider;
}

internal sealed class ColliderSphere(Collider collider, float radius) : SphereShape(radius), IColliderShape
{
    public Collider Collider { get; } = collider;
}

internal sealed class ColliderCapsule(Collider collider, float radius, float length) : CapsuleShape(radius, length), IColliderShape
{
    public Collider Collider { get; } = collider;
}

internal sealed class ColliderOffset(Collider collider, RigidBodyShape inner, JVector offset) : TransformedShape(inner, offset), IColliderShape
{
    public Collider Collider { get; } = collider;
}

using System.Numerics;
using Jitter2.Collision.Shapes;

namespace HorseSiege.Platform.Physics;

/// <summary>A sphere centred on <see cref="Collider.Center"/>.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    /// <summary>Radius before scale; the largest scale component applies.</summary>
    public float Radius
    {
        get => _radius;
        set { _radius = value; Rebuild(); }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var s = Vector3.Abs(scale);
        float largest = MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        var sphere = new ColliderSphere(this, Positive(_radius * largest, "radius"));
        return ColliderShapes.Offset(this, sphere, Center * scale);
    }
}

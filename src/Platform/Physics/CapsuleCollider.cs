using System.Numerics;
using Jitter2.Collision.Shapes;

namespace HorseSiege.Platform.Physics;

/// <summary>A capsule along the object's local y axis, centred on <see cref="Collider.Center"/>.</summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;

    /// <summary>Radius before scale; the larger of the x and z scales applies.</summary>
    public float Radius
    {
        get => _radius;
        set { _radius = value; Rebuild(); }
    }

    /// <summary>Total height including both caps, before the y scale.</summary>
    public float Height
    {
        get => _height;
        set { _height = value; Rebuild(); }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var s = Vector3.Abs(scale);
        float radius = Positive(_radius * MathF.Max(s.X, s.Z), "radius");
        // A height shorter than both caps leaves a sphere.
        float length = MathF.Max(0, _height * s.Y - 2 * radius);
        if (!float.IsFinite(length))
        {
            Host.Log.Write($"CapsuleCollider on '{Owner.Path}': height must be a number (got {_height}); using a sphere.");
            length = 0;
        }
        var capsule = new ColliderCapsule(this, radius, length);
        return ColliderShapes.Offset(this, capsule, Center * scale);
    }
}

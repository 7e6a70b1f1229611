using System.Numerics;
using Jitter2.Collision.Shapes;

namespace HorseSiege.Platform.Physics;

/// <summary>A box, centred on <see cref="Collider.Center"/>, along the object's local axes.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    /// <summary>Full edge lengths before the object's scale is applied.</summary>
    public Vector3 Size
    {
        get => _size;
        set { _size = value; Rebuild(); }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        // A mirroring scale is fine; a size that is not positive is not.
        var s = _size * Vector3.Abs(scale);
        var box = new ColliderBox(this, new Vector3(Positive(s.X, "size x"), Positive(s.Y, "size y"), Positive(s.Z, "size z")));
        return ColliderShapes.Offset(this, box, Center * scale);
    }
}

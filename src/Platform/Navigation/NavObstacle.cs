using System.Numerics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Platform.Navigation;

/// <summary>
/// Marks a static obstacle for navigation: a box footprint in the object's axes, scaled by
/// its transform. Turning the obstacle on or off, or moving it, rebakes the walkable grid.
/// </summary>
public sealed class NavObstacle : Component
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;
    private bool _registered;

    /// <summary>Centre of the box in the object's own axes.</summary>
    public Vector3 Center
    {
        get => _center;
        set { _center = value; Changed(); }
    }

    /// <summary>Size of the box in the object's own axes (before the transform's scale).</summary>
    public Vector3 Size
    {
        get => _size;
        set { _size = value; Changed(); }
    }

    // A footprint that moved less than this since the bake is where it was: a body that has
    // its unchanged pose written back every physics step must not rebake the grid each frame.
    private const float Unmoved = 1e-4f;

    private Vector2 _bakedCenter;
    private Vector2 _bakedForward;
    private Vector2 _bakedHalf;

    /// <summary>Transform version seen at the last bake, so a moved obstacle is noticed.</summary>
    internal int BakedVersion { get; private set; } = -1;

    /// <summary>Remembers the transform and footprint that the grid was baked with.</summary>
    internal void MarkBaked()
    {
        BakedVersion = Transform.Version;
        GetFootprint(out _bakedCenter, out _, out _bakedForward, out _bakedHalf);
    }

    /// <summary>True when the footprint is no longer the one baked (a touch that left it in place is not a move).</summary>
    internal bool MovedSinceBake()
    {
        if (Transform.Version == BakedVersion)
            return false;
        GetFootprint(out var center, out _, out var forward, out var half);
        if (Vector2.DistanceSquared(center, _bakedCenter) > Unmoved * Unmoved
            || Vector2.DistanceSquared(forward, _bakedForward) > Unmoved * Unmoved
            || Vector2.DistanceSquared(half, _bakedHalf) > Unmoved * Unmoved)
            return true;
        BakedVersion = Transform.Version;
        return false;
    }

    protected internal override void OnEnabled()
    {
        _registered = true;
        Host.Navigation.AddObstacle(this);
    }

    protected internal override void OnDisabled()
    {
        _registered = false;
        Host.Navigation.RemoveObstacle(this);
    }

    private void Changed()
    {
        if (_registered)
            Host.Navigation.MarkDirty();
    }

    /// <summary>
    /// The footprint on the ground as a rectangle: centre, unit axes and half extents (x/z in
    /// a Vector2). Only the heading of the object counts; a tilted box keeps its upright footprint.
    /// </summary>
    internal void GetFootprint(out Vector2 center, out Vector2 right, out Vector2 forward, out Vector2 half)
    {
        var t = Transform;
        var c = t.TransformPoint(_center);
        center = new Vector2(c.X, c.Z);
        var f = t.Forward;
        forward = new Vector2(f.X, f.Z);
        if (forward.LengthSquared() < 1e-8f)
        {
            // Pitched straight up or down: take the heading from the object's up axis instead.
            var u = t.Up;
            forward = new Vector2(u.X, u.Z);
            if (forward.LengthSquared() < 1e-8f)
                forward = new Vector2(0, 1);
        }
        forward = Vector2.Normalize(forward);
        right = new Vector2(forward.Y, -forward.X);
        var scale = t.LossyScale;
        half = new Vector2(MathF.Abs(_size.X * scale.X) * 0.5f, MathF.Abs(_size.Z * scale.Z) * 0.5f);
    }
}

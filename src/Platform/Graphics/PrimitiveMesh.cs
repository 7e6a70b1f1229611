namespace HorseSiege.Platform.Graphics;

/// <summary>The shapes a <see cref="MeshRenderer"/> can draw, each one unit across before scaling.</summary>
public enum PrimitiveMesh
{
    /// <summary>A cube, 1×1×1.</summary>
    Box,
    /// <summary>A sphere of diameter 1.</summary>
    Sphere,
    /// <summary>An upright cylinder, diameter 1, height 1, centred on the origin.</summary>
    Cylinder,
    /// <summary>An upright capsule, diameter 1, height 1 including its caps, centred on the origin.</summary>
    Capsule,
    /// <summary>A flat square, 1×1, lying in x/z and facing up.</summary>
    Plane,
    /// <summary>An upright cone, base diameter 1, height 1, centred on the origin.</summary>
    Cone,
}

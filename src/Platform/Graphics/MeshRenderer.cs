using System.Numerics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Platform.Graphics;

/// <summary>
/// Draws one coloured primitive at its object's world pose. Models are compositions of
/// these on an object and its children.
/// </summary>
public sealed class MeshRenderer : Component
{
    public PrimitiveMesh Mesh { get; set; } = PrimitiveMesh.Box;

    public Color Color { get; set; } = Color.White;

    /// <summary>Size of the primitive in the object's local axes (multiplied by its world scale).</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Centre of the primitive in the object's local axes.</summary>
    public Vector3 Offset { get; set; }

    /// <summary>A hint for drawing: false marks decals and effects that should not darken the ground.</summary>
    public bool CastsShadow { get; set; } = true;

    /// <summary>Drawn in its flat colour, ignoring the sun (sky props, glows, flashes).</summary>
    public bool Unlit { get; set; }

    /// <summary>World centre of the primitive.</summary>
    public Vector3 WorldCenter => Transform.TransformPoint(Offset);

    /// <summary>World size of the primitive: <see cref="Size"/> times the object's world scale.</summary>
    public Vector3 WorldSize => Size * Transform.LossyScale;

    /// <summary>
    /// The world matrix of the unit primitive (row-vector convention, game axes): scale,
    /// then the object's world rotation, then the translation to <see cref="WorldCenter"/>.
    /// </summary>
    public Matrix4x4 WorldMatrix() =>
        Matrix4x4.CreateScale(WorldSize)
        * Matrix4x4.CreateFromQuaternion(Transform.Rotation)
        * Matrix4x4.CreateTranslation(WorldCenter);

    protected internal override void OnEnabled() => Host.Graphics.Add(this);

    protected internal override void OnDisabled() => Host.Graphics.Remove(this);
}

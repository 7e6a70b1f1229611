using System.Numerics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Platform.Graphics;

/// <summary>
/// Draws one coloured primitive at its object's world pose. Models are compositions of
/// these on an object and its children.
/// </summary>
public sealed class MeshRenderer : Component
{
    private PrimitiveMesh _mesh = PrimitiveMesh.Box;
    private Color _color = Color.White;
    private Vector3 _size = Vector3.One;
    private Vector3 _offset;
    private bool _unlit;
    private int _changes;

    public PrimitiveMesh Mesh
    {
        get => _mesh;
        set { _mesh = value; _changes++; }
    }

    public Color Color
    {
        get => _color;
        set { _color = value; _changes++; }
    }

    /// <summary>Size of the primitive in the object's local axes (multiplied by its world scale).</summary>
    public Vector3 Size
    {
        get => _size;
        set { _size = value; _changes++; }
    }

    /// <summary>Centre of the primitive in the object's local axes.</summary>
    public Vector3 Offset
    {
        get => _offset;
        set { _offset = value; _changes++; }
    }

    /// <summary>A hint for drawing: false marks decals and effects that should not darken the ground.</summary>
    public bool CastsShadow { get; set; } = true;

    /// <summary>Drawn in its flat colour, ignoring the sun (sky props, glows, flashes).</summary>
    public bool Unlit
    {
        get => _unlit;
        set { _unlit = value; _changes++; }
    }

    /// <summary>
    /// Changes whenever anything that shows on the screen changes: the mesh, colour, size, offset
    /// or lighting, or the pose of the object or of any parent. Equal numbers from two frames
    /// mean the shape looks the same in both, so a renderer may keep what it prepared.
    /// </summary>
    public int Revision => unchecked(_changes + Transform.Version);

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

using System.Numerics;
using HorseSiege.Platform.Graphics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Models;

/// <summary>
/// Shapes kept on the object they dress, each a renderer of its own at an offset, for props
/// that never move a part: a scene object per part would only lengthen every search by name.
/// </summary>
internal static class Solid
{
    public static MeshRenderer Add(SceneObject on, PrimitiveMesh mesh, Color color, Vector3 offset, Vector3 size, bool shadow = true) =>
        on.AddComponent(new MeshRenderer { Mesh = mesh, Color = color, Offset = offset, Size = size, CastsShadow = shadow });

    public static MeshRenderer Box(SceneObject on, Color color, Vector3 offset, Vector3 size) => Add(on, PrimitiveMesh.Box, color, offset, size);

    public static MeshRenderer Ball(SceneObject on, Color color, Vector3 offset, Vector3 size) => Add(on, PrimitiveMesh.Sphere, color, offset, size);

    public static MeshRenderer Rod(SceneObject on, Color color, Vector3 offset, float diameter, float length) =>
        Add(on, PrimitiveMesh.Cylinder, color, offset, new Vector3(diameter, length, diameter));

    public static MeshRenderer Cone(SceneObject on, Color color, Vector3 offset, Vector3 size, bool shadow = true) => Add(on, PrimitiveMesh.Cone, color, offset, size, shadow);
}

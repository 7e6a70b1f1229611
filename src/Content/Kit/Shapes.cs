/*
 * Creates child objects for models: Part adds a mesh, Joint leaves the object empty, and Box, Ball
 * and Rod are shorthands that call Part with a fixed mesh. Positions and angles are relative to
 * the parent, so turning a joint carries along whatever hangs from it.
 */
using System.Numerics;
using HorseSiege.Platform.Graphics;
using HorseSiege.Platform.Maths;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Kit;

/// <summary>Builds models out of coloured primitive parts.</summary>
internal static class Shapes
{
    /// <summary>A child part with a mesh, placed in its parent's axes.</summary>
    public static SceneObject Part(GameHost host, SceneObject parent, string name, PrimitiveMesh mesh, Color color,
        Vector3 position, Vector3 size, Vector3? euler = null, bool shadow = true)
    {
        var part = host.CreateObject(name, parent);
        part.Transform.LocalPosition = position;
        // Without angles the new object's rotation is left untouched.
        if (euler is Vector3 e)
            part.Transform.LocalRotation = Rotations.FromEuler(e);
        // The size goes to the renderer and not to the transform, so children of this part are not
        // stretched by it.
        part.AddComponent(new MeshRenderer { Mesh = mesh, Color = color, Size = size, CastsShadow = shadow });
        return part;
    }

    /// <summary>An empty child used as a joint that animations turn.</summary>
    public static SceneObject Joint(GameHost host, SceneObject parent, string name, Vector3 position, Vector3? euler = null)
    {
        var joint = host.CreateObject(name, parent);
        joint.Transform.LocalPosition = position;
        if (euler is Vector3 e)
            joint.Transform.LocalRotation = Rotations.FromEuler(e);
        return joint;
    }

    /// <summary>
    /// Like Ball and Rod, it has no shadow argument and so casts one; call Part directly to turn
    /// that off.
    /// </summary>
    public static SceneObject Box(GameHost host, SceneObject parent, string name, Color color, Vector3 position, Vector3 size, Vector3? euler = null) =>
        Part(host, parent, name, PrimitiveMesh.Box, color, position, size, euler);

    public static SceneObject Ball(GameHost host, SceneObject parent, string name, Color color, Vector3 position, float diameter) =>
        Part(host, parent, name, PrimitiveMesh.Sphere, color, position, new Vector3(diameter));

    /// <summary>
    /// The length runs along the rod's own Y axis, so a level rod needs euler angles.
    /// </summary>
    public static SceneObject Rod(GameHost host, SceneObject parent, string name, Color color, Vector3 position, float diameter, float length, Vector3? euler = null) =>
        Part(host, parent, name, PrimitiveMesh.Cylinder, color, position, new Vector3(diameter, length, diameter), euler);
}

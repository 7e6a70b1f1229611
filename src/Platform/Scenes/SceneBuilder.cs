using System.Numerics;

namespace HorseSiege.Platform.Scenes;

/// <summary>
/// What a scene's builder works with: it makes the scene's objects; their creation hooks
/// run once the whole scene is built, so a hook can find any object of its scene.
/// </summary>
public sealed class SceneBuilder
{
    internal SceneBuilder(GameHost host, Scene scene)
    {
        Host = host;
        Scene = scene;
    }

    public GameHost Host { get; }
    public Scene Scene { get; }

    /// <summary>Makes an object at a world position (under <paramref name="parent"/> when given).</summary>
    public SceneObject Create(string name, SceneObject? parent = null, Vector3? position = null, Quaternion? rotation = null)
    {
        var obj = Host.CreateObject(name, parent);
        if (position is Vector3 p) obj.Transform.LocalPosition = p;
        if (rotation is Quaternion r) obj.Transform.LocalRotation = r;
        return obj;
    }
}

using System.Numerics;

namespace HorseSiege.Platform.Scenes;

/// <summary>
/// A recipe for an object and its children (a soldier, a rock, an effect). The template has a
/// pose of its own, which content may read or change; instances get the pose they are made with.
/// </summary>
public sealed class ObjectTemplate
{
    public ObjectTemplate(string name, Func<GameHost, SceneObject> build)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        Name = name;
        Build = build ?? throw new ArgumentNullException(nameof(build));
    }

    public string Name { get; }

    /// <summary>Makes the root object (at the origin) with its components and children.</summary>
    public Func<GameHost, SceneObject> Build { get; }

    public Vector3 Position { get; set; }
    public Quaternion Rotation { get; set; } = Quaternion.Identity;

    /// <summary>
    /// Above 0, instances are pooled: a destroyed instance is kept, switched off, and handed out
    /// again by <see cref="GameHost.Instantiate"/> as a new one, whose components get their
    /// creation, enable and start hooks again. <see cref="GameHost.PreparePool"/> makes this many
    /// ready beforehand. Only for fire-and-forget objects (effects) whose components start afresh
    /// in those hooks and that nothing holds on to once it has destroyed them.
    /// </summary>
    public int PoolSize { get; init; }
}

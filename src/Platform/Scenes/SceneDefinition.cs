namespace HorseSiege.Platform.Scenes;

/// <summary>A scene of the build order: its name and the builder that makes its objects.</summary>
public sealed class SceneDefinition
{
    public SceneDefinition(string name, Action<SceneBuilder> build)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        Name = name;
        Build = build ?? throw new ArgumentNullException(nameof(build));
    }

    public string Name { get; }
    public Action<SceneBuilder> Build { get; }
}

namespace HorseSiege.Platform.Scenes;

/// <summary>A loaded scene: its name, its build index and the objects it made.</summary>
public sealed class Scene
{
    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }
    public int BuildIndex { get; }

    /// <summary>Extent of the walkable ground, set by the scene's builder for navigation.</summary>
    public System.Numerics.Vector3 GroundMin { get; set; } = new(-50, 0, -50);
    public System.Numerics.Vector3 GroundMax { get; set; } = new(50, 0, 50);

    public override string ToString() => $"{Name} (#{BuildIndex})";
}

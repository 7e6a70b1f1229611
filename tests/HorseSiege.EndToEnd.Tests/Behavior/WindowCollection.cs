namespace HorseSiege.EndToEnd.Tests.Behavior;

/// <summary>Window tests run one at a time: raylib has one window per process.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}

using HorseSiege.Content.Autoplay;
using HorseSiege.Content.Levels.Camp;
using HorseSiege.Content.Levels.Runner;
using HorseSiege.Content.Levels.Siege;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Levels;

/// <summary>
/// The kinds of level, one line each: the builder that makes a level of the kind and the
/// autoplay pilot that plays it, both from the kind's own folder. A new kind is a folder with
/// those two and one line here.
/// </summary>
public sealed class LevelKind
{
    // First, so that each kind below finds it made when it adds itself.
    private static readonly List<LevelKind> _all = new();

    /// <summary>A fight in a Roman camp.</summary>
    public static readonly LevelKind Camp = new(nameof(Camp), CampLevel.Build, lowHealth => new CampPilot(lowHealth));

    /// <summary>Warriors, then the catapult against a wall, then the camp behind it.</summary>
    public static readonly LevelKind Siege = new(nameof(Siege), SiegeLevel.Build, lowHealth => new SiegePilot(lowHealth));

    /// <summary>A course of pallets to ride and jump, with the Romans at its far end.</summary>
    public static readonly LevelKind Runner = new(nameof(Runner), RunnerLevel.Build, lowHealth => new RunnerPilot(lowHealth));

    private readonly Func<float, IPilot> _pilot;

    private LevelKind(string name, Action<SceneBuilder, LevelDesign> build, Func<float, IPilot> pilot)
    {
        Name = name;
        Builder = build;
        _pilot = pilot;
        _all.Add(this);
    }

    /// <summary>Every kind, in the order listed above.</summary>
    public static IReadOnlyList<LevelKind> All => _all;

    public string Name { get; }

    /// <summary>A new pilot for one level of this kind; below <paramref name="lowHealth"/> it fetches a pickup first.</summary>
    public IPilot Pilot(float lowHealth) => _pilot(lowHealth);

    /// <summary>Builds the scene of a level of this kind.</summary>
    internal Action<SceneBuilder, LevelDesign> Builder { get; }

    public override string ToString() => Name;
}

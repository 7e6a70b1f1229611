/*
 * Lets a test run code inside a hook; an action that is null is skipped.
 */
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Platform.Tests.Behavior.Scenes;

/// <summary>A behaviour that runs given actions from its hooks.</summary>
internal sealed class Probe : Behaviour
{
    private readonly Action? _onCreated;

    public Probe(Action? onCreated) => _onCreated = onCreated;

    /// <summary>
    /// Kept per thread and overwritten by each Probe created there, so it holds the host of the
    /// latest one.
    /// </summary>
    [ThreadStatic]
    public static GameHost? HostOf;

    public Action? OnFrameAction { get; set; }
    public Action? OnStartAction { get; set; }

    protected internal override void OnCreated()
    {
        // Set before the action runs, because the tests' actions read HostOf.
        HostOf = Host;
        _onCreated?.Invoke();
    }

    protected internal override void OnStart() => OnStartAction?.Invoke();

    protected internal override void OnFrame() => OnFrameAction?.Invoke();
}

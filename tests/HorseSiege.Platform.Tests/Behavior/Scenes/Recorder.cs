/*
 * Turns each hook call into an entry such as "A.start", added in the order in which the host makes
 * the calls. Recorders given the same list interleave their entries, so a test can check the order
 * across objects.
 */
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Platform.Tests.Behavior.Scenes;

/// <summary>A behaviour that writes every hook it receives into a shared journal.</summary>
internal sealed class Recorder : Behaviour
{
    /// <summary>
    /// A recorder that is given no list writes to one of its own.
    /// </summary>
    public List<string> Journal { get; set; } = new();
    public string Label { get; set; } = "";

    private void Note(string hook) => Journal.Add($"{Label}.{hook}");

    protected internal override void OnCreated() => Note("created");
    protected internal override void OnEnabled() => Note("enabled");
    protected internal override void OnStart() => Note("start");
    protected internal override void OnFrame() => Note("frame");
    protected internal override void OnPhysicsStep() => Note("physics");
    protected internal override void OnLateFrame() => Note("late");
    protected internal override void OnDisabled() => Note("disabled");
    protected internal override void OnRemoved() => Note("removed");
}

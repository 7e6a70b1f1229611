using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Platform.Tests.Behavior.Physics;

/// <summary>Records the trigger and collision begins that its object receives.</summary>
internal sealed class ContactLog : Behaviour
{
    public List<string> Triggers { get; } = new();
    public List<string> Collisions { get; } = new();

    /// <summary>Run on each trigger begin, after it is recorded.</summary>
    public Action<Collider>? OnTrigger { get; set; }

    protected internal override void OnTriggerBegin(Collider other)
    {
        Triggers.Add(other.Owner.Name);
        OnTrigger?.Invoke(other);
    }

    protected internal override void OnCollisionBegin(Collider other) => Collisions.Add(other.Owner.Name);
}

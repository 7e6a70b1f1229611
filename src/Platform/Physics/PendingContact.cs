namespace HorseSiege.Platform.Physics;

/// <summary>A contact found in a step, reported once the step is over.</summary>
internal readonly record struct PendingContact(Collider A, int SerialA, Collider B, int SerialB, bool IsTrigger);

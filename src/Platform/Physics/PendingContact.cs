namespace HorseSiege.Platform.Physics;

/// <summary>A contact found in a step, reported once the step is over.</summary>
internal readonly record struct PendingContact(Collider A, int SerialA, Collider B, int SerialB, bool IsTrigger)
{
    /// <summary>
    /// Whether this pair is reported before <paramref name="other"/>: by the earlier-made collider
    /// of each pair, then by the later one.
    /// </summary>
    public bool ComesBefore(PendingContact other)
    {
        int first = Math.Min(A.CreationIndex, B.CreationIndex), otherFirst = Math.Min(other.A.CreationIndex, other.B.CreationIndex);
        if (first != otherFirst)
            return first < otherFirst;
        return Math.Max(A.CreationIndex, B.CreationIndex) < Math.Max(other.A.CreationIndex, other.B.CreationIndex);
    }
}

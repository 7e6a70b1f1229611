using System.Numerics;

namespace HorseSiege.Desktop.Recording;

/// <summary>
/// The input one frame consumed, kept as what changed since the frame before: the step, the
/// key presses and releases, the axis values that changed, the pointer when it moved, was
/// pressed or was let go, the on-screen sticks that a script or pilot took hold of or let go,
/// the interface canvas when the window's shape changed it, and the frame a player's keyboard
/// was first seen.
/// </summary>
public sealed record RecordedFrame(
    float Step,
    IReadOnlyList<(string Key, bool Down)> Keys,
    IReadOnlyList<(string Axis, float Value)> Axes,
    RecordedFrame.PointerSample? Pointer,
    IReadOnlyList<RecordedFrame.StickDrive> Sticks,
    Vector2? Canvas = null,
    bool KeyboardSeen = false)
{
    /// <summary>The pointer as the frame latched it: canvas position, held, and whether it went down or up since the frame before.</summary>
    public readonly record struct PointerSample(Vector2 Position, bool Held, bool WentDown, bool WentUp);

    /// <summary>
    /// A stick (by its place among the scene's sticks, in creation order) held at a
    /// deflection by a script or pilot, or let go (<see cref="Driven"/> false).
    /// </summary>
    public readonly record struct StickDrive(int Index, bool Driven, Vector2 Deflection);

    /// <summary>True when nothing but the step is recorded.</summary>
    public bool IsQuiet => Keys.Count == 0 && Axes.Count == 0 && Pointer is null && Sticks.Count == 0 && Canvas is null && !KeyboardSeen;
}

using System.Numerics;

namespace HorseSiege.Platform.Graphics;

/// <summary>
/// A mark painted on the ground, in game x and z: a circle (<see cref="From"/> and a
/// <see cref="Width"/> that is its radius) or a band from <see cref="From"/> to <see cref="To"/>
/// <see cref="Width"/> across. A mark without width is not drawn.
/// </summary>
public readonly record struct GroundMark(Vector2 From, Vector2 To, float Width)
{
    /// <summary>A circle of <paramref name="radius"/> round <paramref name="centre"/>.</summary>
    public static GroundMark Circle(Vector2 centre, float radius) => new(centre, centre, radius);

    /// <summary>Whether the mark is drawn at all.</summary>
    public bool IsSet => Width > 0;
}

using System.Numerics;
using HorseSiege.Platform.Graphics;

namespace HorseSiege.Content.Models;

/// <summary>
/// One piece of a banner's emblem in cloth units: the cloth runs from −1 to 1 across (left to
/// right) and down (top to bottom). A bar is a turned rectangle (<see cref="Degrees"/> clockwise
/// as the banner is seen from behind its bearer), a disc a circle of radius <c>Half.X</c>. The
/// picture and the model are drawn from the same pieces.
/// </summary>
internal sealed record BannerPart(bool IsDisc, Vector2 Centre, Vector2 Half, float Degrees, Color Color)
{
    public static BannerPart Bar(Vector2 centre, Vector2 half, Color color, float degrees = 0) => new(false, centre, half, degrees, color);

    public static BannerPart Disc(Vector2 centre, float radius, Color color) => new(true, centre, new Vector2(radius), 0, color);
}

using System.Numerics;

namespace HorseSiege.Platform.Interface;

/// <summary>
/// A picture as a signed distance over its square, which runs from −1 to 1 both ways (y down):
/// negative inside the picture, positive outside, zero on its edge. A distance can be drawn
/// with smooth edges at any size.
/// </summary>
public delegate float PictureShape(Vector2 point);

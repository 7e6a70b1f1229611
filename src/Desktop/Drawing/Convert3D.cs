using System.Numerics;
using GameColor = HorseSiege.Platform.Graphics.Color;
using RlColor = Raylib_cs.Color;

namespace HorseSiege.Desktop.Drawing;

/// <summary>
/// From the game's left-handed axes (x right, y up, z forward) to raylib's right-handed ones:
/// z is mirrored. Points and directions flip z; a rotation flips the x and y of its quaternion.
/// </summary>
internal static class Convert3D
{
    // The mirror as a matrix, row-vector convention like the game's maths.
    private static readonly Matrix4x4 _mirror = Matrix4x4.CreateScale(1, 1, -1);

    public static Vector3 Point(Vector3 p) => new(p.X, p.Y, -p.Z);

    public static Quaternion Rotation(Quaternion q) => new(-q.X, -q.Y, q.Z, q.W);

    /// <summary>
    /// A game-space world matrix (row vectors) as raylib wants it: mirrored on both sides, then
    /// transposed into raylib's column-vector layout.
    /// </summary>
    public static Matrix4x4 Matrix(Matrix4x4 gameWorld) => Matrix4x4.Transpose(_mirror * gameWorld * _mirror);

    /// <summary>The same as <see cref="Matrix"/> in row-vector layout, for moving points on the CPU with <see cref="Vector3.Transform(Vector3, Matrix4x4)"/>.</summary>
    public static Matrix4x4 RowMatrix(Matrix4x4 gameWorld) => _mirror * gameWorld * _mirror;

    public static RlColor Color(GameColor c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    public static RlColor Color(GameColor c, float alphaScale) =>
        new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A * alphaScale));

    public static Vector3 Rgb(GameColor c) => new(c.R, c.G, c.B);

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}

/*
 * Distance functions from which the pictures are composed: each shape returns a value below zero
 * inside, zero on its outline and above zero outside. Shapes are joined by taking the minimum and
 * cut by Subtract. Triangle and Star measure their outlines through EdgeDistance, which is a
 * Segment of no thickness, and settle the sign separately. The functions hold no state.
 */
using System.Numerics;

namespace HorseSiege.Content.Pictures;

internal static partial class PictureShapes
{
    private static float Circle(Vector2 p, Vector2 c, float r) => Vector2.Distance(p, c) - r;

    private static float Ring(Vector2 p, Vector2 c, float r, float halfWidth) => MathF.Abs(Vector2.Distance(p, c) - r) - halfWidth;

    private static float Box(Vector2 p, Vector2 c, Vector2 half, float corner)
    {
        // The box is shrunk by the corner radius and grown again on return, so half stays the
        // outer half size. With half 0.17 and corner 0.06, a point 0.17 out gives 0.06 - 0.06 = 0.
        // The corner must not exceed either half side.
        var d = Vector2.Abs(p - c) - half + new Vector2(corner);
        return Vector2.Max(d, Vector2.Zero).Length() + MathF.Min(MathF.Max(d.X, d.Y), 0) - corner;
    }

    private static float Segment(Vector2 p, Vector2 a, Vector2 b, float r)
    {
        var pa = p - a;
        var ba = b - a;
        // Position of the nearest point along the segment, 0 at a and 1 at b; the clamp gives the
        // stroke round ends. The ends must differ, or this divides zero by zero.
        float h = Math.Clamp(Vector2.Dot(pa, ba) / Vector2.Dot(ba, ba), 0f, 1f);
        return (pa - ba * h).Length() - r;
    }

    private static float Triangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        // Distance to the nearest edge, negative when inside (either winding).
        float d = MathF.Min(EdgeDistance(p, a, b), MathF.Min(EdgeDistance(p, b, c), EdgeDistance(p, c, a)));
        bool inside = SameSide(p, a, b, c) && SameSide(p, b, c, a) && SameSide(p, c, a, b);
        return inside ? -d : d;
    }

    private static float Star(Vector2 p, float outer, float inner)
    {
        // Distance to the ten-sided outline, found edge by edge; the picture is small enough.
        float best = float.PositiveInfinity;
        bool inside = false;
        // Starting from the last corner closes the outline, as the first edge runs from corner 9
        // to corner 0.
        var prev = StarPoint(9, outer, inner);
        for (int i = 0; i < 10; i++)
        {
            var cur = StarPoint(i, outer, inner);
            best = MathF.Min(best, EdgeDistance(p, prev, cur));
            // Counts edges crossed by a ray towards +x; an odd count means inside. The first test
            // also skips level edges, which would divide by zero.
            if ((cur.Y > p.Y) != (prev.Y > p.Y) && p.X < (prev.X - cur.X) * (p.Y - cur.Y) / (prev.Y - cur.Y) + cur.X)
                inside = !inside;
            prev = cur;
        }
        return inside ? -best : best;
    }

    private static Vector2 StarPoint(int i, float outer, float inner)
    {
        // Corner 0 points up, as y runs down, and corners follow every 36 degrees. Even ones are
        // tips, odd ones notches.
        float a = -MathF.PI / 2 + i * MathF.PI / 5;
        float r = i % 2 == 0 ? outer : inner;
        return new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r + 0.06f);
    }

    private static float Heart(Vector2 p)
    {
        // Two discs over a turned square.
        var q = new Vector2(p.X, p.Y + 0.05f);
        float lobes = MathF.Min(Circle(q, new(-0.36f, -0.25f), 0.4f), Circle(q, new(0.36f, -0.25f), 0.4f));
        // The turned square supplies the tip, at about y 0.75 after rounding.
        float point = Box(Rotate(q - new Vector2(0, 0.12f), MathF.PI / 4), Vector2.Zero, new(0.5f, 0.5f), 0.06f);
        return MathF.Min(lobes, point);
    }

    /// <summary>
    /// Inside only where the point is in the shape and outside the hole.
    /// </summary>
    private static float Subtract(float shape, float hole) => MathF.Max(shape, -hole);

    private static float Rounded(float d, float r) => d - r;

    /// <summary>
    /// Turns the sample point, so a shape measured at the result appears turned the opposite way.
    /// </summary>
    private static Vector2 Rotate(Vector2 p, float radians)
    {
        float c = MathF.Cos(radians), s = MathF.Sin(radians);
        return new Vector2(c * p.X - s * p.Y, s * p.X + c * p.Y);
    }

    private static float EdgeDistance(Vector2 p, Vector2 a, Vector2 b) => Segment(p, a, b, 0);

    private static bool SameSide(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
        // Compares p with the third corner c, which makes the winding irrelevant; a point on the
        // line counts as inside.
        return Cross(b - a, p - a) * Cross(b - a, c - a) >= 0;
    }
}

using System.Numerics;

namespace HorseSiege.Bench.Physics;

/// <summary>
/// The same bench scene for the game's physics and for bare Jitter: a ground slab, 200 static
/// pillars and 500 unit boxes and spheres dropped among them.
/// </summary>
internal static class PhysicsScene
{
    public const int Pillars = 200;
    public const int Bodies = 500;
    public const float Step = 0.02f;

    /// <summary>Steps taken before measuring, so the pile has landed and its contacts are steady.</summary>
    public const int SettleSteps = 150;

    public static readonly Vector3 GroundCentre = new(0, -0.5f, 0);
    public static readonly Vector3 GroundSize = new(80, 1, 80);

    public static IEnumerable<Vector3> PillarPositions()
    {
        var random = new Random(11);
        for (int i = 0; i < Pillars; i++)
            yield return new Vector3(random.NextSingle() * 60 - 30, 1, random.NextSingle() * 60 - 30);
    }

    /// <summary>Where each body starts and whether it is a sphere (else a box).</summary>
    public static IEnumerable<(Vector3 Position, bool Sphere)> BodyStarts()
    {
        var random = new Random(12);
        for (int i = 0; i < Bodies; i++)
        {
            int x = i % 25, z = i / 25 % 20;
            var jitter = new Vector3(random.NextSingle() * 0.4f, 0, random.NextSingle() * 0.4f);
            yield return (new Vector3(x * 2.2f - 27, 0.6f + random.NextSingle(), z * 2.2f - 22) + jitter, i % 2 == 0);
        }
    }
}

/*
 * Scatters props along both sides of a runner course, with the same result on every run. Build
 * seeds a number generator from the look's name, walks along z in rows, and draws each prop's
 * place, kind and turn from one running state. Marsh or Canyon then builds the shapes under that
 * prop from the kind number it is handed, without drawing again. The draws are consumed in order,
 * so adding, removing or moving one changes every prop after it.
 */
using System.Numerics;
using HorseSiege.Content.Kit;
using HorseSiege.Platform.Graphics;
using HorseSiege.Platform.Maths;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Levels.Runner;

/// <summary>
/// What stands on either side of a runner course, for the eye only (nothing solid): reeds, lily
/// pads and dead trees in the marsh; rock pillars, boulders and cacti in the canyon. Placed by a
/// fixed pattern, so a level always looks the same.
/// </summary>
internal static class CourseScenery
{
    private static readonly Color _reed = Color.FromHex("#6F8F3A");
    private static readonly Color _reedTip = Color.FromHex("#7A5A2E");
    private static readonly Color _lily = Color.FromHex("#3F7A3A");
    private static readonly Color _deadWood = Color.FromHex("#5A4632");
    private static readonly Color _rock = Color.FromHex("#9A5A3C");
    private static readonly Color _rockTop = Color.FromHex("#C07A4E");
    private static readonly Color _cactus = Color.FromHex("#5E8C3A");

    public static void Build(SceneBuilder b, CourseLook look, float fromZ, float toZ)
    {
        var root = b.Create("Scenery");
        // Hashing the name by hand keeps the seed equal between runs, which string.GetHashCode
        // does not promise. The multiplication relies on uint wraparound, and renaming a look
        // rearranges its scenery. The seed must not be zero, or Next would return 0 for ever.
        uint state = 2166136261;
        foreach (char c in look.Name)
            state = (state ^ c) * 16777619;
        int i = 0;
        for (float z = fromZ; z < toZ; z += 5.5f)
        {
            foreach (float side in new[] { -1f, 1f })
            {
                // Props stand from 7 to just under 29 from the middle line; a draw of 0.5 gives
                // 18. The near limit leaves room for the swing posts, which reach 4.1 out on a
                // pallet 5 wide.
                float x = side * (7 + 22 * Next(ref state));
                // The shift stays under 4, less than the 5.5 between rows, so rows keep their
                // order. A prop of the last row may land a little past toZ.
                var at = new Vector3(x, 0, z + 4 * Next(ref state));
                float pick = Next(ref state);
                var prop = b.Host.CreateObject($"Prop {i++}", root);
                prop.Transform.LocalPosition = at;
                prop.Transform.LocalRotation = Rotations.AngleAxis(360 * Next(ref state), Rotations.Up);
                if (look.Wooden)
                    Marsh(b.Host, prop, pick);
                else
                    Canyon(b.Host, prop, pick, MathF.Abs(x));
            }
        }
    }

    private static void Marsh(GameHost host, SceneObject prop, float pick)
    {
        // An even draw makes half the props reeds, 35% lily pads and 15% dead trees.
        if (pick < 0.5f)
        {
            for (int r = 0; r < 5; r++)
            {
                // Heights cycle 1.2, 1.45, 1.7, 1.2, 1.45 while the lean runs from -8 to 8
                // degrees, which fans the clump out.
                float h = 1.2f + 0.25f * (r % 3);
                var spot = new Vector3(-0.4f + 0.2f * r, h / 2, 0.15f * (r % 2));
                Shapes.Rod(host, prop, $"Reed {r}", _reed, spot, 0.07f, h, new Vector3(0, 0, -8 + 4 * r));
                Shapes.Rod(host, prop, $"Reed Tip {r}", _reedTip, spot + new Vector3(0, h / 2 + 0.1f, 0), 0.12f, 0.3f, new Vector3(0, 0, -8 + 4 * r));
            }
        }
        else if (pick < 0.85f)
        {
            Shapes.Rod(host, prop, "Lily Pad", _lily, new Vector3(0, 0.02f, 0), 1.4f, 0.03f);
            Shapes.Rod(host, prop, "Lily Pad Small", _lily, new Vector3(1.1f, 0.02f, 0.6f), 0.8f, 0.03f);
            Shapes.Ball(host, prop, "Lily Flower", Palette.TextLight, new Vector3(0.2f, 0.12f, 0.1f), 0.25f);
        }
        else
        {
            Shapes.Rod(host, prop, "Dead Trunk", _deadWood, new Vector3(0, 1.4f, 0), 0.35f, 2.8f);
            Shapes.Rod(host, prop, "Dead Branch", _deadWood, new Vector3(0.45f, 2.2f, 0), 0.16f, 1.3f, new Vector3(0, 0, -50));
            Shapes.Rod(host, prop, "Dead Twig", _deadWood, new Vector3(-0.3f, 2.6f, 0), 0.12f, 0.9f, new Vector3(0, 0, 40));
        }
    }

    /// <summary>
    /// A low pick gives a pillar only beyond 16 from the middle line; nearer in, the same pick
    /// falls through to the boulder branch.
    /// </summary>
    private static void Canyon(GameHost host, SceneObject prop, float pick, float offCourse)
    {
        // The tall pillars stand back from the course, so they frame it without hiding it.
        if (pick < 0.3f && offCourse > 16)
        {
            // Reusing pick saves a draw: it is below 0.3 here, so heights run from 5 to just under
            // 6.8.
            float h = 5 + 6 * pick;
            Shapes.Box(host, prop, "Pillar", _rock, new Vector3(0, h / 2, 0), new Vector3(3.2f, h, 2.8f));
            Shapes.Box(host, prop, "Pillar Cap", _rockTop, new Vector3(0, h + 0.3f, 0), new Vector3(3.8f, 0.6f, 3.4f));
        }
        else if (pick < 0.7f)
        {
            Shapes.Part(host, prop, "Boulder", PrimitiveMesh.Sphere, _rock, new Vector3(0, 0.4f, 0), new Vector3(1.6f, 1.0f, 1.3f));
            Shapes.Part(host, prop, "Pebble", PrimitiveMesh.Sphere, _rockTop, new Vector3(1.1f, 0.2f, 0.4f), new Vector3(0.6f, 0.4f, 0.5f));
        }
        else
        {
            Shapes.Rod(host, prop, "Cactus", _cactus, new Vector3(0, 1.0f, 0), 0.4f, 2.0f);
            Shapes.Rod(host, prop, "Cactus Arm L", _cactus, new Vector3(-0.35f, 1.2f, 0), 0.24f, 0.8f, new Vector3(0, 0, 40));
            Shapes.Rod(host, prop, "Cactus Arm R", _cactus, new Vector3(0.35f, 1.4f, 0), 0.24f, 0.7f, new Vector3(0, 0, -40));
        }
    }

    /// <summary>A number in [0, 1) from a small fixed generator.</summary>
    private static float Next(ref uint state)
    {
        // These three xorshift steps never turn a non-zero state into zero.
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        // A float holds 24 bits exactly, so the largest result, 16777215 / 16777216, does not
        // round up to 1.
        return (state & 0xFFFFFF) / (float)0x1000000;
    }
}

using System.Numerics;
using HorseSiege.Content.Kit;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Models;

/// <summary>
/// The markings of a coat laid over a horse built by <see cref="HorseModel"/>: spots and
/// patches stand a hair proud of the body, a blaze runs down the face, armour sits over the
/// face, chest and flanks. Socks are coloured by the legs themselves.
/// </summary>
internal static class HorseMarkings
{
    // The front of the face (forehead to nose) faces +z in the head's own axes; the ears sit at −z.
    private const float FaceZ = 0.205f;

    public static void Add(GameHost host, SceneObject pose, HorseCoat coat)
    {
        var neck = pose.Transform.Find("Neck")!.Owner;
        var head = neck.Transform.Find("Head")!.Owner;
        var c = coat.MarkColor;
        if (coat.Marks.HasFlag(HorseMarks.Blaze))
            Shapes.Box(host, head, "Blaze", c, new Vector3(0, 0.34f, FaceZ), new Vector3(0.11f, 0.5f, 0.02f));
        if (coat.Marks.HasFlag(HorseMarks.Dapples))
            Dapples(host, pose, neck, coat);
        if (coat.Marks.HasFlag(HorseMarks.Patches))
        {
            Shapes.Box(host, pose, "Patch Flank", c, new Vector3(0, 1.3f, -0.45f), new Vector3(0.8f, 0.56f, 0.7f));
            Shapes.Box(host, pose, "Patch Shoulder", c, new Vector3(0, 1.2f, 0.55f), new Vector3(0.8f, 0.46f, 0.42f));
            Shapes.Box(host, neck, "Patch Neck", c, new Vector3(0, 0.5f, 0.05f), new Vector3(0.4f, 0.34f, 0.48f));
            Shapes.Box(host, head, "Patch Face", c, new Vector3(0, 0.12f, 0), new Vector3(0.38f, 0.22f, 0.42f));
        }
        if (coat.Marks.HasFlag(HorseMarks.Armour))
            Armour(host, pose, head, coat);
    }

    private static void Dapples(GameHost host, SceneObject pose, SceneObject neck, HorseCoat coat)
    {
        // Rows of round spots over each flank and the rump; fewer toward the shoulder.
        int n = 0;
        foreach (float side in new[] { -1f, 1f })
        {
            for (int row = 0; row < 2; row++)
            {
                for (int i = 0; i < 5 - row; i++)
                {
                    float z = -0.75f + i * 0.32f + row * 0.16f;
                    float y = 1.38f - row * 0.24f;
                    Shapes.Part(host, pose, $"Dapple {n++}", Platform.Graphics.PrimitiveMesh.Sphere, coat.MarkColor,
                        new Vector3(side * 0.385f, y, z), new Vector3(0.04f, 0.17f, 0.17f), shadow: false);
                }
            }
            Shapes.Part(host, neck, $"Dapple {n++}", Platform.Graphics.PrimitiveMesh.Sphere, coat.MarkColor,
                new Vector3(side * 0.19f, 0.3f, 0.05f), new Vector3(0.04f, 0.15f, 0.15f), shadow: false);
        }
    }

    private static void Armour(GameHost host, SceneObject pose, SceneObject head, HorseCoat coat)
    {
        var crimson = Palette.RomanRed;
        Shapes.Box(host, head, "Chanfron", coat.MarkColor, new Vector3(0, 0.26f, FaceZ + 0.01f), new Vector3(0.3f, 0.44f, 0.03f));
        Shapes.Box(host, head, "Crest", crimson, new Vector3(0, -0.06f, -0.12f), new Vector3(0.06f, 0.14f, 0.3f));
        Shapes.Box(host, pose, "Breastplate", coat.MarkColor, new Vector3(0, 1.3f, 1.08f), new Vector3(0.66f, 0.62f, 0.04f));
        Shapes.Box(host, pose, "Caparison", crimson, new Vector3(0, 1.2f, -0.1f), new Vector3(0.82f, 0.5f, 1.3f));
        Shapes.Box(host, pose, "Caparison Trim", coat.MarkColor, new Vector3(0, 0.96f, -0.1f), new Vector3(0.84f, 0.06f, 1.32f));
    }
}

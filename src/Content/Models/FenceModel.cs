using System.Numerics;
using HorseSiege.Content.Kit;
using HorseSiege.Platform.Maths;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Models;

/// <summary>A post-and-rail fence from its object's origin along a direction, all on that one object.</summary>
internal static class FenceModel
{
    public const float PostEvery = 6f;

    public static void Build(SceneObject at, Vector3 along, float length)
    {
        // Turned to face along the fence, so every post and rail lies along its local z.
        at.Transform.Rotation = Rotations.LookRotation(along);
        int posts = Math.Max(2, (int)(length / PostEvery) + 1);
        for (int i = 0; i < posts; i++)
            Solid.Box(at, Palette.WoodDark, new Vector3(0, 0.6f, i * length / (posts - 1)), new Vector3(0.2f, 1.2f, 0.2f));
        Solid.Box(at, Palette.Wood, new Vector3(0, 0.95f, length / 2), new Vector3(0.1f, 0.12f, length));
        Solid.Box(at, Palette.Wood, new Vector3(0, 0.5f, length / 2), new Vector3(0.1f, 0.12f, length));
    }
}

using System.Numerics;
using HorseSiege.Content.Kit;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Models;

/// <summary>A post-and-rail fence laid from its object's origin along a direction, in world axes.</summary>
internal static class FenceModel
{
    public const float PostEvery = 3.5f;

    public static void Build(GameHost host, SceneObject at, Vector3 along, float length)
    {
        int posts = Math.Max(2, (int)(length / PostEvery) + 1);
        for (int i = 0; i < posts; i++)
            Shapes.Box(host, at, $"Post {i}", Palette.WoodDark, along * (i * length / (posts - 1)) + new Vector3(0, 0.6f, 0), new Vector3(0.2f, 1.2f, 0.2f));
        // Rails as one long box each, turned to lie along the fence.
        var mid = along * (length / 2);
        float yaw = MathF.Atan2(along.X, along.Z) * 180 / MathF.PI;
        Shapes.Box(host, at, "Rail High", Palette.Wood, mid + new Vector3(0, 0.95f, 0), new Vector3(0.1f, 0.12f, length), new Vector3(0, yaw, 0));
        Shapes.Box(host, at, "Rail Low", Palette.Wood, mid + new Vector3(0, 0.5f, 0), new Vector3(0.1f, 0.12f, length), new Vector3(0, yaw, 0));
    }
}

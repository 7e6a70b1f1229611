using System.Numerics;
using HorseSiege.Content.Kit;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Models;

/// <summary>A warm grey stone wall with battlements, <c>length</c> units long, 4 high, 1.6 thick.</summary>
internal static class WallModel
{
    public const float Height = 4f;
    public const float Thickness = 1.6f;

    public static void Build(GameHost host, SceneObject parent, float length)
    {
        // A mortar core behind the stone courses, so the joints between them read as mortar
        // rather than as slits of sky.
        Shapes.Box(host, parent, "Mortar", Palette.StoneDark, new Vector3(0, Height / 2, 0), new Vector3(length - 0.02f, Height, Thickness - 0.08f));
        int courses = 4;
        for (int row = 0; row < courses; row++)
        {
            float y = 0.5f + row;
            var color = row % 2 == 0 ? Palette.Stone : Palette.StoneDark;
            Shapes.Box(host, parent, $"Course {row}", color, new Vector3(row % 2 == 0 ? 0 : 0.3f, y, 0), new Vector3(length, 0.98f, Thickness));
        }
        int merlons = (int)(length / 1.6f);
        for (int i = 0; i < merlons; i++)
        {
            float x = -length / 2 + 0.8f + i * 1.6f;
            Shapes.Box(host, parent, $"Merlon {i}", Palette.Stone, new Vector3(x, Height + 0.35f, 0), new Vector3(0.9f, 0.7f, Thickness));
        }
    }
}

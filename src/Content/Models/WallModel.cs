using System.Numerics;
using HorseSiege.Content.Kit;
using HorseSiege.Platform.Graphics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Models;

/// <summary>
/// A warm grey stone wall with battlements, <c>length</c> units long, 4 high, 1.6 thick; the
/// stretch a catapult can break is patched in paler stone, cracked, and shored up with timber
/// on the side the siege comes from, so it reads as the weak place from afar.
/// </summary>
internal static class WallModel
{
    public const float Height = 4f;
    public const float Thickness = 1.6f;

    private static readonly Color _patch = Color.FromHex("#C4B494");
    private static readonly Color _patchDark = Color.FromHex("#A8977A");
    private static readonly Color _crack = Color.FromHex("#3A332C");

    public static void Build(GameHost host, SceneObject parent, float length, bool weak = false)
    {
        var light = weak ? _patch : Palette.Stone;
        var dark = weak ? _patchDark : Palette.StoneDark;
        // A mortar core behind the stone courses, so the joints between them read as mortar
        // rather than as slits of sky.
        Shapes.Box(host, parent, "Mortar", Palette.StoneDark, new Vector3(0, Height / 2, 0), new Vector3(length - 0.02f, Height, Thickness - 0.08f));
        int courses = 4;
        for (int row = 0; row < courses; row++)
        {
            float y = 0.5f + row;
            var color = row % 2 == 0 ? light : dark;
            Shapes.Box(host, parent, $"Course {row}", color, new Vector3(row % 2 == 0 ? 0 : 0.3f, y, 0), new Vector3(length, 0.98f, Thickness));
        }
        int merlons = (int)(length / 1.6f);
        for (int i = 0; i < merlons; i++)
        {
            float x = -length / 2 + 0.8f + i * 1.6f;
            Shapes.Box(host, parent, $"Merlon {i}", light, new Vector3(x, Height + 0.35f, 0), new Vector3(0.9f, 0.7f, Thickness));
        }
        if (weak)
            Shoring(host, parent, length);
    }

    // Leaning beams against the face toward the siege, and cracks running between them.
    private static void Shoring(GameHost host, SceneObject parent, float length)
    {
        float face = -Thickness / 2;
        int beams = Math.Max(2, (int)(length / 4));
        for (int i = 0; i < beams; i++)
        {
            float x = -length / 2 + length * (i + 0.5f) / beams;
            Shapes.Box(host, parent, $"Shore {i}", Palette.WoodDark, new Vector3(x, Height * 0.42f, face - 0.55f), new Vector3(0.28f, Height * 0.9f, 0.28f), new Vector3(-16, 0, 0));
            Shapes.Box(host, parent, $"Crack {i}", _crack, new Vector3(x + length / beams / 2, Height * 0.55f, face - 0.02f), new Vector3(0.12f, Height * 0.55f, 0.05f), new Vector3(0, 0, 18 - 12 * (i % 3)));
        }
    }
}

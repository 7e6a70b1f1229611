using System.Numerics;
using HorseSiege.Content.Kit;
using HorseSiege.Content.Levels.Runner;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Models;

/// <summary>
/// A pallet of the runner course: a deck <see cref="CourseDesign.DeckTop"/> above the origin on
/// a solid block that reaches below the ground, so it stands in the marsh or the canyon floor
/// whatever its height. Wooden courses get planks and corner posts, stone ones a trim.
/// </summary>
internal static class PalletModel
{
    private const float DeckThickness = 0.3f;
    private const float Bottom = -1.6f;

    public static void Build(GameHost host, SceneObject pallet, CourseLook look, float width, float length)
    {
        float top = CourseDesign.DeckTop;
        Shapes.Box(host, pallet, "Deck", look.Deck, new Vector3(0, top - DeckThickness / 2, 0), new Vector3(width, DeckThickness, length));
        float blockHeight = top - DeckThickness - Bottom;
        Shapes.Box(host, pallet, "Block", look.Block, new Vector3(0, Bottom + blockHeight / 2, 0), new Vector3(width - 0.5f, blockHeight, length - 0.5f));
        if (look.Wooden)
        {
            for (int i = 1; i < 6; i++)
            {
                float z = -length / 2 + i * length / 6;
                Shapes.Box(host, pallet, $"Plank Gap {i}", look.DeckLine, new Vector3(0, top + 0.004f, z), new Vector3(width - 0.1f, 0.01f, 0.06f));
            }
            foreach (var (x, z) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) })
                Shapes.Box(host, pallet, $"Post {x} {z}", look.Trim,
                    new Vector3(x * (width / 2 - 0.3f), Bottom + (top - Bottom) / 2 - 0.05f, z * (length / 2 - 0.3f)), new Vector3(0.4f, top - Bottom - 0.1f, 0.4f));
        }
        else
        {
            Shapes.Box(host, pallet, "Trim Front", look.Trim, new Vector3(0, top - 0.05f, -length / 2), new Vector3(width + 0.05f, 0.12f, 0.12f));
            Shapes.Box(host, pallet, "Trim Back", look.Trim, new Vector3(0, top - 0.05f, length / 2), new Vector3(width + 0.05f, 0.12f, 0.12f));
            Shapes.Box(host, pallet, "Stripe", look.DeckLine, new Vector3(0, top - DeckThickness - 0.35f, 0), new Vector3(width - 0.45f, 0.18f, length - 0.45f));
        }
    }

    /// <summary>The solid volume: the whole block, deck included, down below the ground.</summary>
    public static (Vector3 Center, Vector3 Size) Solid(float width, float length)
    {
        float top = CourseDesign.DeckTop;
        return (new Vector3(0, (top + Bottom) / 2, 0), new Vector3(width, top - Bottom, length));
    }
}

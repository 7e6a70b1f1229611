/*
 * Turns an obstacle number and a course look into shapes on a given object, and hands back the
 * extents of the solid box that goes with them. Build passes the call to one private builder per
 * kind, which draws upward from y = 0 and returns width, height and depth. The look's Wooden flag
 * picks the colours, and for the bale and the stump it picks the shapes too. Apart from the
 * crate's, the returned sizes are literals written separately from the shapes, so a change to one
 * needs a matching change to the other.
 */
using System.Numerics;
using HorseSiege.Content.Kit;
using HorseSiege.Content.Levels.Runner;
using HorseSiege.Platform.Graphics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Models;

/// <summary>
/// The eight obstacles a course's spawners pick from, none taller than 0.85 or wider than 1.2,
/// so the horse can jump any of them. Each returns the size of its solid box (standing on the
/// origin). Marsh courses get wood and hay, canyon courses rock, bone and cactus.
/// </summary>
internal static class ObstacleModels
{
    /// <summary>
    /// The order matches the indices in Build, so a kind added or moved here must move there too.
    /// The names ignore the look: on a course that isn't wooden, "Bale" is drawn as a boulder and
    /// "Stump" as a cactus.
    /// </summary>
    public static readonly string[] Names = ["Crate", "Barrel", "Log", "Bale", "Fence", "Spikes", "Sandbags", "Stump"];

    private static readonly Color _hay = Color.FromHex("#D9B44A");
    private static readonly Color _sack = Color.FromHex("#C8B48A");
    private static readonly Color _rock = Color.FromHex("#8F7B6A");
    private static readonly Color _cactus = Color.FromHex("#5E8C3A");

    /// <summary>
    /// Index 7 has no case of its own: the default arm takes it, so any number outside 0 to 6,
    /// negatives included, also gives a stump instead of throwing.
    /// </summary>
    public static Vector3 Build(GameHost host, SceneObject root, int index, CourseLook look) => index switch
    {
        0 => Crate(host, root, look),
        1 => Barrel(host, root, look),
        2 => Log(host, root, look),
        3 => Bale(host, root, look),
        4 => Fence(host, root, look),
        5 => Spikes(host, root, look),
        6 => Sandbags(host, root, look),
        _ => Stump(host, root, look),
    };

    private static Vector3 Crate(GameHost host, SceneObject root, CourseLook look)
    {
        // Shared by the drawn box and the returned size, so these two can't drift apart. Half the
        // height, 0.4, is the centre's y, which must follow if the height changes.
        var size = new Vector3(1.0f, 0.8f, 0.9f);
        Shapes.Box(host, root, "Crate Box", look.Wooden ? Palette.Wood : look.Trim, new Vector3(0, 0.4f, 0), size);
        // Slightly larger than the box in x and z, so it stands 0.01 proud on each side instead of
        // sharing its faces.
        Shapes.Box(host, root, "Crate Band", look.Wooden ? Palette.WoodDark : look.DeckLine, new Vector3(0, 0.4f, 0), new Vector3(1.02f, 0.12f, 0.92f));
        return size;
    }

    private static Vector3 Barrel(GameHost host, SceneObject root, CourseLook look)
    {
        var body = look.Wooden ? Palette.Wood : look.Trim;
        Shapes.Rod(host, root, "Barrel Body", body, new Vector3(0, 0.42f, 0), 0.8f, 0.84f);
        Shapes.Rod(host, root, "Barrel Hoop Low", Palette.SteelDark, new Vector3(0, 0.2f, 0), 0.83f, 0.07f);
        Shapes.Rod(host, root, "Barrel Hoop High", Palette.SteelDark, new Vector3(0, 0.64f, 0), 0.83f, 0.07f);
        return new Vector3(0.8f, 0.84f, 0.8f);
    }

    private static Vector3 Log(GameHost host, SceneObject root, CourseLook look)
    {
        // Turned 90 degrees about z, the rod lies along x: its length of 1.2 becomes the width,
        // and its centre sits at half the 0.56 thickness so that it rests on the ground.
        Shapes.Rod(host, root, "Log Body", look.Wooden ? Palette.Trunk : _rock, new Vector3(0, 0.28f, 0), 0.56f, 1.2f, new Vector3(0, 0, 90));
        Shapes.Rod(host, root, "Log End", look.Wooden ? Palette.Canvas : look.Deck, new Vector3(0.6f, 0.28f, 0), 0.46f, 0.02f, new Vector3(0, 0, 90));
        return new Vector3(1.2f, 0.56f, 0.56f);
    }

    private static Vector3 Bale(GameHost host, SceneObject root, CourseLook look)
    {
        if (look.Wooden)
        {
            Shapes.Box(host, root, "Bale Body", _hay, new Vector3(0, 0.36f, 0), new Vector3(1.1f, 0.72f, 0.8f));
            Shapes.Box(host, root, "Bale Twine", Palette.Leather, new Vector3(0, 0.36f, 0), new Vector3(0.06f, 0.74f, 0.82f));
        }
        else
        {
            Shapes.Part(host, root, "Boulder", PrimitiveMesh.Sphere, _rock, new Vector3(0, 0.38f, 0), new Vector3(1.1f, 0.8f, 0.9f));
        }
        // One size serves both shapes, as a compromise: the depth of 0.85 lies between the bale's
        // 0.8 and the boulder's 0.9.
        return new Vector3(1.1f, 0.76f, 0.85f);
    }

    private static Vector3 Fence(GameHost host, SceneObject root, CourseLook look)
    {
        var wood = look.Wooden ? Palette.WoodDark : look.Trim;
        Shapes.Box(host, root, "Fence Post L", wood, new Vector3(-0.52f, 0.4f, 0), new Vector3(0.14f, 0.8f, 0.14f));
        Shapes.Box(host, root, "Fence Post R", wood, new Vector3(0.52f, 0.4f, 0), new Vector3(0.14f, 0.8f, 0.14f));
        Shapes.Box(host, root, "Fence Rail High", look.Wooden ? Palette.Wood : look.Deck, new Vector3(0, 0.62f, 0), new Vector3(1.2f, 0.12f, 0.08f));
        Shapes.Box(host, root, "Fence Rail Low", look.Wooden ? Palette.Wood : look.Deck, new Vector3(0, 0.3f, 0), new Vector3(1.2f, 0.12f, 0.08f));
        // The box fills the gaps between the rails, and at 0.3 it is deeper than the 0.14 posts.
        return new Vector3(1.2f, 0.8f, 0.3f);
    }

    private static Vector3 Spikes(GameHost host, SceneObject root, CourseLook look)
    {
        Shapes.Box(host, root, "Spikes Base", look.Wooden ? Palette.WoodDark : _rock, new Vector3(0, 0.08f, 0), new Vector3(1.1f, 0.16f, 0.5f));
        // Spikes stand at x = -0.36, 0 and 0.36. With a height of 0.5 centred on 0.4 they run from
        // 0.15 to 0.65, so their feet sink just into the base, whose top is at 0.16.
        for (int i = 0; i < 3; i++)
            Shapes.Part(host, root, $"Spike {i}", PrimitiveMesh.Cone, Palette.Steel, new Vector3(-0.36f + i * 0.36f, 0.4f, 0), new Vector3(0.22f, 0.5f, 0.22f));
        return new Vector3(1.1f, 0.65f, 0.5f);
    }

    private static Vector3 Sandbags(GameHost host, SceneObject root, CourseLook look)
    {
        var sack = look.Wooden ? _sack : look.Deck;
        Shapes.Part(host, root, "Sandbag L", PrimitiveMesh.Capsule, sack, new Vector3(-0.28f, 0.16f, 0), new Vector3(0.32f, 0.56f, 0.32f), new Vector3(0, 0, 90));
        Shapes.Part(host, root, "Sandbag R", PrimitiveMesh.Capsule, sack, new Vector3(0.28f, 0.16f, 0), new Vector3(0.32f, 0.56f, 0.32f), new Vector3(0, 0, 90));
        // Centred over the seam between the lower two; its 0.44 centre is less than one thickness
        // (0.32) above theirs at 0.16, so the bags overlap and leave no gap.
        Shapes.Part(host, root, "Sandbag Top", PrimitiveMesh.Capsule, sack, new Vector3(0, 0.44f, 0), new Vector3(0.32f, 0.56f, 0.32f), new Vector3(0, 0, 90));
        return new Vector3(1.1f, 0.6f, 0.4f);
    }

    private static Vector3 Stump(GameHost host, SceneObject root, CourseLook look)
    {
        if (look.Wooden)
        {
            Shapes.Rod(host, root, "Stump Body", Palette.Trunk, new Vector3(0, 0.35f, 0), 0.7f, 0.7f);
            // Spans 0.695 to 0.715, so the pale disc shows just above the trunk's top at 0.7.
            Shapes.Rod(host, root, "Stump Rings", Palette.Canvas, new Vector3(0, 0.705f, 0), 0.56f, 0.02f);
            return new Vector3(0.7f, 0.7f, 0.7f);
        }
        Shapes.Rod(host, root, "Cactus Trunk", _cactus, new Vector3(0, 0.42f, 0), 0.32f, 0.84f);
        Shapes.Rod(host, root, "Cactus Arm", _cactus, new Vector3(0.26f, 0.5f, 0), 0.18f, 0.34f, new Vector3(0, 0, 35));
        // Unlike the bale, the two forms return different sizes: the cactus is taller than the
        // stump (0.84 against 0.7) but shallower (0.4 against 0.7).
        return new Vector3(0.7f, 0.84f, 0.4f);
    }
}

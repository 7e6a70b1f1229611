/*
 * Builds a horse and rider as a tree of named joints with boxes and balls hung on them, so that a
 * clip can turn a limb by turning its joint. Build makes a new pose and passes it to Dress, while
 * Mounts calls Dress on a pose of its own. The joint names matter: HorseMarkings looks up "Neck"
 * and "Head", and Mounts looks up "Rider", so a renamed joint breaks those lookups.
 */
using System.Numerics;
using HorseSiege.Content.Kit;
using HorseSiege.Platform.Graphics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Models;

/// <summary>
/// The horse with its rider, built under <c>parent</c>: parent → "Pose" (tilted by the death
/// and victory clips) → body, neck, head, four legs, tail and the rider with sword and shield.
/// About 2.2 units to the top of the head. Chestnut unless another coat is given.
/// </summary>
internal static class HorseModel
{
    public static SceneObject Build(GameHost host, SceneObject parent) => Build(host, parent, HorseCoat.Chestnut);

    public static SceneObject Build(GameHost host, SceneObject parent, HorseCoat coat)
    {
        var pose = Shapes.Joint(host, parent, "Pose", Vector3.Zero);
        Dress(host, pose, coat);
        return pose;
    }

    /// <summary>Builds the horse's parts and its rider under an existing "Pose" object.</summary>
    public static void Dress(GameHost host, SceneObject pose, HorseCoat coat)
    {
        Shapes.Box(host, pose, "Body", coat.Coat, new Vector3(0, 1.25f, 0), new Vector3(0.78f, 0.74f, 1.9f));
        Shapes.Box(host, pose, "Chest", coat.Coat, new Vector3(0, 1.3f, 0.82f), new Vector3(0.72f, 0.8f, 0.5f));
        Shapes.Box(host, pose, "Saddle", Palette.LeatherDark, new Vector3(0, 1.64f, -0.05f), new Vector3(0.82f, 0.1f, 0.7f));
        // Each layer is wider than the one beneath or above it needs: body 0.78, saddle 0.82,
        // blanket 0.86. The blanket shows at the sides, while the saddle's top at 1.69 clears the
        // blanket's at 1.66.
        Shapes.Box(host, pose, "Blanket", Palette.RiderTunic, new Vector3(0, 1.58f, -0.05f), new Vector3(0.86f, 0.16f, 0.9f));

        var neck = Shapes.Joint(host, pose, "Neck", new Vector3(0, 1.45f, 0.95f), new Vector3(-35, 0, 0));
        Shapes.Box(host, neck, "NeckMesh", coat.Coat, new Vector3(0, 0.38f, 0.05f), new Vector3(0.38f, 0.9f, 0.46f));
        Shapes.Box(host, neck, "Mane", coat.Mane, new Vector3(0, 0.42f, -0.2f), new Vector3(0.14f, 0.9f, 0.14f));
        // A child of the neck, so the angles add up: -35 and 70 leave the head at 35 degrees about
        // x in the pose's axes.
        var head = Shapes.Joint(host, neck, "Head", new Vector3(0, 0.8f, 0.05f), new Vector3(70, 0, 0));
        Shapes.Box(host, head, "Skull", coat.Coat, new Vector3(0, 0.28f, 0), new Vector3(0.36f, 0.62f, 0.4f));
        Shapes.Box(host, head, "Muzzle", coat.Muzzle, new Vector3(0, 0.62f, 0.02f), new Vector3(0.3f, 0.14f, 0.34f));
        Shapes.Box(host, head, "Ear L", coat.Mane, new Vector3(-0.12f, -0.02f, -0.14f), new Vector3(0.08f, 0.12f, 0.16f));
        Shapes.Box(host, head, "Ear R", coat.Mane, new Vector3(0.12f, -0.02f, -0.14f), new Vector3(0.08f, 0.12f, 0.16f));
        Shapes.Ball(host, head, "Eye L", Palette.Mane, new Vector3(-0.19f, 0.18f, 0.1f), 0.08f);
        Shapes.Ball(host, head, "Eye R", Palette.Mane, new Vector3(0.19f, 0.18f, 0.1f), 0.08f);

        Leg(host, pose, "LegFL", new Vector3(-0.26f, 1.0f, 0.78f), coat);
        Leg(host, pose, "LegFR", new Vector3(0.26f, 1.0f, 0.78f), coat);
        Leg(host, pose, "LegBL", new Vector3(-0.26f, 1.0f, -0.78f), coat);
        Leg(host, pose, "LegBR", new Vector3(0.26f, 1.0f, -0.78f), coat);

        var tail = Shapes.Joint(host, pose, "Tail", new Vector3(0, 1.45f, -0.95f), new Vector3(25, 0, 0));
        // Centred below the joint, so the tail swings from its root and not from its middle.
        Shapes.Box(host, tail, "TailMesh", coat.Mane, new Vector3(0, -0.35f, -0.05f), new Vector3(0.16f, 0.75f, 0.16f));

        RiderModel.Build(host, pose, new Vector3(0, 1.68f, -0.05f));
        // Must follow the neck and head, which it finds by name under the pose.
        HorseMarkings.Add(host, pose, coat);
    }

    private static void Leg(GameHost host, SceneObject pose, string name, Vector3 hip, HorseCoat coat)
    {
        // The hip is at y 1.0, above the body's underside at 0.88, which hides the top of the leg
        // as it swings. The hoof ends 1.0 below the hip, so a straight leg stands on y = 0.
        var leg = Shapes.Joint(host, pose, name, hip);
        // Socks recolour the lower leg only, so a coat with this flag must also give a MarkColor;
        // without the flag the lower leg takes the coat colour.
        bool sock = coat.Marks.HasFlag(HorseMarks.Socks);
        Shapes.Box(host, leg, name + " Upper", coat.Coat, new Vector3(0, -0.28f, 0), new Vector3(0.2f, 0.56f, 0.24f));
        Shapes.Box(host, leg, name + " Lower", sock ? coat.MarkColor : coat.Coat, new Vector3(0, -0.72f, 0), new Vector3(0.15f, 0.4f, 0.17f));
        Shapes.Box(host, leg, name + " Hoof", coat.Hoof, new Vector3(0, -0.95f, 0.02f), new Vector3(0.18f, 0.1f, 0.21f));
    }
}

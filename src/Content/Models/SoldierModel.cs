/*
 * Builds one of two foot soldiers on the same skeleton of joints, chosen by a single flag. Build
 * makes the "Pose" joint, then the trunk and head, the legs through Leg, and the arms. Both kinds
 * get the same joint names and pivots, so code that swings the limbs by name need not know which
 * one it has. The flag changes only colours and the gear fixed to those joints. Shields hang on
 * "Pose" instead of on the arm joint.
 */
using System.Numerics;
using HorseSiege.Content.Kit;
using HorseSiege.Platform.Graphics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Models;

/// <summary>
/// A foot soldier about 1.8 units tall: "Pose" → torso, head, legs "LegL"/"LegR", a weapon arm
/// "ArmR" with a weapon and a shield arm "ArmL". A Roman in red with gold trim and a grey helmet,
/// or a warrior in brown leather with an axe.
/// </summary>
internal static class SoldierModel
{
    public static SceneObject Build(GameHost host, SceneObject parent, bool roman)
    {
        // Tunic also colours both sleeves, while trim is used for the skirt alone; the other
        // pieces pick their colours themselves.
        var tunic = roman ? Palette.RomanRed : Palette.Leather;
        var trim = roman ? Palette.Gold : Palette.LeatherDark;
        var pose = Shapes.Joint(host, parent, "Pose", Vector3.Zero);
        Shapes.Box(host, pose, "Torso", tunic, new Vector3(0, 1.18f, 0), new Vector3(0.5f, 0.62f, 0.3f));
        Shapes.Box(host, pose, "Skirt", trim, new Vector3(0, 0.84f, 0), new Vector3(0.54f, 0.16f, 0.33f));
        // Either piece stands slightly proud of the torso, whose front is at z 0.15: the
        // breastplate reaches 0.165 and the strap 0.175. Set further back, they would sink into
        // it.
        if (roman)
            Shapes.Box(host, pose, "Breastplate", Palette.SteelDark, new Vector3(0, 1.24f, 0.14f), new Vector3(0.44f, 0.4f, 0.05f));
        else
            Shapes.Box(host, pose, "Strap", Palette.LeatherDark, new Vector3(0, 1.2f, 0.16f), new Vector3(0.1f, 0.62f, 0.03f), new Vector3(0, 0, 35));
        Shapes.Ball(host, pose, "Head", Palette.Skin, new Vector3(0, 1.64f, 0), 0.3f);
        if (roman)
        {
            Shapes.Part(host, pose, "Helmet", PrimitiveMesh.Sphere, Palette.Steel, new Vector3(0, 1.7f, -0.01f), new Vector3(0.34f, 0.26f, 0.35f));
            // Its lower edge at 1.80 dips into the helmet, which tops out at 1.83, so no gap shows
            // between them.
            Shapes.Box(host, pose, "Crest", Palette.RomanRed, new Vector3(0, 1.86f, -0.02f), new Vector3(0.06f, 0.12f, 0.34f));
        }
        else
        {
            Shapes.Part(host, pose, "Hood", PrimitiveMesh.Sphere, Palette.LeatherDark, new Vector3(0, 1.69f, -0.03f), new Vector3(0.33f, 0.22f, 0.34f));
        }

        Leg(host, pose, "LegL", new Vector3(-0.14f, 0.8f, 0), roman);
        Leg(host, pose, "LegR", new Vector3(0.14f, 0.8f, 0), roman);

        // The pivot is at the shoulder, and the weapon is a child of this joint, so it follows the
        // swing.
        var arm = Shapes.Joint(host, pose, "ArmR", new Vector3(0.32f, 1.42f, 0));
        Shapes.Box(host, arm, "Sleeve R", tunic, new Vector3(0, -0.22f, 0), new Vector3(0.13f, 0.46f, 0.13f));
        Shapes.Ball(host, arm, "Hand R", Palette.Skin, new Vector3(0, -0.48f, 0.03f), 0.12f);
        if (roman)
        {
            Shapes.Box(host, arm, "Gladius", Palette.Steel, new Vector3(0, -0.5f, 0.4f), new Vector3(0.06f, 0.03f, 0.7f));
            Shapes.Box(host, arm, "Guard", Palette.Gold, new Vector3(0, -0.5f, 0.06f), new Vector3(0.16f, 0.04f, 0.04f));
        }
        else
        {
            Shapes.Box(host, arm, "Haft", Palette.WoodDark, new Vector3(0, -0.5f, 0.35f), new Vector3(0.05f, 0.05f, 0.8f));
            // The head spans y -0.53 to -0.23 around a haft at -0.5, so it stands almost wholly
            // above the haft, near its front end.
            Shapes.Box(host, arm, "AxeHead", Palette.SteelDark, new Vector3(0, -0.38f, 0.68f), new Vector3(0.05f, 0.3f, 0.18f));
        }

        var shieldArm = Shapes.Joint(host, pose, "ArmL", new Vector3(-0.32f, 1.42f, 0));
        Shapes.Box(host, shieldArm, "Sleeve L", tunic, new Vector3(0, -0.22f, 0.05f), new Vector3(0.13f, 0.46f, 0.13f));
        if (roman)
        {
            // The shield hangs from the body, so the arm's swing does not tip it over.
            Shapes.Box(host, pose, "Scutum", Palette.RomanRed, new Vector3(-0.42f, 1.05f, 0.2f), new Vector3(0.08f, 0.95f, 0.62f), new Vector3(0, -25, 0));
            // Uses the same -25 degree turn as the shield, so the band lies parallel to it; change
            // both angles together. It is 0.02 longer than the shield is wide.
            Shapes.Box(host, pose, "Scutum Trim", Palette.Gold, new Vector3(-0.46f, 1.05f, 0.21f), new Vector3(0.04f, 0.12f, 0.64f), new Vector3(0, -25, 0));
        }
        else
        {
            // Also fixed to the body, not to the arm. The 90 degrees about z set the flat cylinder
            // on edge.
            Shapes.Part(host, pose, "Buckler", PrimitiveMesh.Cylinder, Palette.Wood, new Vector3(-0.42f, 1.1f, 0.15f),
                new Vector3(0.5f, 0.06f, 0.5f), new Vector3(0, -20, 90));
        }
        return pose;
    }

    /// <summary>
    /// Expects the full joint name, such as "LegL", and uses it as prefix for the mesh and boot.
    /// The leg is one stiff piece without a knee. With the hip at 0.8, the boot's underside comes
    /// to 0.8 - 0.79 = 0.01 above the origin.
    /// </summary>
    private static void Leg(GameHost host, SceneObject pose, string name, Vector3 hip, bool roman)
    {
        var leg = Shapes.Joint(host, pose, name, hip);
        Shapes.Box(host, leg, name + " Mesh", roman ? Palette.Skin : Palette.LeatherDark, new Vector3(0, -0.38f, 0), new Vector3(0.15f, 0.76f, 0.16f));
        Shapes.Box(host, leg, name + " Boot", Palette.LeatherDark, new Vector3(0, -0.74f, 0.04f), new Vector3(0.17f, 0.1f, 0.26f));
    }
}

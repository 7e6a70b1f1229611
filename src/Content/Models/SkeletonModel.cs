/*
 * Builds a skeleton from boxes and spheres hung on a tree of named joints. Build makes the "Pose"
 * joint, fixes the trunk and skull straight to it, then adds two legs through Leg and two arms in
 * place. Limbs are separate joints, so code that finds them by name can swing them, and a knee
 * rides along with its leg. The pivot positions are public fields, so other code can read the rest
 * positions that the joints start from.
 */
using System.Numerics;
using HorseSiege.Content.Kit;
using HorseSiege.Platform.Graphics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Models;

/// <summary>
/// A skeleton about 1.8 units tall facing +z: "Pose" → ribcage, skull with dark eye sockets, a
/// spine, legs "LegL"/"LegR" with knees "KneeL"/"KneeR", arms "ArmL"/"ArmR" (a rusty blade in
/// the right hand).
/// </summary>
internal static class SkeletonModel
{
    public static readonly Color Bone = Color.FromHex("#EDE6D3");
    public static readonly Color BoneShade = Color.FromHex("#BDB39A");
    public static readonly Color Socket = Color.FromHex("#1E1A16");
    public static readonly Color Rust = Color.FromHex("#8E5A3C");

    /// <summary>
    /// Hip pivots in the space of "Pose", 0.88 above its origin.
    /// </summary>
    public static readonly Vector3 LegL = new(-0.13f, 0.88f, 0), LegR = new(0.13f, 0.88f, 0);
    /// <summary>
    /// Measured from the hip, not from "Pose", and shared by both legs: the knee rests at 0.88 -
    /// 0.44 = 0.44 above the origin.
    /// </summary>
    public static readonly Vector3 Knee = new(0, -0.44f, 0);
    /// <summary>
    /// Shoulder pivots in the space of "Pose"; they lie just outside the collar, whose half width
    /// is 0.28.
    /// </summary>
    public static readonly Vector3 ArmL = new(-0.3f, 1.45f, 0), ArmR = new(0.3f, 1.45f, 0);

    public static SceneObject Build(GameHost host, SceneObject parent)
    {
        var pose = Shapes.Joint(host, parent, "Pose", Vector3.Zero);
        Shapes.Box(host, pose, "Pelvis", BoneShade, new Vector3(0, 0.9f, 0), new Vector3(0.36f, 0.12f, 0.18f));
        Shapes.Box(host, pose, "Spine", BoneShade, new Vector3(0, 1.1f, -0.04f), new Vector3(0.08f, 0.36f, 0.08f));
        // Ribs rise by 0.09 and narrow by 0.03 each: the first is 0.44 wide at 1.22, the last 0.35
        // wide at 1.49, just under the collar.
        for (int i = 0; i < 4; i++)
            Shapes.Box(host, pose, $"Rib {i}", Bone, new Vector3(0, 1.22f + i * 0.09f, 0.02f), new Vector3(0.44f - i * 0.03f, 0.045f, 0.24f));
        Shapes.Box(host, pose, "Collar", Bone, new Vector3(0, 1.5f, 0), new Vector3(0.56f, 0.05f, 0.12f));
        Shapes.Box(host, pose, "Neck", BoneShade, new Vector3(0, 1.58f, 0), new Vector3(0.06f, 0.12f, 0.06f));
        Shapes.Part(host, pose, "Skull", PrimitiveMesh.Sphere, Bone, new Vector3(0, 1.74f, 0.01f), new Vector3(0.3f, 0.3f, 0.32f));
        Shapes.Box(host, pose, "Jaw", Bone, new Vector3(0, 1.6f, 0.07f), new Vector3(0.2f, 0.06f, 0.16f));
        // The eye centres lie slightly inside the skull's surface, so the dark balls show through
        // it at the front, on the +z side.
        Shapes.Ball(host, pose, "Eye L", Socket, new Vector3(-0.065f, 1.76f, 0.14f), 0.08f);
        Shapes.Ball(host, pose, "Eye R", Socket, new Vector3(0.065f, 1.76f, 0.14f), 0.08f);

        Leg(host, pose, "L", LegL);
        Leg(host, pose, "R", LegR);
        var armL = Shapes.Joint(host, pose, "ArmL", ArmL);
        Shapes.Box(host, armL, "Humerus L", Bone, new Vector3(0, -0.2f, 0), new Vector3(0.06f, 0.4f, 0.06f));
        Shapes.Box(host, armL, "Forearm L", BoneShade, new Vector3(0, -0.52f, 0.05f), new Vector3(0.05f, 0.3f, 0.05f));
        // The arm has a single joint, so forearm and blade swing stiffly with the shoulder; the
        // blade starts at the lower end of the forearm.
        var armR = Shapes.Joint(host, pose, "ArmR", ArmR);
        Shapes.Box(host, armR, "Humerus R", Bone, new Vector3(0, -0.2f, 0), new Vector3(0.06f, 0.4f, 0.06f));
        Shapes.Box(host, armR, "Forearm R", BoneShade, new Vector3(0, -0.52f, 0.05f), new Vector3(0.05f, 0.3f, 0.05f));
        Shapes.Box(host, armR, "Blade", Rust, new Vector3(0, -0.66f, 0.4f), new Vector3(0.05f, 0.04f, 0.7f));
        return pose;
    }

    /// <summary>
    /// Takes the side as "L" or "R" and appends it to the part names, which yields the joint names
    /// "LegL" and "KneeL". The knee is a child of the leg, so turning the hip carries shin and foot
    /// with it. The foot's underside ends at 0.44 - 0.445, practically level with the origin.
    /// </summary>
    private static void Leg(GameHost host, SceneObject pose, string side, Vector3 hip)
    {
        var leg = Shapes.Joint(host, pose, "Leg" + side, hip);
        Shapes.Box(host, leg, "Femur " + side, Bone, new Vector3(0, -0.22f, 0), new Vector3(0.07f, 0.44f, 0.07f));
        var knee = Shapes.Joint(host, leg, "Knee" + side, Knee);
        Shapes.Box(host, knee, "Shin " + side, BoneShade, new Vector3(0, -0.2f, 0), new Vector3(0.06f, 0.4f, 0.06f));
        Shapes.Box(host, knee, "Foot " + side, Bone, new Vector3(0, -0.42f, 0.06f), new Vector3(0.1f, 0.05f, 0.2f));
    }
}

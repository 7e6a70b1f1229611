/*
 * Assembles a catapult from primitive shapes under a given parent and hands back the joints that
 * have to move. Build lays the frame straight on the parent, where it stays still, then makes two
 * wheeled axles through Axle and one arm joint. Beam, counter, bucket and socket are children of
 * the arm, so one turn of that joint carries them together.
 */
using System.Numerics;
using HorseSiege.Content.Kit;
using HorseSiege.Platform.Graphics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Models;

/// <summary>
/// The siege catapult: a wooden frame on two axles ("FrontAxle", "RearAxle") with wheels, and
/// a throwing arm ("Arm", turned by the animator about its axle) carrying a bucket with the
/// socket ("Socket") where a rock sits.
/// </summary>
internal static class CatapultModel
{
    /// <summary>Arm rest angle (degrees about x): leaning back, bucket behind the axle.</summary>
    public const float ArmRest = -62f;
    /// <summary>
    /// Shared by the fixed Arm Axle and the arm joint, which keeps them in line. The posts repeat
    /// its z of 0.35 as a literal, so they must be moved by hand if it changes.
    /// </summary>
    public static readonly Vector3 ArmPivot = new(0, 1.25f, 0.35f);

    public static (SceneObject Arm, SceneObject Socket, SceneObject FrontAxle, SceneObject RearAxle) Build(GameHost host, SceneObject parent)
    {
        Shapes.Box(host, parent, "Rail L", Palette.Wood, new Vector3(-0.7f, 0.55f, 0), new Vector3(0.22f, 0.26f, 3.0f));
        Shapes.Box(host, parent, "Rail R", Palette.Wood, new Vector3(0.7f, 0.55f, 0), new Vector3(0.22f, 0.26f, 3.0f));
        Shapes.Box(host, parent, "Cross Front", Palette.WoodDark, new Vector3(0, 0.55f, 1.2f), new Vector3(1.5f, 0.2f, 0.22f));
        Shapes.Box(host, parent, "Cross Back", Palette.WoodDark, new Vector3(0, 0.55f, -1.2f), new Vector3(1.5f, 0.2f, 0.22f));
        Shapes.Box(host, parent, "Post L", Palette.Wood, new Vector3(-0.62f, 1.0f, 0.35f), new Vector3(0.18f, 1.0f, 0.18f));
        Shapes.Box(host, parent, "Post R", Palette.Wood, new Vector3(0.62f, 1.0f, 0.35f), new Vector3(0.18f, 1.0f, 0.18f));
        Shapes.Box(host, parent, "Brace L", Palette.WoodDark, new Vector3(-0.62f, 0.95f, 0.85f), new Vector3(0.12f, 0.95f, 0.12f), new Vector3(35, 0, 0));
        Shapes.Box(host, parent, "Brace R", Palette.WoodDark, new Vector3(0.62f, 0.95f, 0.85f), new Vector3(0.12f, 0.95f, 0.12f), new Vector3(35, 0, 0));
        Shapes.Box(host, parent, "Stop Bar", Palette.WoodDark, new Vector3(0, 1.55f, 0.55f), new Vector3(1.4f, 0.16f, 0.16f));
        Shapes.Rod(host, parent, "Arm Axle", Palette.SteelDark, ArmPivot, 0.12f, 1.5f, new Vector3(0, 0, 90));

        // The height of 0.42 is half the wheels' 0.84 diameter, so they just touch y = 0; change
        // both together.
        var front = Axle(host, parent, "FrontAxle", new Vector3(0, 0.42f, 1.0f));
        var rear = Axle(host, parent, "RearAxle", new Vector3(0, 0.42f, -1.0f));

        var arm = Shapes.Joint(host, parent, "Arm", ArmPivot, new Vector3(ArmRest, 0, 0));
        Shapes.Box(host, arm, "Beam", Palette.Wood, new Vector3(0, 0.9f, 0), new Vector3(0.2f, 2.2f, 0.2f));
        Shapes.Box(host, arm, "Counter", Palette.StoneDark, new Vector3(0, -0.35f, 0), new Vector3(0.55f, 0.45f, 0.55f));
        Shapes.Part(host, arm, "Bucket", PrimitiveMesh.Cylinder, Palette.WoodDark, new Vector3(0, 2.0f, 0.12f), new Vector3(0.6f, 0.18f, 0.6f), new Vector3(90, 0, 0));
        // At rest the arm's own +z points mostly upward, so the 0.42 offset lifts the socket above
        // the bucket: at -62 degrees it lies near y 2.58, z -1.26 in the parent's axes.
        var socket = Shapes.Joint(host, arm, "Socket", new Vector3(0, 2.05f, 0.42f));
        return (arm, socket, front, rear);
    }

    private static SceneObject Axle(GameHost host, SceneObject parent, string name, Vector3 at)
    {
        var axle = Shapes.Joint(host, parent, name, at);
        Shapes.Rod(host, axle, name + " Rod", Palette.SteelDark, Vector3.Zero, 0.1f, 1.9f, new Vector3(0, 0, 90));
        foreach (var side in new[] { -0.9f, 0.9f })
        {
            // Centred at 0.9 and 0.14 thick, a wheel's inner face is at 0.83, just clear of the
            // rails' outer face at 0.81.
            Shapes.Rod(host, axle, name + (side < 0 ? " Wheel L" : " Wheel R"), Palette.WoodDark, new Vector3(side, 0, 0), 0.84f, 0.14f, new Vector3(0, 0, 90));
            Shapes.Box(host, axle, name + (side < 0 ? " Spoke L" : " Spoke R"), Palette.Wood, new Vector3(side * 1.02f, 0, 0), new Vector3(0.04f, 0.8f, 0.1f));
        }
        return axle;
    }
}

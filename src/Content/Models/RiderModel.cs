/*
 * Builds the rider as a small tree of scene objects under a parent the caller supplies. Build
 * first makes a "Rider" joint at the seat and hangs the torso, head and seated legs on it. It then
 * adds one joint per arm and puts what that arm carries under it, so an arm can be turned without
 * touching the body. The returned joint moves the whole figure.
 */
using System.Numerics;
using HorseSiege.Content.Kit;
using HorseSiege.Platform.Graphics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Models;

/// <summary>The rider: tunic, cape, helmet, a sword arm ("SwordArm") and a shield.</summary>
internal static class RiderModel
{
    public static SceneObject Build(GameHost host, SceneObject parent, Vector3 seat)
    {
        // The seat is the origin for the offsets below: the torso starts at 0.38 - 0.31 = 0.07
        // above it, and the shins reach 0.46 below it.
        var rider = Shapes.Joint(host, parent, "Rider", seat);
        Shapes.Box(host, rider, "Torso", Palette.RiderTunic, new Vector3(0, 0.38f, 0), new Vector3(0.46f, 0.62f, 0.28f));
        Shapes.Box(host, rider, "Belt", Palette.LeatherDark, new Vector3(0, 0.1f, 0), new Vector3(0.48f, 0.09f, 0.3f));
        Shapes.Box(host, rider, "Cape", Palette.RiderCape, new Vector3(0, 0.32f, -0.17f), new Vector3(0.5f, 0.68f, 0.05f), new Vector3(-8, 0, 0));
        Shapes.Box(host, rider, "Thigh L", Palette.LeatherDark, new Vector3(-0.3f, 0.02f, 0.12f), new Vector3(0.15f, 0.16f, 0.42f));
        Shapes.Box(host, rider, "Thigh R", Palette.LeatherDark, new Vector3(0.3f, 0.02f, 0.12f), new Vector3(0.15f, 0.16f, 0.42f));
        Shapes.Box(host, rider, "Shin L", Palette.Leather, new Vector3(-0.33f, -0.25f, 0.3f), new Vector3(0.12f, 0.42f, 0.13f));
        Shapes.Box(host, rider, "Shin R", Palette.Leather, new Vector3(0.33f, -0.25f, 0.3f), new Vector3(0.12f, 0.42f, 0.13f));
        Shapes.Ball(host, rider, "Head", Palette.Skin, new Vector3(0, 0.86f, 0), 0.3f);
        Shapes.Part(host, rider, "Helmet", PrimitiveMesh.Sphere, Palette.Steel, new Vector3(0, 0.92f, -0.01f), new Vector3(0.33f, 0.24f, 0.34f));
        Shapes.Box(host, rider, "Plume", Palette.RiderCape, new Vector3(0, 1.08f, -0.04f), new Vector3(0.05f, 0.12f, 0.3f));

        // The joint sits at the shoulder and is tilted 30 degrees about x. Arm, hand, hilt and
        // blade are placed in its space, so they keep together when it turns.
        var sword = Shapes.Joint(host, rider, "SwordArm", new Vector3(0.3f, 0.6f, 0), new Vector3(-30, 0, 0));
        Shapes.Box(host, sword, "Arm R", Palette.RiderTunic, new Vector3(0, -0.18f, 0.04f), new Vector3(0.13f, 0.4f, 0.13f));
        Shapes.Ball(host, sword, "Hand R", Palette.Skin, new Vector3(0, -0.4f, 0.06f), 0.12f);
        Shapes.Box(host, sword, "Hilt", Palette.Gold, new Vector3(0, -0.4f, 0.16f), new Vector3(0.2f, 0.05f, 0.05f));
        // Spans z 0.195 to 1.245 (0.72 ± 0.525), starting just ahead of the hilt, which ends at
        // 0.185.
        Shapes.Box(host, sword, "Blade", Palette.Steel, new Vector3(0, -0.4f, 0.72f), new Vector3(0.06f, 0.03f, 1.05f));

        var shield = Shapes.Joint(host, rider, "ShieldArm", new Vector3(-0.3f, 0.55f, 0.05f));
        Shapes.Box(host, shield, "Arm L", Palette.RiderTunic, new Vector3(0, -0.15f, 0.08f), new Vector3(0.13f, 0.36f, 0.13f));
        // The 90 degrees about z stand the thin cylinder on edge, so its flat face looks sideways,
        // away from the body.
        Shapes.Part(host, shield, "Shield", PrimitiveMesh.Cylinder, Palette.Wood, new Vector3(-0.12f, -0.2f, 0.15f),
            new Vector3(0.62f, 0.07f, 0.62f), new Vector3(0, 0, 90));
        Shapes.Part(host, shield, "Boss", PrimitiveMesh.Sphere, Palette.Gold, new Vector3(-0.17f, -0.2f, 0.15f), new Vector3(0.14f));
        return rider;
    }
}

/*
 * Builds the solid surroundings of the shop from simple shapes. Stable makes the room and the
 * camera, using Hay for each bale, and Stand makes the horse page's pedestal and returns the
 * platform that the horse shop turns. The parts share one set of heights: the floor's surface is
 * at -0.45 and the top of the stand at 0, so moving one means moving the others.
 */
using System.Numerics;
using HorseSiege.Content.Kit;
using HorseSiege.Content.Models;
using HorseSiege.Game.Shared;
using HorseSiege.Game.Shop;
using HorseSiege.Platform.Graphics;
using HorseSiege.Platform.Maths;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Scenes;

internal static partial class ShopScene
{
    private static readonly Color _straw = Color.FromHex("#C9A45C");
    private static readonly Color _plank = Color.FromHex("#7A5230");

    /// <summary>The stable the shop stands in: a straw floor, plank walls, hay, the banners on the wall, and the camera.</summary>
    private static void Stable(SceneBuilder b)
    {
        var host = b.Host;
        Scenery.Look(b);
        // Scenery.Look must have run, as it creates the object found here. Its drawn grass is
        // turned off because the stable has a floor of its own.
        if (host.Find("Scene Look")?.GetComponent<SceneLook>() is { } look)
            look.DrawGround = false;
        var camera = b.Create(ObjectNames.MainCamera, null, new Vector3(0, 2.15f, -7.4f));
        camera.Transform.LookAt(new Vector3(0, 1.3f, 0));
        camera.AddComponent(new Camera { FieldOfView = 48 });

        var stable = b.Create("Stable");
        Shapes.Box(host, stable, "Floor", _straw, new Vector3(0, -0.5f, 2), new Vector3(24, 0.1f, 22));
        Shapes.Box(host, stable, "Back Wall", _plank, new Vector3(0, 2.2f, 7.5f), new Vector3(18, 5.4f, 0.3f));
        for (int i = 0; i < 7; i++)
        {
            // Seven posts, 2.5 apart, run from -7.5 to 7.5, centred on the back wall.
            float x = -7.5f + i * 2.5f;
            Shapes.Box(host, stable, $"Post {i}", Palette.WoodDark, new Vector3(x, 2.2f, 7.25f), new Vector3(0.35f, 5.4f, 0.3f));
        }
        Shapes.Box(host, stable, "Beam", Palette.WoodDark, new Vector3(0, 4.6f, 7.1f), new Vector3(18, 0.4f, 0.5f));
        Shapes.Box(host, stable, "Rail", Palette.Wood, new Vector3(0, 0.75f, 7.15f), new Vector3(18, 0.16f, 0.2f));
        // The side, -1 or 1, mirrors the x positions and the hay's yaw, so both halves of the
        // stable match.
        foreach (float side in new[] { -1f, 1f })
        {
            Shapes.Box(host, stable, side < 0 ? "Wall L" : "Wall R", _plank, new Vector3(side * 8.5f, 2.2f, 2), new Vector3(0.3f, 5.4f, 11));
            Hay(host, stable, new Vector3(side * 4.6f, -0.45f, 4.6f), side * 12);
            Hay(host, stable, new Vector3(side * 5.5f, -0.45f, 3.2f), side * -20);
            // The third bale lies on the other two: their base at -0.45 plus a bale's height of
            // 0.8 gives 0.35.
            Hay(host, stable, new Vector3(side * 5.0f, 0.35f, 4.1f), side * 4);
        }
        for (int i = 0; i < Banners.All.Length; i++)
        {
            var hung = BannerModel.Build(host, Banners.All[i]);
            hung.Transform.SetParent(stable.Transform, keepWorldPose: false);
            // Centres the row whatever the number of banners: three would hang at -2.5, 0 and 2.5,
            // four at -3.75, -1.25, 1.25 and 3.75.
            float x = (i - (Banners.All.Length - 1) / 2f) * 2.5f;
            // Hung on the wall, facing into the stable.
            hung.Transform.LocalPosition = new Vector3(x, 0.75f, 6.85f);
            hung.Transform.LocalRotation = Rotations.AngleAxis(180, Rotations.Up);
            hung.Transform.LocalScale = new Vector3(1.6f);
        }
    }

    private static void Hay(GameHost host, SceneObject parent, Vector3 at, float yaw)
    {
        var bale = Shapes.Joint(host, parent, "Hay", at, new Vector3(0, yaw, 0));
        Shapes.Box(host, bale, "Bale", Color.FromHex("#D9B760"), new Vector3(0, 0.4f, 0), new Vector3(1.5f, 0.8f, 0.9f));
        // The bands are 0.02 larger than the bale in height and depth, so they stand out by 0.01
        // and their faces don't coincide with the straw.
        Shapes.Box(host, bale, "Band A", Palette.LeatherDark, new Vector3(-0.4f, 0.4f, 0), new Vector3(0.06f, 0.82f, 0.92f));
        Shapes.Box(host, bale, "Band B", Palette.LeatherDark, new Vector3(0.4f, 0.4f, 0), new Vector3(0.06f, 0.82f, 0.92f));
    }

    /// <summary>
    /// The stand: a stone drum whose top is at the origin, where the shop puts the horse, and
    /// the turning platform, turned so that its own forward axis points up (the drag and the
    /// idle spin turn about that axis).
    /// </summary>
    private static SceneObject Stand(SceneBuilder b, SceneObject page)
    {
        var host = b.Host;
        // The stand and the platform are both children of the page but separate from each other,
        // so the drum stays still while the platform turns.
        var stand = host.CreateObject("Stand", page);
        Shapes.Rod(host, stand, "Drum", Palette.Stone, new Vector3(0, -0.26f, 0), 3.4f, 0.48f);
        Shapes.Rod(host, stand, "Drum Foot", Palette.StoneDark, new Vector3(0, -0.46f, 0), 3.7f, 0.1f);
        Shapes.Rod(host, stand, "Rim", Palette.Gold, new Vector3(0, -0.03f, 0), 3.48f, 0.05f);

        var platform = host.CreateObject("RotatingPlatform", page);
        platform.Transform.LocalRotation = Rotations.AngleAxis(-90, Rotations.Right);
        platform.AddComponent(new ViewItem { sensitivity = 0.35f });
        // Turning 90 degrees back cancels the platform's tilt, so the disc and studs can be laid
        // out with y up and still turn with the platform.
        var top = Shapes.Joint(host, platform, "Platform Top", Vector3.Zero, new Vector3(90, 0, 0));
        Shapes.Rod(host, top, "Disc", Palette.RiderTunic, new Vector3(0, -0.02f, 0), 3.0f, 0.04f);
        for (int i = 0; i < 12; i++)
        {
            // Twelve studs stand 30 degrees apart on a circle of radius 1.35; stud 3, at 90
            // degrees, falls at x 0, z 1.35.
            float a = i * MathF.Tau / 12;
            Shapes.Box(host, top, $"Stud {i}", Palette.Gold, new Vector3(MathF.Cos(a) * 1.35f, 0.005f, MathF.Sin(a) * 1.35f),
                new Vector3(0.14f, 0.04f, 0.14f));
        }
        return platform;
    }
}

/*
 * Lays out a small stage for trying two movement components by eye: SimpleMove on a soldier and
 * MoveCircle on a shield. The camera is fixed, the rest is scenery and captions, and no game
 * state, enemies or objectives are created.
 */
using System.Numerics;
using HorseSiege.Content.Animation;
using HorseSiege.Content.Kit;
using HorseSiege.Content.Models;
using HorseSiege.Game.Player;
using HorseSiege.Platform.Animation;
using HorseSiege.Platform.Graphics;
using HorseSiege.Platform.Maths;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Scenes;

/// <summary>
/// "TestMovers", outside the build order (open it with --scene TestMovers): a warrior that
/// walks with W/S and turns with A/D, and a small shield that circles the gold pivot at (1, 1, 0).
/// </summary>
internal static class TestMoversScene
{
    public const string Name = "TestMovers";

    public static void Build(SceneBuilder b)
    {
        var host = b.Host;
        Scenery.Look(b);
        Scenery.Ground(b, 40);
        var camera = b.Create("Main Camera", null, new Vector3(0, 3.4f, -8));
        // The view drops 2.4 over a distance of 9, about 15 degrees down, enough to see both the
        // ground and the movers.
        camera.Transform.LookAt(new Vector3(0, 1, 1));
        camera.AddComponent(new Camera { FieldOfView = 55 });

        var walker = b.Create("Walker", null, new Vector3(-2.5f, 0, 1.5f), Rotations.AngleAxis(160, Rotations.Up));
        // The body goes into a child object, so the root holds the animation, shadow and movement
        // components while the model keeps its own place beneath it.
        SoldierModel.Build(host, host.CreateObject("Model", walker), roman: false);
        WalkerClips.AddTo(walker.AddComponent(new LegacyAnimation()));
        walker.AddComponent(new BlobShadow { Radius = 0.6f });
        walker.AddComponent<SimpleMove>();

        var pivot = b.Create("Pivot", null, new Vector3(1, 0, 0));
        Shapes.Rod(host, pivot, "Pivot Post", Palette.WoodDark, new Vector3(0, 0.5f, 0.25f), 0.08f, 1f);
        // The post and ball stand 0.25 behind the plane z = 0 in which the shield starts, on the
        // side away from the camera, so the shield passes in front of them.
        Shapes.Ball(host, pivot, "Pivot Mark", Palette.Gold, new Vector3(0, 1, 0.25f), 0.16f);
        // Starts 0.75 to the right of the point (1, 1, 0). It is a root object, not a child of the
        // pivot, so it inherits no movement from it.
        var circler = b.Create("Circler", null, new Vector3(1.75f, 1, 0));
        // The cylinder is thin along its Y axis; the quarter turn about X points its flat face
        // along Z, toward the camera.
        Shapes.Part(host, circler, "Circler Shield", PrimitiveMesh.Cylinder, Palette.RomanRed, Vector3.Zero, new Vector3(0.4f, 0.06f, 0.4f), new Vector3(90, 0, 0));
        // Marks one side of the round shield, since a plain disc would look the same however far
        // it had turned.
        Shapes.Box(host, circler, "Circler Nose", Palette.Gold, new Vector3(0.24f, 0, 0), new Vector3(0.14f, 0.06f, 0.06f));
        circler.AddComponent<MoveCircle>();

        var hud = b.Create("Hud");
        Ui.Label(host, "MoversTitle", hud, Ui.TopCenter, new Vector2(0, 50), new Vector2(800, 60), "TEST MOVERS", 48, Palette.TextGold, bold: true);
        Ui.Label(host, "MoversHint", hud, Ui.BottomCenter, new Vector2(0, -50), new Vector2(900, 40),
            "W / S walk the warrior  ·  A / D turn him  ·  the shield circles the gold pivot", 24);
    }
}

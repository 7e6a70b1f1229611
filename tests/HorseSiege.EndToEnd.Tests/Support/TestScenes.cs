/*
 * Builds two scenes in code: a menu whose objects have known names and values for snapshots and
 * clicks, and a small world with an overlay for pictures. Register gives the host a name and a
 * build method for each, and ProgramRun.Start passes Register to the runner as its Configure step.
 * The menu's button handlers write into one shared ClickCounter, which also ends up holding
 * references to several of the scene's objects. Tests look objects up by these names, so renaming
 * one breaks its lookups.
 */
using System.Numerics;
using HorseSiege.Platform.Animation;
using HorseSiege.Platform.Audio;
using HorseSiege.Platform.Graphics;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;
using Color = HorseSiege.Platform.Graphics.Color;
using Image = HorseSiege.Platform.Interface.Image;

namespace HorseSiege.EndToEnd.Tests.Support;

/// <summary>Scenes the tests register next to the game's own: a menu of controls and a small lit world.</summary>
internal static class TestScenes
{
    public const string Menu = "TestMenu";
    public const string World = "TestWorld";

    public static void Register(GameHost host)
    {
        host.Scenes.Register(new SceneDefinition(Menu, BuildMenu));
        host.Scenes.Register(new SceneDefinition(World, BuildWorld));
    }

    private static void BuildMenu(SceneBuilder b)
    {
        var counterObject = b.Create("Counter");
        // Created before the buttons because their click handlers capture it.
        var counter = counterObject.AddComponent<ClickCounter>();
        counterObject.AddComponent<InputProbe>();

        var play = AddButton(b, "PlayButton", new Vector2(0, 0), new Color(0.2f, 0.6f, 0.3f));
        play.Clicked.Add(() => counter.Clicks++);
        var label = b.Create("Label", play.Owner).AddComponent(new Text { Value = "Play", FontSize = 32, AnchorMin = Vector2.Zero, AnchorMax = Vector2.One });
        var locked = AddButton(b, "LockedButton", new Vector2(0, 150), new Color(0.6f, 0.3f, 0.2f));
        // The handler is still attached, with a count of its own, so a click that got through a
        // locked button would show up in LockedClicks.
        locked.Interactable = false;
        locked.Clicked.Add(() => counter.LockedClicks++);
        var hidden = AddButton(b, "HiddenButton", new Vector2(0, -150), Color.White);
        hidden.Clicked.Add(() => counter.HiddenClicks++);
        // Deactivated only after its handler is attached; HiddenClicks then tells whether an
        // inactive button can be clicked.
        hidden.Owner.SetActive(false);
        // Two objects share this name on purpose, at different places. SnapshotQuery.Object would
        // throw for it, since it demands a single match.
        AddButton(b, "Twin", new Vector2(-400, 250), Color.White);
        AddButton(b, "Twin", new Vector2(400, 250), Color.White);

        b.Create("Health").AddComponent(new Slider { MaxValue = 100, Value = 75, AnchoredPosition = new(-400, -300), Size = new(300, 24) });
        b.Create("Stick").AddComponent(new VirtualJoystick { AnchoredPosition = new(-480, 200), Size = new(200, 200) });
        var music = b.Create("Music").AddComponent(new AudioSource { Loop = true, PlayOnCreate = true });
        music.Clip = AudioClip.Tone("hum", 220, 1);

        var controller = new AnimatorController("Rider");
        // Both parameters start away from false and zero, so a snapshot shows real values, not
        // mere defaults.
        controller.AddBool("Running", true);
        controller.AddFloat("Speed", 0.5f);
        controller.AddLayer("Base Layer").AddState("Idle", null);
        b.Create("Rider").AddComponent(new Animator { Controller = controller });
        var ball = b.Create("Ball", position: new Vector3(0, 5, 0));
        ball.AddComponent(new SphereCollider());
        // Without gravity the ball isn't pulled down from height 5; the only velocity it is given
        // is 1 along X.
        ball.AddComponent(new RigidBody { UseGravity = false, Velocity = new Vector3(1, 0, 0) });

        var gone = b.Create("Gone");
        // The variable still refers to the object after its destruction, and counter.Missing
        // receives that stale reference below.
        b.Host.Destroy(gone);
        // Gives the counter one reference of each kind: an object, a transform, a component, a
        // destroyed object and a template. They are set last because the targets must exist first.
        // The template's lambda creates a Spark only when it is invoked.
        counter.Target = play.Owner;
        counter.Pivot = label.Transform;
        counter.Link = play;
        counter.Missing = gone;
        counter.Prefab = new ObjectTemplate("Spark", host => host.CreateObject("Spark"));
    }

    /// <summary>
    /// Returns the button, not its object, so that callers can attach handlers and still reach the
    /// object through Owner. At 80 high, buttons placed 150 apart don't overlap.
    /// </summary>
    private static Button AddButton(SceneBuilder b, string name, Vector2 at, Color colour) =>
        b.Create(name).AddComponent(new Button { AnchoredPosition = at, Size = new Vector2(240, 80), Color = colour });

    private static void BuildWorld(SceneBuilder b)
    {
        var camera = b.Create("Main Camera", position: new Vector3(0, 4, -9));
        camera.AddComponent(new Camera { FieldOfView = 55 });
        // The camera needs its position before it is aimed. From (0, 4, -9) to (0, 1, 0) it drops
        // 3 over 9, so it looks down by about 18 degrees.
        camera.Transform.LookAt(new Vector3(0, 1, 0));
        b.Create("Look").AddComponent<SceneLook>();

        // From the box to the cone, each height is half the shape's size, so a centred shape
        // stands on the ground at 0: the box is 2 high and placed at 1. Change both together.
        Mesh(b, "Red Box", PrimitiveMesh.Box, new Vector3(0, 1, 0), new Vector3(2, 2, 2), new Color(0.85f, 0.1f, 0.1f));
        Mesh(b, "Ball", PrimitiveMesh.Sphere, new Vector3(-3, 0.8f, 1), new Vector3(1.6f, 1.6f, 1.6f), new Color(0.9f, 0.8f, 0.2f));
        Mesh(b, "Post", PrimitiveMesh.Cylinder, new Vector3(3, 1, 1), new Vector3(0.8f, 2, 0.8f), new Color(0.5f, 0.35f, 0.2f));
        // This is the one shape with a shadow. At height 0.9, PerMeshRenderer gets a lift of 1 -
        // 0.9 / 6 = 0.85 and so an opacity of 0.425.
        Mesh(b, "Soldier", PrimitiveMesh.Capsule, new Vector3(-1.6f, 0.9f, -2.5f), new Vector3(0.6f, 1.8f, 0.6f), new Color(0.7f, 0.15f, 0.15f))
            .Owner.AddComponent<BlobShadow>();
        Mesh(b, "Cone", PrimitiveMesh.Cone, new Vector3(1.8f, 0.6f, -2.5f), new Vector3(1, 1.2f, 1), new Color(0.3f, 0.4f, 0.9f));
        // The one unlit shape, so a picture covers that path too.
        Mesh(b, "Glow", PrimitiveMesh.Sphere, new Vector3(0, 3, 3), new Vector3(0.6f, 0.6f, 0.6f), new Color(1, 1, 0.6f)).Unlit = true;
        var burst = b.Create("Sparks", position: new Vector3(3, 2.2f, 1));
        // Slow, weightless particles with a long lifetime keep the cloud nearly still, so a
        // picture hardly depends on the moment it is taken. The fixed seed belongs to the same
        // aim.
        burst.AddComponent(new ParticleBurst { Count = 60, Lifetime = 60, Speed = 0.05f, Gravity = 0, Size = 0.25f, Color = new Color(1, 0.7f, 0.2f), EndColor = new Color(1, 0.3f, 0.1f), Seed = 7 });

        // The overlay is anchored to edges and corners, with offsets pointing inwards: positive
        // from an edge at 0, negative from an edge at 1.
        b.Create("Title").AddComponent(new Text { Value = "Horse Siege — test world", FontSize = 40, Bold = true, AnchorMin = new(0.5f, 0), AnchorMax = new(0.5f, 0), Pivot = new(0.5f, 0), AnchoredPosition = new(0, 20), Size = new(900, 60) });
        b.Create("Health").AddComponent(new Slider { Value = 0.6f, Fill = new Color(0.85f, 0.2f, 0.2f), AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = Vector2.Zero, AnchoredPosition = new(30, 30), Size = new(280, 26) });
        b.Create("Stick").AddComponent(new VirtualJoystick { AnchorMin = new(0, 1), AnchorMax = new(0, 1), AnchoredPosition = new(150, -150), Size = new(200, 200) });
        b.Create("AttackButton").AddComponent(new Button { Picture = "sword", Color = new Color(0.8f, 0.25f, 0.2f), AnchorMin = Vector2.One, AnchorMax = Vector2.One, AnchoredPosition = new(-120, -120), Size = new(140, 140) });
        b.Create("PauseButton").AddComponent(new Button { Picture = "pause", Color = new Color(0.25f, 0.3f, 0.4f), AnchorMin = new(1, 0), AnchorMax = new(1, 0), AnchoredPosition = new(-60, 60), Size = new(80, 80) });
        string[] pictures = ["lock", "star", "heart", "coin", "circle", "arrow-left", "arrow-right", "pause", "sword", "horseshoe", "play", "back", "restart", "next"];
        // Lays the pictures out in a row, 54 apart and 46 wide, which leaves gaps of 8. The first
        // is at 330 and the last, index 13, at 330 + 13 * 54 = 1032; a longer list stretches the
        // row further right.
        for (int i = 0; i < pictures.Length; i++)
        {
            b.Create("Picture " + pictures[i]).AddComponent(new Image
            {
                Picture = pictures[i], Color = new Color(1, 0.85f, 0.3f),
                AnchorMin = new(0, 1), AnchorMax = new(0, 1), AnchoredPosition = new(330 + i * 54, -40), Size = new(46, 46),
            });
        }
    }

    /// <summary>
    /// Returns the renderer so that callers can go on to set Unlit or add components through Owner.
    /// </summary>
    private static MeshRenderer Mesh(SceneBuilder b, string name, PrimitiveMesh kind, Vector3 at, Vector3 size, Color colour) =>
        b.Create(name, position: at).AddComponent(new MeshRenderer { Mesh = kind, Size = size, Color = colour });
}

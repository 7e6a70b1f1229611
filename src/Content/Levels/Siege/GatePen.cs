/*
 * Builds a walled square from boxes under one pen object, fills its front opening with a visible
 * grille and a separate solid blocker, then hands both to a door component that the lever outside
 * receives.
 */
using System.Numerics;
using HorseSiege.Content.Kit;
using HorseSiege.Content.Levels.Shared;
using HorseSiege.Content.Rigs;
using HorseSiege.Content.Scenes;
using HorseSiege.Content.Templates;
using HorseSiege.Game.Siege;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Levels.Siege;

/// <summary>
/// A stone pen with health inside, closed by an iron grille; riding through the lever in front
/// of it opens the gate.
/// </summary>
internal static class GatePen
{
    public static void Build(SceneBuilder b, Vector3 centre)
    {
        var host = b.Host;
        var pen = b.Create("Gate Pen", null, centre);
        // Offsets are local to the pen, and each y of 1.5 is half the height of 3, so the walls
        // stand on its base. The front pieces end at x = -1.8 and 1.8 (2.9 - 2.2 / 2), leaving a
        // 3.6 opening.
        foreach (var (name, at, size) in new[]
        {
            ("Pen Back", new Vector3(0, 1.5f, 4), new Vector3(8, 3, 0.8f)),
            ("Pen Left", new Vector3(-4, 1.5f, 0), new Vector3(0.8f, 3, 8)),
            ("Pen Right", new Vector3(4, 1.5f, 0), new Vector3(0.8f, 3, 8)),
            ("Pen Front L", new Vector3(-2.9f, 1.5f, -4), new Vector3(2.2f, 3, 0.8f)),
            ("Pen Front R", new Vector3(2.9f, 1.5f, -4), new Vector3(2.2f, 3, 0.8f)),
        })
        {
            var part = host.CreateObject(name, pen);
            part.Transform.LocalPosition = at;
            part.AddComponent(new Platform.Graphics.MeshRenderer { Mesh = Platform.Graphics.PrimitiveMesh.Box, Color = Palette.Stone, Size = size });
            // Takes the same size as the mesh, so what is seen and what is solid match.
            Scenery.Obstacle(part, Vector3.Zero, size);
        }

        var grille = host.CreateObject("Grille", pen);
        grille.Transform.LocalPosition = new Vector3(0, 0, -4);
        // Bars run from x = -1.4 to 1.4 in steps of 0.7, centred in the opening.
        for (int i = 0; i < 5; i++)
            Shapes.Box(host, grille, $"Bar {i}", Palette.SteelDark, new Vector3(-1.4f + i * 0.7f, 1.4f, 0), new Vector3(0.12f, 2.8f, 0.12f));
        Shapes.Box(host, grille, "Bar Cross", Palette.SteelDark, new Vector3(0, 2.2f, 0), new Vector3(3.6f, 0.14f, 0.14f));
        var blocker = host.CreateObject("Gate Blocker", pen);
        blocker.Transform.LocalPosition = new Vector3(0, 1.5f, -4);
        // Spans the full 3.6 opening; change it together with the front pieces.
        Scenery.Obstacle(blocker, Vector3.Zero, new Vector3(3.6f, 3, 0.6f));

        var gate = pen.AddComponent(new DoorGrille { GrilleDoor = grille, DestroyColl = blocker, DoorDestroyEffcet = Effects.GateDust });
        // Placed from the centre in world axes, like the pickups, so turning the pen would not
        // carry them along.
        Lever.Build(b, "Gate Lever", centre + new Vector3(-6, 0, -7), gate, Palette.Heal);
        Pickups.Health(b, "Pen Health 0", centre + new Vector3(-1.5f, 0, 1.5f));
        Pickups.Health(b, "Pen Health 1", centre + new Vector3(1.5f, 0, 1.5f));
    }
}

using System.Numerics;
using HorseSiege.Content.Kit;
using HorseSiege.Content.Scenes;
using HorseSiege.Content.Templates;
using HorseSiege.Game.Siege;
using HorseSiege.Platform.Graphics;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Levels.Shared;

/// <summary>
/// A walled camp: an earth rampart topped with stakes all round the Roman camp, too broad to
/// strike across, with one gate toward the breach closed by an iron grille, and the gate's
/// lever outside it; riding through the lever opens the gate.
/// </summary>
internal static class CampRampart
{
    public const string LeverName = "Camp Gate Lever";
    public const float HalfWidth = 16.5f, HalfDepth = 13.5f, Thickness = 3, GateWidth = 5;

    private static readonly Color _bank = Color.FromHex("#7E6446");

    public static void Build(SceneBuilder b, Field f)
    {
        var host = b.Host;
        var c = f.Camp;
        var rampart = b.Create("Camp Rampart", null, c);
        float front = -HalfDepth, back = HalfDepth, side = (HalfWidth * 2 - GateWidth) / 2;
        Bank(host, rampart, "Rampart Back", new Vector3(0, 0, back), new Vector3(HalfWidth * 2 + Thickness, 0, Thickness));
        Bank(host, rampart, "Rampart Left", new Vector3(-HalfWidth, 0, 0), new Vector3(Thickness, 0, HalfDepth * 2));
        Bank(host, rampart, "Rampart Right", new Vector3(HalfWidth, 0, 0), new Vector3(Thickness, 0, HalfDepth * 2));
        Bank(host, rampart, "Rampart Front L", new Vector3(-HalfWidth + side / 2 - Thickness / 4, 0, front), new Vector3(side + Thickness / 2, 0, Thickness));
        Bank(host, rampart, "Rampart Front R", new Vector3(HalfWidth - side / 2 + Thickness / 4, 0, front), new Vector3(side + Thickness / 2, 0, Thickness));

        var gate = host.CreateObject("Camp Gate", rampart);
        gate.Transform.LocalPosition = new Vector3(0, 0, front);
        var grille = host.CreateObject("Grille", gate);
        for (int i = 0; i < 7; i++)
            Shapes.Box(host, grille, $"Bar {i}", Palette.SteelDark, new Vector3(-GateWidth / 2 + 0.35f + i * (GateWidth - 0.7f) / 6, 1.5f, -Thickness / 2), new Vector3(0.14f, 3, 0.14f));
        Shapes.Box(host, grille, "Bar Cross", Palette.SteelDark, new Vector3(0, 2.4f, -Thickness / 2), new Vector3(GateWidth, 0.16f, 0.16f));
        var blocker = host.CreateObject("Camp Gate Blocker", gate);
        blocker.Transform.LocalPosition = new Vector3(0, 1.5f, 0);
        Scenery.Obstacle(blocker, Vector3.Zero, new Vector3(GateWidth, 3, Thickness));
        var door = gate.AddComponent(new DoorGrille { GrilleDoor = grille, DestroyColl = blocker, DoorDestroyEffcet = Effects.GateDust });

        // Outside, beside the gate, along the rampart's face.
        Lever.Build(b, LeverName, c + new Vector3(GateWidth / 2 + 4, 0, front - Thickness / 2 - 1.6f), door, Palette.Gold, 0.3f);
    }

    /// <summary>A stretch of bank with stakes along its top: solid to riders and soldiers, as broad as it is long.</summary>
    private static void Bank(GameHost host, SceneObject rampart, string name, Vector3 at, Vector3 size)
    {
        var bank = host.CreateObject(name, rampart);
        bank.Transform.LocalPosition = at;
        bool alongX = size.X >= size.Z;
        float length = alongX ? size.X : size.Z;
        Shapes.Part(host, bank, "Earth", PrimitiveMesh.Box, _bank, new Vector3(0, 0.6f, 0), size with { Y = 1.2f });
        Shapes.Part(host, bank, "Palisade", PrimitiveMesh.Box, Palette.WoodDark, new Vector3(0, 2, 0), alongX ? new Vector3(length, 1.6f, 0.45f) : new Vector3(0.45f, 1.6f, length));
        int stakes = (int)(length / 1.4f);
        for (int i = 0; i < stakes; i++)
        {
            float t = -length / 2 + (i + 0.5f) * length / stakes;
            Shapes.Part(host, bank, $"Stake {i}", PrimitiveMesh.Cone, Palette.Wood, alongX ? new Vector3(t, 3.05f, 0) : new Vector3(0, 3.05f, t), new Vector3(0.5f, 0.5f, 0.5f));
        }
        Scenery.Obstacle(bank, new Vector3(0, 1.5f, 0), size with { Y = 3 });
    }
}

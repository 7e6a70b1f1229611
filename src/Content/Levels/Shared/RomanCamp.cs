using System.Numerics;
using HorseSiege.Content.Rigs;
using HorseSiege.Content.Scenes;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Levels.Shared;

/// <summary>
/// The Roman camp: tents, a fire, the Roman soldiers in the design's formation, the pickups,
/// and coins for the shop in two arcs beyond the tents, where the soldiers do not walk their
/// rounds. The camp of <see cref="HiddenHorseLevel"/> also hides the horseshoe that unlocks the
/// shop's golden warhorse, behind the tree in its far right corner. A walled camp keeps its
/// pickups inside the rampart and its coins outside it.
/// </summary>
internal static partial class RomanCamp
{
    public const int CoinsPerCamp = 6;

    /// <summary>The level whose camp hides the horseshoe.</summary>
    public const int HiddenHorseLevel = 6;

    public static void Build(SceneBuilder b, LevelDesign d, Field f)
    {
        var c = f.Camp;
        for (int i = 0; i < d.Tents; i++)
        {
            float a = MathF.Tau * i / d.Tents + 0.4f;
            var at = c + new Vector3(MathF.Cos(a) * 13, 0, MathF.Sin(a) * 11);
            Scenery.Tent(b, $"Tent {i}", at, -a * 180 / MathF.PI + 90);
        }
        Scenery.Trees(b, new[]
        {
            new Vector3(f.Min.X + 4, 0, f.Min.Z + 6), new Vector3(f.Max.X - 5, 0, f.Min.Z + 9),
            new Vector3(f.Min.X + 6, 0, f.Max.Z - 5), new Vector3(f.Max.X - 4, 0, f.Max.Z - 7),
            new Vector3(f.Min.X + 3, 0, (f.Min.Z + f.Max.Z) / 2), new Vector3(f.Max.X - 3, 0, (f.Min.Z + f.Max.Z) / 2 + 5),
        }, solid: true);

        Soldiers(b, d, f);

        for (int i = 0; i < d.Pickups; i++)
        {
            float a = MathF.Tau * i / d.Pickups + 0.8f;
            var at = d.WalledCamp ? c + new Vector3(MathF.Cos(a) * 10, 0, MathF.Sin(a) * 9)
                : d.Siege && i % 2 == 0 ? f.Start + new Vector3(MathF.Cos(a) * 9, 0, 6 + MathF.Sin(a) * 3)
                : c + new Vector3(MathF.Cos(a) * 17, 0, MathF.Sin(a) * 15);
            Pickups.Health(b, $"Health Pickup {i}", AboveTheRiver(d, at));
        }

        float coinsOut = d.WalledCamp ? 21 : 17;
        for (int i = 0; i < CoinsPerCamp; i++)
        {
            // Three coins to an arc, the arcs on either side of the camp.
            float a = (i < 3 ? 0.15f : MathF.PI + 0.15f) + (i % 3 - 1) * 0.09f;
            ShopPickups.Coin(b, $"Coin {i}", c + new Vector3(MathF.Cos(a) * coinsOut, 0, MathF.Sin(a) * 15));
        }
        if (d.Number == HiddenHorseLevel)
            ShopPickups.Unlock(b, "Golden Horseshoe", new Vector3(f.Max.X - 2.2f, 0, f.Max.Z - 3.6f), Models.Mounts.HiddenHorse);
    }

    /// <summary>A point moved out of the river onto its camp bank, when the level has a river that far.</summary>
    private static Vector3 AboveTheRiver(LevelDesign d, Vector3 at)
    {
        if (d.Ford is not { } ford || MathF.Abs(at.Z - River.CentreZ(ford, at.X)) > River.Width)
            return at;
        return at with { Z = River.CentreZ(ford, at.X) + River.Width };
    }
}

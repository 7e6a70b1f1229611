using System.Numerics;
using HorseSiege.Content.Rigs;
using HorseSiege.Content.Scenes;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Levels.Shared;

/// <summary>
/// The Roman camp: tents, a fire, the Roman soldiers on their rounds, the pickups, and coins
/// for the shop in two arcs beyond the tents, where the soldiers do not walk their rounds. The
/// camp of <see cref="HiddenHorseLevel"/> also hides the horseshoe that unlocks the shop's
/// golden warhorse, behind the tree in its far right corner.
/// </summary>
internal static class RomanCamp
{
    public const int CoinsPerCamp = 6;

    /// <summary>The level whose camp hides the horseshoe.</summary>
    public const int HiddenHorseLevel = 6;

    /// <summary>
    /// A round from the camp out across the rider's start and back, each hunter on his own side:
    /// whoever waits there is within sight of one every half minute or so.
    /// </summary>
    private static Vector3[] HuntersRound(Field f, Vector3 home, int hunter)
    {
        float side = hunter % 2 == 0 ? 1 : -1;
        var start = f.Start;
        var mid = (home + start) / 2 + new Vector3(side * 9, 0, 0);
        return new[] { home, mid, start + new Vector3(side * 3, 0, 3), start + new Vector3(-side * 4, 0, 1), (home + start) / 2 - new Vector3(side * 4, 0, 0) };
    }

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

        for (int i = 0; i < d.Romans; i++)
        {
            float a = MathF.Tau * i / d.Romans;
            float r = 6 + (i % 2) * 2.5f;
            var home = c + new Vector3(MathF.Cos(a) * r, 0, MathF.Sin(a) * r);
            var side = new Vector3(MathF.Cos(a + 1.3f), 0, MathF.Sin(a + 1.3f)) * 2.5f;
            // In a siege the wall stands between the camp and the start; the warriors hunt there.
            if (i < d.Hunters && !d.Siege)
                SoldierRig.Roman(b, $"Roman {i}", d.Soldiers, home, HuntersRound(f, home, i));
            else
                SoldierRig.Roman(b, $"Roman {i}", d.Soldiers, home, home + side, home - side, home + (home - c) * 0.25f);
        }

        for (int i = 0; i < d.Pickups; i++)
        {
            float a = MathF.Tau * i / d.Pickups + 0.8f;
            var at = d.Siege && i % 2 == 0
                ? f.Start + new Vector3(MathF.Cos(a) * 9, 0, 6 + MathF.Sin(a) * 3)
                : c + new Vector3(MathF.Cos(a) * 17, 0, MathF.Sin(a) * 15);
            Pickups.Health(b, $"Health Pickup {i}", at);
        }

        for (int i = 0; i < CoinsPerCamp; i++)
        {
            // Three coins to an arc, the arcs on either side of the camp.
            float a = (i < 3 ? 0.15f : MathF.PI + 0.15f) + (i % 3 - 1) * 0.09f;
            ShopPickups.Coin(b, $"Coin {i}", c + new Vector3(MathF.Cos(a) * 17, 0, MathF.Sin(a) * 15));
        }
        if (d.Number == HiddenHorseLevel)
            ShopPickups.Unlock(b, "Golden Horseshoe", new Vector3(f.Max.X - 2.2f, 0, f.Max.Z - 3.6f), Models.Mounts.HiddenHorse);
    }
}

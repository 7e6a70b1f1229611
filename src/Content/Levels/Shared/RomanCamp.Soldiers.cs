using System.Numerics;
using HorseSiege.Content.Rigs;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Levels.Shared;

internal static partial class RomanCamp
{
    // Between two soldiers of a rank or of a line across a ford.
    private const float RankSpacing = 2.4f;

    /// <summary>
    /// The Romans: first the hunters (never in a siege, where the warriors hunt), then the
    /// guards of the fords, then the rest in the design's formation.
    /// </summary>
    private static void Soldiers(SceneBuilder b, LevelDesign d, Field f)
    {
        var c = f.Camp;
        int hunters = d.Siege ? 0 : Math.Min(d.Hunters, d.Romans);
        int guards = d.Siege || d.Ford is null ? 0 : Math.Min(d.Ford.Guards * d.Ford.Fords.Length, d.Romans - hunters);
        int rest = d.Romans - hunters - guards;
        int index = 0;
        for (int i = 0; i < hunters; i++, index++)
        {
            var home = Ring(c, index, d.Romans);
            SoldierRig.Roman(b, $"Roman {index}", d.Soldiers, home, HuntersRound(d, f, home, i));
        }
        for (int i = 0; i < guards; i++, index++)
        {
            var post = FordPost(d.Ford!, i);
            SoldierRig.Roman(b, $"Roman {index}", d.Soldiers, post, post + new Vector3(1.2f, 0, 0), post - new Vector3(1.2f, 0, 0));
        }
        for (int i = 0; i < rest; i++, index++)
        {
            if (d.Formation == Formation.Square)
            {
                var post = SquarePost(c, f.Start, i, rest);
                var toStart = Vector3.Normalize(f.Start - c) * 1.2f;
                SoldierRig.Roman(b, $"Roman {index}", d.Soldiers, post, post, post + toStart);
                continue;
            }
            var home = Ring(c, index, d.Romans);
            var side = new Vector3(MathF.Cos(RingAngle(index, d.Romans) + 1.3f), 0, MathF.Sin(RingAngle(index, d.Romans) + 1.3f)) * 2.5f;
            SoldierRig.Roman(b, $"Roman {index}", d.Soldiers, home, home + side, home - side, home + (home - c) * 0.25f);
        }
    }

    private static float RingAngle(int i, int of) => MathF.Tau * i / of;

    private static Vector3 Ring(Vector3 c, int i, int of)
    {
        float a = RingAngle(i, of);
        float r = 6 + (i % 2) * 2.5f;
        return c + new Vector3(MathF.Cos(a) * r, 0, MathF.Sin(a) * r);
    }

    /// <summary>The <paramref name="i"/>th place in a block of ranks round the camp's heart, facing the rider's start.</summary>
    private static Vector3 SquarePost(Vector3 c, Vector3 start, int i, int of)
    {
        int columns = (int)MathF.Ceiling(MathF.Sqrt(of));
        int rows = (of + columns - 1) / columns;
        int row = i / columns, column = i % columns;
        var forward = Vector3.Normalize(new Vector3(start.X - c.X, 0, start.Z - c.Z));
        var right = Vector3.Cross(Vector3.UnitY, forward);
        return c + forward * ((row - (rows - 1) / 2f) * RankSpacing) + right * ((column - (columns - 1) / 2f) * RankSpacing);
    }

    /// <summary>The <paramref name="i"/>th guard's post: in a line across a ford, on its camp bank.</summary>
    private static Vector3 FordPost(RiverFord ford, int i)
    {
        float x = ford.Fords[i % ford.Fords.Length] + ((i / ford.Fords.Length) - (ford.Guards - 1) / 2f) * RankSpacing;
        return new Vector3(x, 0, River.CentreZ(ford, x) + River.Width * 0.75f);
    }

    /// <summary>
    /// A round from the camp out across the rider's start and back, each hunter on his own side:
    /// whoever waits there is within sight of one every half minute or so. Across a river he
    /// goes by the ford on his side.
    /// </summary>
    private static Vector3[] HuntersRound(LevelDesign d, Field f, Vector3 home, int hunter)
    {
        float side = hunter % 2 == 0 ? 1 : -1;
        var start = f.Start;
        var near = start + new Vector3(side * 3, 0, 3);
        var far = start + new Vector3(-side * 4, 0, 1);
        if (d.Ford is { } ford)
        {
            float x = ford.Fords.MinBy(fx => MathF.Abs(fx - side * 10));
            var campBank = new Vector3(x, 0, River.CentreZ(ford, x) + River.Width);
            var startBank = new Vector3(x, 0, River.CentreZ(ford, x) - River.Width);
            return new[] { home, campBank, startBank, near, far, startBank, campBank };
        }
        var mid = (home + start) / 2 + new Vector3(side * 9, 0, 0);
        return new[] { home, mid, near, far, (home + start) / 2 - new Vector3(side * 4, 0, 0) };
    }
}

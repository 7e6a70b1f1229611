using System.Numerics;
using HorseSiege.Game.Runner;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Levels.Runner;

internal static partial class RunnerLevel
{
    /// <summary>Sideways places on a pallet, so that pieces do not all stand on the middle line.</summary>
    private static readonly float[] _lanes = [-1.2f, 0, 1.2f];

    /// <summary>How far in from the far edge obstacles stand: too near it to land between them and the gap.</summary>
    public const float ObstacleInset = 0.9f;

    /// <summary>The pieces of the course's sheet, one or more per half pallet, in course order.</summary>
    private static CoursePiece[] Pieces(SceneBuilder b, CourseDesign c)
    {
        if (c.Fault() is { } fault)
            b.Host.Log.Write($"Runner course {c.Look.Name}: {fault}; those pieces are left out.");
        var obstacles = CourseTemplates.Obstacles(c.Look);
        var pieces = new List<CoursePiece>();
        float top = CourseDesign.DeckTop;
        for (int p = 0; p < c.Pallets; p++)
        {
            for (int half = 0; half < 2; half++)
            {
                char kind = c.At(p, half);
                int slot = 2 * p + half;
                float lane = _lanes[slot * 7 % _lanes.Length];
                float side = slot % 2 == 0 ? 1 : -1;
                // The half's middle, and its far part, where what comes at the rider starts.
                float middle = (half == 0 ? -1 : 1) * c.Length / 4, far = middle + c.Length / 8;
                float edge = c.Length / 2 - ObstacleInset;
                bool farHalf = half == 1;
                switch (kind)
                {
                    case 'c':
                        for (int i = 0; i < 3; i++)
                            pieces.Add(new(p, CourseRig.Coin(b, $"Coin {slot}.{i}"), new Vector3(lane, top + 1.0f, middle - 1.8f + 1.8f * i)));
                        break;
                    case 'b':
                        pieces.Add(new(p, CourseRig.Ball(b, $"Ball {slot}"), new Vector3(lane, top + 1.2f, far)));
                        break;
                    case 's':
                        pieces.Add(new(p, CourseRig.Skeleton(b, $"Skeleton {slot}"), new Vector3(lane, top, far)));
                        break;
                    case 'k':
                        pieces.Add(new(p, CourseRig.Ball(b, $"Ball {slot}"), new Vector3(-1.2f * side, top + 1.2f, far)));
                        pieces.Add(new(p, CourseRig.Skeleton(b, $"Skeleton {slot}"), new Vector3(1.2f * side, top, far - 0.5f)));
                        break;
                    case 'o' when farHalf:
                        pieces.Add(new(p, CourseRig.Spawner<Spawns>(b, $"Obstacles {slot}", obstacles, -1.4f, 1.4f), new Vector3(0, top, edge)));
                        break;
                    case 't' when farHalf:
                        pieces.Add(new(p, CourseRig.Spawner<SpawnTarget>(b, $"Obstacles {slot}", obstacles, -1.7f * side, -0.5f * side), new Vector3(0, top, edge)));
                        break;
                    case 'x' when farHalf:
                        pieces.Add(new(p, CourseRig.Spawner<Spawnbar>(b, $"Obstacles {slot}", obstacles, -1.6f, 0, 1.6f), new Vector3(0, top, edge)));
                        break;
                    case 'w' when farHalf && p >= c.Pool - 1 && p < c.Pallets - 1:
                        Swing(b, c, pieces, p);
                        break;
                }
            }
        }
        return pieces.ToArray();
    }

    /// <summary>A log over the gap after pallet <paramref name="p"/>: its frame standing in the gap, and the log swinging from it.</summary>
    private static void Swing(SceneBuilder b, CourseDesign c, List<CoursePiece> pieces, int p)
    {
        float gapMiddle = c.Length / 2 + c.Gap / 2;
        var (frame, log) = CourseRig.Swing(b, $"Swing {p}", c, phase: p * 0.37f % 1);
        pieces.Add(new(p, frame, new Vector3(0, 0, gapMiddle)));
        pieces.Add(new(p, log, new Vector3(0, CourseRig.SwingPivot, gapMiddle)));
    }
}

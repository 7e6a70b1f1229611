using System.Numerics;
using HorseSiege.Game.Runner;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Levels.Runner;

internal static partial class RunnerLevel
{
    /// <summary>Sideways places on a pallet, so that pieces do not all stand on the middle line.</summary>
    private static readonly float[] _lanes = [-1.2f, 0, 1.2f];

    private const float FarEnd = 2.0f;

    /// <summary>The pieces of the course's sheet, one or more per pallet, in course order.</summary>
    private static CoursePiece[] Pieces(SceneBuilder b, CourseDesign c)
    {
        var obstacles = CourseTemplates.Obstacles(c.Look);
        var pieces = new List<CoursePiece>();
        float top = CourseDesign.DeckTop;
        for (int p = 0; p < c.Sheet.Length; p++)
        {
            float lane = _lanes[p * 7 % _lanes.Length];
            float side = p % 2 == 0 ? 1 : -1;
            switch (c.Sheet[p])
            {
                case 'c':
                    for (int i = 0; i < 3; i++)
                        pieces.Add(new(p, CourseRig.Coin(b, $"Coin {p}.{i}"), new Vector3(lane, top + 1.0f, -1.8f + 1.8f * i)));
                    break;
                case 'b':
                    pieces.Add(new(p, CourseRig.Ball(b, $"Ball {p}"), new Vector3(lane, top + 1.2f, FarEnd)));
                    break;
                case 's':
                    pieces.Add(new(p, CourseRig.Skeleton(b, $"Skeleton {p}"), new Vector3(lane, top, FarEnd)));
                    break;
                case 'k':
                    pieces.Add(new(p, CourseRig.Ball(b, $"Ball {p}"), new Vector3(-1.2f * side, top + 1.2f, FarEnd)));
                    pieces.Add(new(p, CourseRig.Skeleton(b, $"Skeleton {p}"), new Vector3(1.2f * side, top, FarEnd - 0.5f)));
                    break;
                case 'o':
                    pieces.Add(new(p, CourseRig.Spawner<Spawns>(b, $"Obstacles {p}", obstacles, -1.4f, 1.4f), new Vector3(0, top, FarEnd)));
                    break;
                case 't':
                    pieces.Add(new(p, CourseRig.Spawner<SpawnTarget>(b, $"Obstacles {p}", obstacles, -1.7f * side, -0.5f * side), new Vector3(0, top, FarEnd)));
                    break;
                case 'x':
                    pieces.Add(new(p, CourseRig.Spawner<Spawnbar>(b, $"Obstacles {p}", obstacles, -1.6f, 0, 1.6f), new Vector3(0, top, FarEnd)));
                    break;
            }
        }
        return pieces.ToArray();
    }
}

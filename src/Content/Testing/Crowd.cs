/*
 * Builds a level whose size and population follow from one number. The frame, ground and bounds
 * come first, then the rider with controls and camera, then the soldiers, and last an objective
 * that asks for as many kills as there are soldiers.
 */
using System.Numerics;
using HorseSiege.Content.Rigs;
using HorseSiege.Content.Scenes;
using HorseSiege.Game.Combat;
using HorseSiege.Game.Player;
using HorseSiege.Game.Shared;
using HorseSiege.Platform.Maths;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Testing;

/// <summary>
/// A larger camp with as many Roman soldiers as asked for, round a rider who stands in the
/// middle: the scene the scale benchmark and the load tests use.
/// </summary>
public static class Crowd
{
    public const string SceneName = "Crowd";

    public static SceneDefinition Scene(int soldiers) => new(SceneName, b => Build(b, soldiers));

    private static void Build(SceneBuilder b, int soldiers)
    {
        // The side grows with the square root of the count, so crowding levels off instead of
        // rising without end: 100 soldiers give a half side of 60, none gives 20.
        float half = 20 + MathF.Sqrt(soldiers) * 4;
        var min = new Vector3(-half, 0, -half);
        var max = new Vector3(half, 0, half);
        LevelFrame.Build(b, 0, 100000);
        b.Scene.GroundMin = min;
        b.Scene.GroundMax = max;
        Scenery.GroundRect(b, min, max);
        Bounds.Around(b, min, max);
        var horse = RiderRig.Build(b, Vector3.Zero);
        Controls.Build(b, horse, withCatapult: false);
        // A main camera must exist by now, or this throws.
        b.Host.Find(ObjectNames.MainCamera)!.AddComponent(new CameraFollow { target = horse.Transform, distance = 9, height = 7 });
        b.Create("Kill Counters").AddComponent<EnemeyController>();
        // Seeded by the count, so equal counts get equal layouts and runs can be compared.
        var random = new RandomSource(soldiers);
        for (int i = 0; i < soldiers; i++)
        {
            // Homes keep 3 units from the edge because the points passed below lie up to 3 units
            // away along an axis, which keeps them within the ground.
            var home = new Vector3(random.Range(-1f, 1f) * (half - 3), 0, random.Range(-1f, 1f) * (half - 3));
            SoldierRig.Roman(b, $"Roman {i}", home, home + new Vector3(3, 0, 0), home + new Vector3(0, 0, 3), home - new Vector3(3, 0, 1));
        }
        b.Create("Objectives").AddComponent(new OverRome { RomeKill = soldiers });
    }
}

using System.Numerics;
using HorseSiege.Content.Kit;
using HorseSiege.Content.Levels.Places;
using HorseSiege.Content.Levels.Shared;
using HorseSiege.Content.Rigs;
using HorseSiege.Content.Scenes;
using HorseSiege.Game.Combat;
using HorseSiege.Game.Runner;
using HorseSiege.Game.State;
using HorseSiege.Platform.Graphics;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Levels.Runner;

/// <summary>
/// A runner level: the rider with his bow on the first pallet, the pallet generator with the
/// course that recycles and dresses its pallets, the collector trailing behind the rider, and
/// the Roman fort at the far end, whose soldiers complete the level.
/// </summary>
internal static partial class RunnerLevel
{
    /// <summary>
    /// How far behind the rider the collector trails, beyond a pallet's length: it takes a pallet
    /// off once its near end reaches it, and by then the rider is well clear of the far end and the
    /// pallet is behind the camera.
    /// </summary>
    public const float CollectorBeyondPallet = 12;

    public static void Build(SceneBuilder b, LevelDesign d)
    {
        var course = d.Course ?? throw new InvalidOperationException($"Level{d.Number} is a runner level without a course.");
        LevelFrame.Build(b, d.Number, d.Seconds, scored: true);
        Recolour(b, course.Look);
        var min = new Vector3(-40, 0, -30);
        var max = new Vector3(40, 0, course.FortZ + RunnerArena.Length + 20);
        Scenery.GroundRect(b, min, max);
        Bounds.Around(b, min, max);

        var start = new Vector3(0, CourseDesign.DeckTop + 0.05f, -1.5f);
        var horse = RiderRig.Build(b, start);
        var controls = Controls.Build(b, horse, withCatapult: false);
        ShooterRig.Equip(b, horse, controls.Owner);
        Horseback.FollowCamera(b, horse, start);
        b.Create("Kill Counters").AddComponent<EnemeyController>();

        Course(b, course, horse);
        RunnerArena.Build(b, d, course);
        CourseScenery.Build(b, course.Look, min.Z, max.Z);
        Horseback.RomanObjective(b, d);
        LevelPlace.Dress(b, d, min, max);
    }

    private static void Recolour(SceneBuilder b, CourseLook look)
    {
        if (b.Host.Find("Scene Look")?.GetComponent<SceneLook>() is not { } scene)
            return;
        scene.SkyTop = look.SkyTop;
        scene.SkyHorizon = look.SkyHorizon;
        scene.Ground = look.Ground;
    }

    private static void Course(SceneBuilder b, CourseDesign c, SceneObject horse)
    {
        var parent = b.Create("Pallets");
        var generatorObject = b.Create("Pallets Generator");
        generatorObject.Tag = TargetName.PalletsGenerator_TAG;
        var generator = generatorObject.AddComponent(new PalletGeneratorLevel
        {
            LevelLenght = c.Pool, DistancePellets_Z = c.Step, PalletsPrefaps = CourseTemplates.Pallet(c), Pallets_Parent = parent.Transform,
            PalletsPostionMiniY = c.LowY, PalletsPostionMaxY = c.HighY, PalletsLenght_Mini = c.OffsetMin, PalletsLenght_Max = c.OffsetMax,
        });

        var pieces = Pieces(b, c);
        var courseObject = b.Create("Course");
        courseObject.Tag = TargetName.MorePallet_TAG;
        courseObject.AddComponent(new RunnerCourse { Generator = generator, EndZ = c.LastPalletZ, Pieces = pieces });

        // Wide and tall enough for anything left behind on a pallet, ball or coin.
        float behind = c.Length + CollectorBeyondPallet;
        var collector = b.Create("Collector", null, new Vector3(0, 2, -behind));
        collector.Layer = Layers.Trigger;
        collector.AddComponent(new BoxCollider { Size = new Vector3(60, 12, 2), IsTrigger = true });
        collector.AddComponent<Collector>();
        collector.AddComponent(new FollowBehind { Target = horse.Transform, Behind = behind });
    }
}

using System.Numerics;
using HorseSiege.Content.Rigs;
using HorseSiege.Content.Scenes;
using HorseSiege.Game.Combat;
using HorseSiege.Game.FrontEnd;
using HorseSiege.Game.Player;
using HorseSiege.Game.Shared;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Levels;

/// <summary>
/// Builds a level from its design: the frame (manager, panels), the rider, the soldiers, the
/// siege when it has one, pickups, the camp, the kill counters and the objective watchers.
/// The rider is built before every soldier so that his sword strikes before they steer.
/// </summary>
internal static class CombatLevel
{
    public static SceneDefinition Scene(LevelDesign design) => new(LevelNames.Of(design.Number), b => Build(b, design));

    private static void Build(SceneBuilder b, LevelDesign d)
    {
        var field = Field.For(d);
        LevelFrame.Build(b, d.Number, d.Seconds);
        b.Scene.GroundMin = field.Min;
        b.Scene.GroundMax = field.Max;
        Scenery.GroundRect(b, field.Min, field.Max);
        Bounds.Around(b, field.Min, field.Max);

        var horse = RiderRig.Build(b, field.Start);
        var controls = Controls.Build(b, horse, d.Siege);
        var camera = b.Host.Find(ObjectNames.MainCamera)!;
        camera.Transform.Position = field.Start + new Vector3(0, 5, -10);
        camera.Transform.LookAt(field.Start + new Vector3(0, 1, 2));
        camera.AddComponent(new CameraFollow { target = horse.Transform, distance = 10, height = 5, damping = 4, rotationDamping = 6 });

        b.Create("Kill Counters").AddComponent<EnemeyController>();
        if (d.Siege)
            Siege.Build(b, d, field, camera, controls);
        else
            camera.AddComponent(new SmoothFollow { target = horse.Transform, distance = 9, height = 7, Enabled = false });

        Camp.Build(b, d, field);
        var watchers = b.Create("Objectives");
        watchers.AddComponent(new OverRome { RomeKill = d.Romans });
    }
}

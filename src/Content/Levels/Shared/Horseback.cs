using System.Numerics;
using HorseSiege.Content.Rigs;
using HorseSiege.Content.Scenes;
using HorseSiege.Game.Combat;
using HorseSiege.Game.Player;
using HorseSiege.Game.Shared;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Levels.Shared;

/// <summary>
/// How a camp or siege level opens: the frame (manager, panels), the walled field, the rider,
/// the controls, the follow camera and the kill counters. The rider is built before every
/// soldier so that his sword strikes before they steer.
/// </summary>
internal static class Horseback
{
    public static (Field Field, SceneObject Horse, ButtonCamera Controls, SceneObject Camera) Open(SceneBuilder b, LevelDesign d)
    {
        var field = Field.For(d);
        LevelFrame.Build(b, d.Number, d.Seconds);
        b.Scene.GroundMin = field.Min;
        b.Scene.GroundMax = field.Max;
        Scenery.GroundRect(b, field.Min, field.Max);
        Bounds.Around(b, field.Min, field.Max);

        var horse = RiderRig.Build(b, field.Start);
        var controls = Controls.Build(b, horse, d.Siege);
        var camera = FollowCamera(b, horse, field.Start);
        b.Create("Kill Counters").AddComponent<EnemeyController>();
        return (field, horse, controls, camera);
    }

    /// <summary>
    /// Puts the main camera behind and above the rider, following him, and keeps him in sight:
    /// scenery between the camera and him is drawn see-through while it is in the way.
    /// </summary>
    public static SceneObject FollowCamera(SceneBuilder b, SceneObject horse, Vector3 start)
    {
        var camera = b.Host.Find(ObjectNames.MainCamera)!;
        camera.Transform.Position = start + new Vector3(0, 5, -10);
        camera.Transform.LookAt(start + new Vector3(0, 1, 2));
        camera.AddComponent(new CameraFollow { target = horse.Transform, distance = 10, height = 5, damping = 4, rotationDamping = 6 });
        camera.AddComponent(new SceneryFade { Target = horse.Transform, Facing = horse.Transform.Find("Model"), Marks = RiderRig.SightMarks });
        return camera;
    }

    /// <summary>The Roman objective that completes every level.</summary>
    public static void RomanObjective(SceneBuilder b, LevelDesign d) =>
        b.Create("Objectives").AddComponent(new OverRome { RomeKill = d.Romans });
}

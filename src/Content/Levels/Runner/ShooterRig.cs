using System.Numerics;
using HorseSiege.Content.Kit;
using HorseSiege.Content.Models;
using HorseSiege.Content.Pictures;
using HorseSiege.Content.Sounds;
using HorseSiege.Game.Player;
using HorseSiege.Game.Runner;
using HorseSiege.Game.Shared;
using HorseSiege.Platform.Audio;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Levels.Runner;

/// <summary>
/// What the rider carries on a runner course: a bow (key K, the right mouse button, the gamepad's
/// right trigger, or the on-screen "ShootButton"), the rider's own trigger tagged "PlayerShooter"
/// that takes off a ball reaching him, a stronger jump for the gaps, the health the ground
/// below the course costs him, and the card that tells him how to get back up from there.
/// </summary>
internal static class ShooterRig
{
    public const float JumpSpeed = 6.5f;
    public const float GroundDrainPerSecond = 10;

    public static void Equip(SceneBuilder b, SceneObject horse, SceneObject controls)
    {
        var host = b.Host;
        var model = horse.Transform.Find("Model")!.Owner;
        if (model.Transform.Find("Pose")?.Find("Rider") is { } rider)
            ArrowModel.Bow(host, rider.Owner);

        var reach = host.CreateObject("Rider Reach", horse);
        reach.Tag = ContentTags.PlayerShooter;
        reach.Layer = Layers.Player;
        reach.AddComponent(new BoxCollider { Center = new Vector3(0, 1.5f, 0), Size = new Vector3(1.4f, 3.0f, 2.6f), IsTrigger = true });

        var mount = horse.GetComponent<HorseController>()!;
        mount.JumpSpeed = JumpSpeed;
        horse.AddComponent(new GroundDrain { PerSecond = GroundDrainPerSecond });
        FallCard(host, horse, mount);

        var shoot = Ui.Button(host, "ShootButton", controls, Ui.BottomRight, new Vector2(-460, -130), new Vector2(130, 130), "",
            Palette.ButtonGold, picture: PictureNames.ArrowRight);
        Ui.Label(host, "ShootHint", shoot.Owner, Ui.TopCenter, new Vector2(0, -18), new Vector2(160, 26), "SHOOT · K", 19);
        horse.AddComponent(new ArrowShooter
        {
            Arrow = CourseTemplates.Arrow, Heading = model.Transform, Control = shoot,
            Source = horse.GetComponent<AudioSource>(), Sound = SoundBank.Throw,
        });
    }

    /// <summary>Below the level bar, clear of the controls; shown while the rider is down between the pallets.</summary>
    private static void FallCard(GameHost host, SceneObject horse, HorseController mount)
    {
        var card = Ui.Panel(host, "FallHint", null, Ui.TopCenter, new Vector2(0, 205), new Vector2(660, 92), Palette.PanelDim);
        Ui.Label(host, "FallHint Title", card.Owner, Ui.TopCenter, new Vector2(0, 12), new Vector2(640, 34), "YOU FELL BETWEEN THE PALLETS", 27,
            Palette.TextGold, bold: true);
        var line = Ui.Label(host, "FallHint Line", card.Owner, Ui.TopCenter, new Vector2(0, 52), new Vector2(640, 30), "", 22);
        horse.AddComponent(new FallHint { Mount = mount, Health = horse.GetComponent<PlayerHealth>(), Card = card.Owner, Label = line });
    }
}

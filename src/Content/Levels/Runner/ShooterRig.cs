using System.Numerics;
using HorseSiege.Content.Kit;
using HorseSiege.Content.Models;
using HorseSiege.Content.Pictures;
using HorseSiege.Content.Sounds;
using HorseSiege.Content.Templates;
using HorseSiege.Game.Controls;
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
        var hint = Ui.Label(host, "ShootHint", shoot.Owner, Ui.TopCenter, new Vector2(0, -18), new Vector2(160, 26), "", 19);
        hint.Owner.AddComponent(new BoundKeyLabel { Label = hint, Action = ControlAction.Shoot, Prefix = "SHOOT · " });
        horse.AddComponent(new ArrowShooter
        {
            Arrow = CourseTemplates.Arrow, Heading = model.Transform, Control = shoot,
            Source = horse.GetComponent<AudioSource>(), Sound = SoundBank.Throw,
        });
    }

    /// <summary>
    /// Just below the level bar, between its goal and its coins and above the rider (the camera
    /// keeps him below the middle of the view); shown while he is down between the pallets.
    /// </summary>
    private static void FallCard(GameHost host, SceneObject horse, HorseController mount)
    {
        var card = Ui.Panel(host, "FallHint", null, Ui.TopCenter, new Vector2(0, 150), new Vector2(560, 92), Palette.PanelDim);
        Ui.Label(host, "FallHint Title", card.Owner, Ui.TopCenter, new Vector2(0, 12), new Vector2(540, 34), "YOU FELL BETWEEN THE PALLETS", 27,
            Palette.TextGold, bold: true);
        var line = Ui.Label(host, "FallHint Line", card.Owner, Ui.TopCenter, new Vector2(0, 52), new Vector2(540, 30), "", 22);
        line.FitWidth = true;
        horse.AddComponent(new FallHint { Mount = mount, Health = horse.GetComponent<PlayerHealth>(), Card = card.Owner, Label = line });
    }
}

using System.Numerics;
using HorseSiege.Content.Kit;
using HorseSiege.Content.Pictures;
using HorseSiege.Content.Sounds;
using HorseSiege.Game.Player;
using HorseSiege.Game.Shared;
using HorseSiege.Game.Siege;
using HorseSiege.Platform.Animation;
using HorseSiege.Platform.Audio;
using HorseSiege.Platform.Interface;
using HorseSiege.Platform.Physics;
using HorseSiege.Platform.Scenes;

namespace HorseSiege.Content.Rigs;

/// <summary>
/// The on-screen controls of a level: the health bar and label, the horse set (stick, run,
/// jump, attack, shout, rear-up) and the catapult set (siege stick, fire button, hidden at the
/// start), held together by <see cref="ButtonCamera"/>.
/// </summary>
internal static class Controls
{
    public static ButtonCamera Build(SceneBuilder b, SceneObject horse, bool withCatapult)
    {
        var host = b.Host;
        var root = b.Create("Controls");
        var healthCard = Ui.Panel(host, "HealthCard", root, Ui.TopLeft, new Vector2(190, 44), new Vector2(330, 64), Palette.PanelDim);
        Ui.Image(host, "HealthIcon", healthCard.Owner, Ui.Center, new Vector2(-135, 0), new Vector2(38, 38), PictureNames.Heart, Palette.Heal);
        Ui.Place(host, ObjectNames.HealthBar, healthCard.Owner, Ui.Center, new Vector2(10, 0), new Vector2(210, 24),
            new Slider { MinValue = 0, MaxValue = 100, Value = RiderRig.Health, Fill = Palette.HealthGreen, Background = new(0.25f, 0.05f, 0.05f, 0.9f) });
        Ui.Label(host, ObjectNames.HealthText, healthCard.Owner, Ui.Center, new Vector2(140, 0), new Vector2(60, 40), "100", 26, bold: true);

        var hurt = Ui.Cover(host, "HurtFlash", root, new Platform.Graphics.Color(0.8f, 0.05f, 0.02f, 0));
        hurt.BlocksPointer = false;
        hurt.DrawOrder = 30;
        root.AddComponent(new HurtFlash
        {
            health = horse.GetComponent<PlayerHealth>(), flash = hurt, source = horse.GetComponent<AudioSource>(), sound = SoundBank.Hit,
        });

        var animator = horse.GetComponent<Animator>();
        var audio = horse.GetComponent<AudioSource>();
        var mount = horse.GetComponent<HorseController>()!;

        var stick = Ui.Place(host, "MoveStick", root, Ui.BottomLeft, new Vector2(170, -170), new Vector2(220, 220), new VirtualJoystick { Radius = 90 });
        var run = Ui.Button(host, "RunButton", root, Ui.BottomRight, new Vector2(-300, -90), new Vector2(110, 110), "", Palette.ButtonBlue, picture: PictureNames.Horseshoe);
        var jump = Ui.Button(host, "JumpButton", root, Ui.BottomRight, new Vector2(-300, -225), new Vector2(110, 110), "JUMP", Palette.ButtonGreen, fontSize: 24);
        var attack = Ui.Button(host, "AttackButton", root, Ui.BottomRight, new Vector2(-140, -130), new Vector2(170, 170), "", Palette.ButtonRed, picture: PictureNames.Sword);
        attack.Owner.AddComponent(new AnimatorBoolButton { target = animator, parameter = "Attack" });
        var shout = Ui.Button(host, "ShoutButton", root, Ui.BottomRight, new Vector2(-140, -300), new Vector2(96, 96), "", Palette.ButtonGold, picture: PictureNames.Star);
        shout.Clicked.Add(() => audio?.PlayOneShot(SoundBank.Shout));
        var rear = Ui.Button(host, "RearButton", root, Ui.BottomRight, new Vector2(-40, -300), new Vector2(96, 96), "REAR", Palette.ButtonDark, fontSize: 20);
        rear.Owner.AddComponent(new AnimatorBoolButton { target = animator, parameter = "RearUp" });
        mount.RunControl = run;
        mount.JumpControl = jump;

        var cameraSet = root.AddComponent(new ButtonCamera
        {
            MoveObj = stick.Owner, runHorse = run.Owner, JumpHorse = jump.Owner, attackhorse = attack.Owner,
            anim1 = shout.Owner, anim2 = rear.Owner,
        });
        if (withCatapult)
        {
            var siegeStick = Ui.Place(host, ObjectNames.CatapultStick, root, Ui.BottomLeft, new Vector2(170, -170), new Vector2(220, 220),
                new VirtualJoystick { Radius = 90, FeedsMovementAxes = false });
            var fire = Ui.Button(host, ObjectNames.ButtonFire, root, Ui.BottomRight, new Vector2(-150, -140), new Vector2(190, 190), "FIRE", Palette.ButtonRed, fontSize: 40);
            fire.Owner.AddComponent<CatapultAttack>();
            Ui.Label(host, "FireHint", fire.Owner, Ui.TopCenter, new Vector2(-150, -28), new Vector2(470, 30), "press: load · press again: arm · release: throw", 19);
            siegeStick.Owner.SetActive(false);
            fire.Owner.SetActive(false);
            cameraSet.joygameobj = siegeStick.Owner;
            cameraSet.ButtonFire = fire.Owner;
        }
        return cameraSet;
    }
}

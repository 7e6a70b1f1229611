/*
 * Builds a level's control overlay in one pass and wires it to a horse that already exists. Build
 * lays the health card and the hurt flash directly on the root, and the horse's buttons under a
 * group of their own. Some buttons act through the horse's animator or audio source, while run and
 * jump are handed to its controller. The ButtonCamera receives the objects of the stick and
 * buttons, and CatapultSet, run only for levels that ask for it, fills in that same component's
 * remaining two.
 */
using System.Numerics;
using HorseSiege.Content.Kit;
using HorseSiege.Content.Pictures;
using HorseSiege.Content.Sounds;
using HorseSiege.Game.Controls;
using HorseSiege.Game.FrontEnd;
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
/// The on-screen controls of a level: the health bar and label at the top left, and, grouped
/// so the settings can conceal them (their keys still work), the horse set (stick, run, jump,
/// attack, horn, rear-up) and the catapult set (siege stick, fire button, hidden at the start),
/// held together by <see cref="ButtonCamera"/>. Each button names the key chosen for it. The controls keep
/// clear of the window's edges and of the banner strip along the bottom.
/// </summary>
internal static class Controls
{
    /// <summary>The object that holds the controls the settings may conceal (the ButtonCamera's).</summary>
    public const string TouchGroup = "TouchControls";

    /// <summary>
    /// The horse must be fully rigged first, as RiderRig.Build leaves it: its health, animator,
    /// audio source and controller are looked up here once and kept.
    /// </summary>
    public static ButtonCamera Build(SceneBuilder b, SceneObject horse, bool withCatapult)
    {
        var host = b.Host;
        var root = b.Create("Controls");
        HealthCard(host, root);

        var hurt = Ui.Cover(host, "HurtFlash", root, new Platform.Graphics.Color(0.8f, 0.05f, 0.02f, 0));
        // The cover is drawn with alpha 0 yet still lies over the controls, so it must let the
        // pointer through to them.
        hurt.BlocksPointer = false;
        hurt.DrawOrder = 30;
        root.AddComponent(new HurtFlash
        {
            Health = horse.GetComponent<PlayerHealth>(), Flash = hurt, Source = horse.GetComponent<AudioSource>(), Sound = SoundBank.Hit,
        });

        var animator = horse.GetComponent<Animator>();
        var audio = horse.GetComponent<AudioSource>();
        // The controller is required: without it the RunControl assignment below throws. The horn,
        // by contrast, just stays silent when there is no audio source.
        var mount = horse.GetComponent<HorseController>()!;

        // The health card and flash hang on the root instead of here, so concealing this group
        // leaves them in view.
        var touch = host.CreateObject(TouchGroup, root);
        var group = touch.AddComponent<ControlGroup>();
        touch.AddComponent(new OnScreenControls { Group = group });

        var stick = Ui.Place(host, "MoveStick", touch, Ui.BottomLeft, new Vector2(170, -196), new Vector2(220, 220), new VirtualJoystick { Radius = 90 });
        var run = Ui.Button(host, "RunButton", touch, Ui.BottomRight, new Vector2(-318, -120), new Vector2(110, 110), "", Palette.ButtonBlue, picture: PictureNames.Horseshoe);
        KeyHint(host, run, ControlAction.Gallop);
        var jump = Ui.Button(host, "JumpButton", touch, Ui.BottomRight, new Vector2(-318, -250), new Vector2(110, 110), "JUMP", Palette.ButtonGreen, fontSize: 24);
        KeyHint(host, jump, ControlAction.Jump);
        var attack = Ui.Button(host, "AttackButton", touch, Ui.BottomRight, new Vector2(-150, -162), new Vector2(170, 170), "", Palette.ButtonRed, picture: PictureNames.Sword);
        // The parameter is matched by its text, so it has to agree with the name used in the
        // horse's animator controller; "RearUp" below likewise.
        attack.Owner.AddComponent(new AnimatorBoolButton { Target = animator, Parameter = "Attack" });
        KeyHint(host, attack, ControlAction.Attack);
        var shout = Ui.Button(host, ControlNames.ShoutButton, touch, Ui.BottomRight, new Vector2(-200, -330), new Vector2(90, 90), "", Palette.ButtonGold, picture: PictureNames.Star);
        shout.Clicked.Add(() => audio?.PlayOneShot(SoundBank.Shout));
        KeyHint(host, shout, ControlAction.Horn);
        var rear = Ui.Button(host, ControlNames.RearButton, touch, Ui.BottomRight, new Vector2(-96, -330), new Vector2(90, 90), "REAR", Palette.ButtonDark, fontSize: 20);
        rear.Owner.AddComponent(new AnimatorBoolButton { Target = animator, Parameter = "RearUp" });
        KeyHint(host, rear, ControlAction.RearUp);
        mount.RunControl = run;
        mount.JumpControl = jump;

        var cameraSet = touch.AddComponent(new ButtonCamera
        {
            MoveObj = stick.Owner, runHorse = run.Owner, JumpHorse = jump.Owner, attackhorse = attack.Owner,
            anim1 = shout.Owner, anim2 = rear.Owner,
        });
        // Comes after the ButtonCamera is made, because the set stores its objects in it. Without
        // a catapult, joygameobj and ButtonFire are not assigned here.
        if (withCatapult)
            CatapultSet(host, touch, cameraSet);
        return cameraSet;
    }

    private static void HealthCard(GameHost host, SceneObject root)
    {
        var healthCard = Ui.Panel(host, "HealthCard", root, Ui.TopLeft, new Vector2(186, 44), new Vector2(340, 64), Palette.PanelDim);
        Ui.Image(host, "HealthIcon", healthCard.Owner, Ui.Center, new Vector2(-140, 0), new Vector2(38, 38), PictureNames.Heart, Palette.Heal);
        // The range is fixed at 0 to 100 and the label starts as "100", so a change to
        // RiderRig.Health means changing both here too.
        Ui.Place(host, ObjectNames.HealthBar, healthCard.Owner, Ui.Center, new Vector2(-22, 0), new Vector2(170, 24),
            new Slider { MinValue = 0, MaxValue = 100, Value = RiderRig.Health, Fill = Palette.HealthGreen, Background = new(0.25f, 0.05f, 0.05f, 0.9f) });
        // Room for the usual "100" or "87.5"; longer numbers ("83.20004") draw smaller rather than spill out.
        var label = Ui.Label(host, ObjectNames.HealthText, healthCard.Owner, Ui.Center, new Vector2(117, 0), new Vector2(96, 40), "100", 26, bold: true);
        label.FitWidth = true;
    }

    private static void CatapultSet(GameHost host, SceneObject touch, ButtonCamera cameraSet)
    {
        // Shares the exact place and size of MoveStick, so the two must not be shown together. It
        // also stays off the movement axes, which keeps aiming from steering the horse.
        var siegeStick = Ui.Place(host, ObjectNames.CatapultStick, touch, Ui.BottomLeft, new Vector2(170, -196), new Vector2(220, 220),
            new VirtualJoystick { Radius = 90, FeedsMovementAxes = false });
        siegeStick.Owner.AddComponent(new StickKeys { Stick = siegeStick, TurnedName = ObjectNames.Catapult });
        var aimMark = Ui.Image(host, "CatapultHeadingMark", siegeStick.Owner, Ui.Center, Vector2.Zero, new Vector2(30, 30), PictureNames.Circle, new Platform.Graphics.Color(1f, 0.35f, 0.2f, 0.95f));
        // The mark circles just outside the stick's radius of 90: its disc fills 0.8 of a 30-unit
        // picture, a radius of 12, so at 104 its inner edge lies at 92.
        siegeStick.Owner.AddComponent(new StickHeadingMark { TurnedName = ObjectNames.Catapult, Mark = aimMark, Radius = 104 });
        var fire = Ui.Button(host, ObjectNames.ButtonFire, touch, Ui.BottomRight, new Vector2(-160, -170), new Vector2(190, 190), "FIRE", Palette.ButtonRed, fontSize: 40);
        fire.Owner.AddComponent<CatapultAttack>();
        KeyHint(host, fire, ControlAction.Throw);
        // Shifted 150 left to stay in the window: the button's centre is 160 from the right edge,
        // so a centred hint 470 wide would overrun it by 75; shifted, it ends 75 short.
        Ui.Label(host, "FireHint", fire.Owner, Ui.TopCenter, new Vector2(-150, -28), new Vector2(470, 30), "press: load · press again: arm · release: throw", 19);
        // Hidden only once fully built; the ButtonCamera keeps references to both objects, so they
        // can be shown later.
        siegeStick.Owner.SetActive(false);
        fire.Owner.SetActive(false);
        cameraSet.joygameobj = siegeStick.Owner;
        cameraSet.ButtonFire = fire.Owner;
    }

    /// <summary>The key the player chose for the button's action, small along its bottom edge.</summary>
    private static void KeyHint(GameHost host, Button button, ControlAction action)
    {
        // Created empty, since BoundKeyLabel supplies the text from the action. As a child of the
        // button, it is hidden along with it.
        var label = Ui.Label(host, button.Owner.Name + " Key", button.Owner, Ui.BottomCenter, new Vector2(0, -14), new Vector2(button.Size.X, 22), "", 18,
            Palette.TextLight.WithAlpha(0.85f), bold: true);
        label.Owner.AddComponent(new BoundKeyLabel { Label = label, Action = action });
    }
}
